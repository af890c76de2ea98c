namespace Corvale.Game.Core;

/// <summary>Tells the player, over whatever scene is up, when the save was damaged or cannot be written.</summary>
public sealed class SaveNotices : ExtendedPrefabScript
{
    /// <summary>Above every popup and the scene fade.</summary>
    private const int PanelDepth = 2000;

    private PopUp_Text? shown;

    protected override void OnCreate() => this.ClaimInstance();

    protected override void OnUpdate()
    {
        if (!shown.Exists() && World.Device.Save.TakeNotice() is { } notice)
        {
            Show(notice.ToString());
        }
    }

    private void Show(string row)
    {
        CsvData_Load();
        var popup = shown = World.Spawn("PopUpView/PopUp_Text", Node).Get<PopUp_Text>();
        popup.SetPanelDepth(PanelDepth);
        popup.ActiveButton(PopUp_Text.ButtonType.Button_Close, popup.Node.Destroy);
        popup.ShowPopup(CsvData_Get(0, row, 1), CsvData_Get(0, row, 2));
    }
}
