/*
 * Lets the player pick one of three gifts, confirm it in a second pane and see the result in a
 * third. Progress is one character per present in the string under PPKey.Common_PresentMission.
 * Button_Comfirm_Clicked marks the campaign paid itself and sends the other two through
 * GiftControl; both ways end in HandOver, which grants the gift and reports to Evcallbacks_Int.
 * ViewDialog has to run first, since it loads the table that the labels come from.
 */
namespace Corvale.Game.Online;

/// <summary>The hub's present box: a ticket each for following and for sharing, and a gift that is simply collected.</summary>
public sealed class PopUp_Present : PopUpManager
{
    // What it reports.
    public const int WalletChanged = 0;
    public const int ResultLeft = 1;
    public const int Closed = 2;

    /// <summary>
    /// These numbers are also positions in the progress string and in Names, and plus one they give
    /// the table row, so reordering them would credit stored progress to the wrong present.
    /// </summary>
    private const int Follow = 0;
    private const int Share = 1;
    private const int Campaign = 2;

    private static readonly string[] Names = ["Follow", "Share", "Campaign"];
    private static readonly Reward MissionGift = new(Tickets: 1, Coins: 0, Bells: 0);
    private static readonly Reward CampaignGift = new(Tickets: 10, Coins: 1000, Bells: 0);

    public required Node mMainView { get; init; }

    public required Node mConfirmView { get; init; }

    public required Node mResultView { get; init; }

    private GiftControl Missions => Node.Get<GiftControl>();

    private bool[] Received => Missions.Check_GiftMissionChallengeData(PPKey.Common_PresentMission);

    public void ViewDialog()
    {
        CsvData_Load();
        AudioManager.instance._SetData_SE("get", 1, false, false);
        CsvData_SetLabel("PopUpBase/Label/confirm_Title", 0, "PopUp_Present_Title", 1);
        CsvData_SetLabel(mMainView, "ButtonFollow/Label", 0, RowOf(Follow), 1);
        CsvData_SetLabel(mMainView, "ButtonShare/Label", 0, RowOf(Share), 1);
        CheckData();
        Play_OpenPopupAnimation();
    }

    public void Button_Follow_Clicked() => Choose(Follow);

    public void Button_Share_Clicked() => Choose(Share);

    public void Button_Campaign_Clicked() => Choose(Campaign);

    /// <summary>
    /// From the main pane this ends the popup. From the other two it leads back to the main pane,
    /// and ResultLeft goes out first if a result was on show.
    /// </summary>
    protected override void Btn_Close_Click()
    {
        AudioManager.instance._Play(AudioName.Cancel);
        if (mMainView.Shown)
        {
            Evcallbacks_Int?.Invoke(Closed);
            DestroyPopup();
            return;
        }

        if (mResultView.Shown)
        {
            Evcallbacks_Int?.Invoke(ResultLeft);
        }

        ShowPane(mMainView);
    }

    private static string RowOf(int present) => $"Item0{present + 1}";

    private void CheckData()
    {
        // Zip stops at the shorter side, so a progress string of fewer than three characters
        // leaves the later buttons as they are.
        foreach (var (name, _) in Names.Zip(Received).Where(present => present.Second))
        {
            mMainView.Child($"Button{name}").Alpha = 0.7f;
            Object_Enable(mMainView, $"Sprite_{name}Mark", true);
        }
    }

    private void Choose(int present)
    {
        if (!Received[present])
        {
            AudioManager.instance._Play(AudioName.Button);
            ShowPane(mConfirmView);
            CsvData_SetLabel(mConfirmView, "Label", 0, RowOf(present), 2);
            CsvData_SetLabel(mConfirmView, "ButtonConfirm/Label", 0, RowOf(present), 1);
            // Assigned, not added, so the handler of a present looked at earlier is dropped and
            // one tap can't collect two.
            mConfirmView.Child<TapArea>("ButtonConfirm").Clicked = () => Button_Comfirm_Clicked(present);
        }
    }

    private void Button_Comfirm_Clicked(int present)
    {
        AudioManager.instance._Play("get");
        if (present == Campaign)
        {
            // Marked before the hand-over, so CheckData inside HandOver already finds it paid.
            PPManager.instance.SetStringArrayPrefs(PPKey.Common_PresentMission, Campaign, MissionMark.Paid.ToString());
            HandOver(Campaign);
        }
        else
        {
            var errand = present == Follow ? GiftMission.VisitAccount : GiftMission.Share;
            // HandOver runs at once if the mission was left pending earlier. A new one waits until
            // the game resumes or a share report tells of success.
            Missions.GiftMissionChallenge(HandOver, PPKey.Common_PresentMission, present, errand);
        }
    }

    private void HandOver(int present)
    {
        var (gift, picture) = present == Campaign ? (CampaignGift, "presentcampaign_3") : (MissionGift, "presentcampaign_1");
        gift.Grant();
        ShowPane(mResultView);
        CsvData_SetLabel(mResultView, "LabelResult", 0, RowOf(present), 3);
        mResultView.Child<Sprite>("Item").Picture = World.Content.Picture($"Present/Pictures#{picture}");
        CheckData();
        Evcallbacks_Int?.Invoke(WalletChanged);
    }

    private void ShowPane(Node pane) =>
        (mMainView.Shown, mConfirmView.Shown, mResultView.Shown) = (pane == mMainView, pane == mConfirmView, pane == mResultView);
}
