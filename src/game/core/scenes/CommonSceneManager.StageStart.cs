namespace Corvale.Game.Core;

// The way into a stage: its mission, network time, the ticket dialog, and a last look at the game day before the ticket is taken.
public abstract partial class CommonSceneManager
{
    private const string TicketPopup = "PopUp_Ticket";

    private StageStartDialog? mGC_PopUpTicket;

    private static EarlyClearManager Challenge => AppManager.instance.GC_EarlyClearManager;

    public void CheckDayAndTime_Ticket()
    {
        if (!IsNoticeOpen && mGC_PopUpTicket.OrNull() is { } dialog)
        {
            SyncDay(() => NTPDataComplete_Ticket(dialog), retry: CheckDayAndTime_Ticket);
        }
    }

    /// <summary>Reads the popup that asking to start a stage opens first, for a button that will ask.</summary>
    protected void ReadAheadTicketPopUp(string stage) =>
        ReadAheadPopup(StageDataManager.instance.CheckMissionChallenge(stage) != -1 ? nameof(PopUp_Mission) : TicketPopup);

    /// <summary>Asks to start a stage, unless a mission stands before it. Taps are off until the time service answers.</summary>
    protected void CreateTicketPopUp(string stage)
    {
        if (StageDataManager.instance.MissionChallenge(stage))
        {
            CreatePopUp_PopUp_Mission(stage, false);
            return;
        }

        // The dialog opens when the time service answers, a frame or more from now.
        ReadAheadPopup(TicketPopup);
        TapNG();
        CorvaleTimeManager.instance.GetNow(now => IfStillHere(() => OfferStage(stage, now)), false);
    }

    /// <summary>Offers to share a chapter, unless that has been paid or declined. True if the offer is now open.</summary>
    protected bool Check_StageCompSNSshare(int chapter)
    {
        var isDue = IsShareDue(chapter);
        if (isDue)
        {
            CreatePopUp_StageCompSNSshare(chapter);
        }

        return isDue;
    }

    protected static bool IsShareDue(int chapter) =>
        PPManager.instance.GetString(PPKey.Common_StageCompSNSshare)[chapter - 1] is MissionMark.New or MissionMark.Pending;

    protected virtual PopUp_StageCompSNSshare CreatePopUp_StageCompSNSshare(int mTargetChapterNo)
    {
        var offer = CreatePopup<PopUp_StageCompSNSshare>(nameof(PopUp_StageCompSNSshare));
        offer.ViewDialog(mTargetChapterNo);
        return offer;
    }

    /// <summary>Shows the bonus of a chapter that has just been finished early, once. True if it is now open.</summary>
    protected bool Check_EarlyClearFinish(int chapter)
    {
        var won = Challenge.ChallengeFinishData(chapter, clear: true);
        if (won)
        {
            CreatePopUp_EarlyClearMini(chapter);
        }

        return won;
    }

    protected virtual PopUp_EarlyClearMini CreatePopUp_EarlyClearMini(int mTargetChapterNo)
    {
        var bonus = CreatePopup<PopUp_EarlyClearMini>(nameof(PopUp_EarlyClearMini));
        bonus.ViewDialog(PopUp_EarlyClearMini.BonusPage, mTargetChapterNo);
        return bonus;
    }

    protected virtual PopUp_Mission CreatePopUp_PopUp_Mission(string mStageCsv, bool mMissionComp)
    {
        var mission = CreatePopup<PopUp_Mission>(nameof(PopUp_Mission));
        mission.ViewDialog(mStageCsv, mMissionComp);
        return mission;
    }

    private void OfferStage(string stage, DateTime? now)
    {
        TapOK();
        if (now is null)
        {
            ShowPopupCheckInternet(() => CreateTicketPopUp(stage));
        }
        else if (Challenge.ChapterLeftBehind(stage, update: false) is > 0 and var SkipEarlyClearBonusChapter)
        {
            var warning = CreatePopup<PopUp_EarlyClearMini>(nameof(PopUp_EarlyClearMini));
            warning.ViewDialog(PopUp_EarlyClearMini.SkipPage, SkipEarlyClearBonusChapter);
            warning.AddEventCallback((bool goesOn) => SkipEarlyClearBonus(stage, goesOn));
        }
        else
        {
            CreatePopUp_PopUp_Ticket(stage);
        }
    }

    private void SkipEarlyClearBonus(string stage, bool goesOn)
    {
        if (goesOn)
        {
            CreatePopUp_PopUp_Ticket(stage);
        }
        else if (ActiveScene == SceneLoadManager.SceneName_LoadForGame)
        {
            SceneLoadManager.Instance.LoadScene_StageSelect();
        }
    }

    private void CreatePopUp_PopUp_Ticket(string stage)
    {
        var dialog = mGC_PopUpTicket = CreatePopup<StageStartDialog>(TicketPopup);
        dialog.ViewDialog(stage);
        dialog.AddEventCallback(TicketButtonEvent);
    }

    private void TicketButtonEvent(int report)
    {
        if (report == StageStartDialog.StartPressed)
        {
            CheckDayAndTime_Ticket();
        }
        else if (report is StageStartDialog.Starting or StageStartDialog.Closed)
        {
            mGC_PopUpTicket = null;
        }

        // The scene between two stages has nothing else to offer.
        if (report == StageStartDialog.Closed && ActiveScene == SceneLoadManager.SceneName_LoadForGame)
        {
            SceneLoadManager.Instance.LoadScene_Home();
        }
    }

    private void NTPDataComplete_Ticket(StageStartDialog asker)
    {
        // The dialog may have been closed, or another opened, while the reply was on its way.
        if (asker != mGC_PopUpTicket.OrNull())
        {
            return;
        }

        if (OpenChangeDayDialog())
        {
            asker.LoadNextStage();
        }
        else
        {
            AnnounceNewDay(retry: CheckDayAndTime_Ticket);
        }
    }
}
