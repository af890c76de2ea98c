/*
 * Shows two missions as a list and one at a time in a detail pane, and pays a ticket for each.
 * stOpenTagIndex says which mission the buttons and OnResume act on. Btn_MissionChallenge marks it
 * pending and sends the player out; Btn_MissionComplete pays when the game resumes, and ShowList
 * pays whatever is still pending. The progress string is the one PopUp_Present uses, so a gift
 * paid in one box counts as paid in the other.
 */
namespace Corvale.Game.Online;

/// <summary>A plainer present box, with the follow and share missions only. It opens itself.</summary>
public sealed class PresentView : DialogViewManager
{
    private static readonly string[] stMissionTagList = ["Item01", "Item02"];

    private int stOpenTagIndex;

    private Node List => Node.Child("Sprite_Popup/ConfirmInfo");

    private Node Detail => Node.Child("Sprite_Popup/CheckAndGet");

    private string stOpenTagName => stMissionTagList[stOpenTagIndex];

    private bool bViewConfirmInfo => List.Shown;

    /// <summary>
    /// Read anew at each use, so a mark just stored is seen by the next check.
    /// </summary>
    private static string stPPMissonData => PPManager.instance.GetString(PPKey.Common_PresentMission);

    public void Btn_CheckConfirm(string tag)
    {
        AudioManager.instance._Play(AudioName.Button);
        // The tag has to be one of stMissionTagList; any other gives -1, which is no valid index.
        ShowDetail(Array.IndexOf(stMissionTagList, tag));
    }

    public void Btn_MissionChallenge()
    {
        if (stPPMissonData[stOpenTagIndex] != MissionMark.New)
        {
            Btn_MissionComplete();
            return;
        }

        AudioManager.instance._Play(AudioName.Button);
        // Stored before the player leaves, because the payment on return looks for this mark.
        Mark(MissionMark.Pending);
        var social = SocialManager.Instance;
        Action errand = stOpenTagIndex == 0 ? social.OpenURL_OfficialTwitter : social.call_SNS_Default;
        errand();
    }

    public void Btn_MissionComplete()
    {
        if (stPPMissonData[stOpenTagIndex] == MissionMark.Pending)
        {
            // Paid goes in before the ticket is added, so a further call, such as the next
            // OnResume, finds nothing owed.
            Mark(MissionMark.Paid);
            AppManager.instance.GC_TicketManager.AddStockTicket(1);
            Detail.Child<Label>("confirm_Info").Text = GetText(stOpenTagName, 3);
            Detail.Child("Btn_Yes").Shown = false;
            Evcallbacks?.Invoke(false);
            AudioManager.instance._Play(AudioName.pin);
        }
    }

    public override void Btn_No_Clicked() => Answer(AudioName.Cancel, () =>
    {
        if (bViewConfirmInfo)
        {
            Evcallbacks?.Invoke(false);
            Node.Destroy();
        }
        else
        {
            ShowList();
        }
    });

    protected override void OnStart()
    {
        LoadCSVData("Present");
        ShowList();
        Play_PopupAnimation();
    }

    protected override void OnResume() => Btn_MissionComplete();

    private void Mark(char mark) =>
        PPManager.instance.SetStringArrayPrefs(PPKey.Common_PresentMission, stOpenTagIndex, mark.ToString());

    /// <summary>A mission whose reward is owed is paid on the way.</summary>
    private void ShowList()
    {
        (List.Shown, Detail.Shown, ClickFlg) = (true, false, true);
        foreach (var (index, tag) in stMissionTagList.Index())
        {
            if (stPPMissonData[index] == MissionMark.Pending)
            {
                // Payment works on the open mission, so it has to be opened first. That also hides
                // the list, and the player sees the reward text until Btn_No_Clicked leads back.
                ShowDetail(index);
                Btn_MissionComplete();
            }

            // Read after the payment above, so a mission paid just now is drawn as done.
            var isDone = stPPMissonData[index] == MissionMark.Paid;
            var (button, label) = (List.Child($"{tag}/Btn_Yes"), List.Child<Label>($"{tag}/Btn_Yes/ButtonLabel"));
            label.Text = GetText(tag, 1);
            label.Color = button.Get<Sprite>().Color = isDone ? new Color(160, 160, 160) : Color.White;
            button.Get<TapArea>().Enabled = !isDone;
            List.Child($"{tag}/CompIcon").Shown = isDone;
        }
    }

    private void ShowDetail(int index)
    {
        stOpenTagIndex = index;
        (List.Shown, Detail.Shown, Detail.Child("Btn_Yes").Shown) = (false, true, true);
        Detail.Child<Label>("Btn_Yes/ButtonLabel").Text = GetText(stOpenTagName, 1);
        Detail.Child<Label>("confirm_Info").Text = GetText(stOpenTagName, 2);
    }
}
