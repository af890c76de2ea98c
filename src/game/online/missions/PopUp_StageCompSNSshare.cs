/*
 * Pays 100 coins for sharing a cleared chapter, while ShareMissionController keeps the mission's
 * mark. ViewDialog reads the mark and closes at once, pays a reward still owed, or shows the share
 * button. After a tap on that button the controller calls StageCompSNSshare when the player is
 * back. Buttons and callback alike go through ShareMissionEvent, which does the work and reports.
 */
namespace Corvale.Game.Online;

/// <summary>Offers, once, to share a cleared chapter for coins. It reports <see cref="Rewarded"/> and <see cref="Closed"/>.</summary>
public sealed class PopUp_StageCompSNSshare : PopUpManager
{
    public const int Closed = 0;
    public const int Rewarded = 1;

    private const int iGetCoin = 100;
    private const string Parts = "PopUpBase/Common/";

    private string stShareText = "";
    private string stShareImg = "";

    private enum Step
    {
        Share,
        Reward,
        Close,
    }

    private ShareMissionController GC_ShareMissionController => Node.Get<ShareMissionController>();

    public void ViewDialog(int chapter)
    {
        CsvData_Load();
        // Chapters count from 1 and the string from 0, so chapter 3 reads character 2. The
        // controller answers with a number, and adding '0' turns it back into a mark; its -1 gives
        // 47, which is no mark and closes the popup.
        var mark = MissionMark.New + GC_ShareMissionController.SetShareMissionInitData(PPKey.Common_StageCompSNSshare, chapter - 1);
        if (mark is not (MissionMark.New or MissionMark.Pending))
        {
            ShareMissionEvent(Step.Close);
            return;
        }

        Fill(chapter);
        if (mark == MissionMark.Pending)
        {
            StageCompSNSshare();
        }
        else
        {
            MissionView(shareShown: true);
        }

        Play_OpenPopupAnimation();
    }

    public void Btn_Share_Click()
    {
        AudioManager.instance._Play(AudioName.Button);
        ShareMissionEvent(Step.Share);
    }

    protected override void Btn_Close_Click()
    {
        AudioManager.instance._Play(AudioName.Cancel);
        ShareMissionEvent(Step.Close);
    }

    private void Fill(int chapter)
    {
        var row = $"ShareTextStage{chapter}";
        (stShareText, stShareImg) = (CsvData_Get(0, row, 1), CsvData_Get(0, row, 2));
        Node.Child<Sprite>(Parts + "Picture").Picture = World.Content.Picture(SocialManager.Instance.MainPath + stShareImg);

        var name = AppManager.instance.GC_EarlyClearManager.GetText_ChapterNoText(chapter);
        TextData_SetLabel(Parts + "confirm_Info", WithReward("MissionInfo").Replace("%A", name, StringComparison.Ordinal));
        TextData_SetLabel(Parts + "confirm_Comp", WithReward("CompInfo"));

        string WithReward(string tag) => CsvData_Get(0, tag, 2).Replace("%C", Reward.Spell(iGetCoin), StringComparison.Ordinal);
    }

    private void ShareMissionEvent(Step step)
    {
        switch (step)
        {
            case Step.Share:
                GC_ShareMissionController.StartShareMission(StageCompSNSshare, stShareText, stShareImg);
                break;
            case Step.Reward:
                // When the controller called back, the mark is already Paid and this does nothing.
                // When ViewDialog found the mark pending, this call is what sets it to Paid;
                // without it the coins would come again at the next opening.
                GC_ShareMissionController.ShareMissionComplete();
                AudioManager.instance._Play("get");
                AppManager.instance.GC_CoinManager.CoinUpdate(iGetCoin);
                Evcallbacks_Int?.Invoke(Rewarded);
                break;
            case Step.Close:
                // Turns New into Declined, which ends the offer. A pending mark stays, and the
                // next ViewDialog for that chapter pays it.
                GC_ShareMissionController.MissionCancel();
                Evcallbacks_Int?.Invoke(Closed);
                DestroyPopup();
                break;
        }
    }

    private void StageCompSNSshare()
    {
        ShareMissionEvent(Step.Reward);
        MissionView(shareShown: false);
    }

    private void MissionView(bool shareShown)
    {
        Object_Enable(Parts + "Btn_Share", shareShown);
        Object_Enable(Parts + "confirm_Comp", !shareShown);
    }
}
