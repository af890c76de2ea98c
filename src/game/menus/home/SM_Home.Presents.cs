/*
 * Opens the present box and keeps its badge in step with the saved present marks. The header comes
 * forward before the popup and goes back only on the Closed report.
 */
namespace Corvale.Game.Menus;

public sealed partial class SM_Home
{
    private const string PresentBadge = $"HomeAnimatio_UI/ButtonS_1/button_present/{Badge}";

    public void click_CreatePopUp_Present()
    {
        BringHeaderForward();
        AudioManager.instance._Play(AudioName.Button);
        var box = CreatePopup<PopUp_Present>(nameof(PopUp_Present));
        box.AddEventCallback(SetupPresentBox);
        box.ViewDialog();
    }

    /// <summary>
    /// Runs for each report from the box, so header and badge follow while it is still open.
    /// </summary>
    private void SetupPresentBox(int report)
    {
        Common_header_RefreshData();
        ShowPresentBadge();
        if (report == PopUp_Present.Closed)
        {
            PutHeaderBack();
        }
    }

    private void ShowPresentBadge()
    {
        var untouched = Save.checkStrAryData(PPKey.Common_PresentMission, MissionMark.New);
        goMiddleObj.Child(PresentBadge).Shown = untouched > 0;
        goMiddleObj.Child<Label>($"{PresentBadge}/Label").Text = Reward.Spell(untouched);
    }
}
