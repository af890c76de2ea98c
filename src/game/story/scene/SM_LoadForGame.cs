namespace Corvale.Game.Story;

/// <summary>
/// The scene between two stages. It shows what the clear has earned, one popup at a time; each uses up the state that
/// made it appear, and its closing asks for the next.
/// </summary>
public sealed class SM_LoadForGame : CommonSceneManager
{
    // What "TrueEnd.FirstClear" reads once the notice has been shown, and once it has been closed.
    private const int TrueEndNoticeShown = 2;
    private const int TrueEndDone = 3;

    private bool mViewticketPopup;

    public required Label ClearedStageName { get; init; }

    public string CompleteCsvName { get; private set; } = "";

    /// <summary>Empty after an ending.</summary>
    public string NextCsvName { get; private set; } = "";

    public int CompleteChapterNo { get; private set; } = -1;

    public int NextChapterNo { get; private set; } = -1;

    private static StageDataManager Stages => StageDataManager.instance;

    /// <summary>Shows the next popup that is due.</summary>
    public void NextGameCheck()
    {
        Common_header_Enable(false);
        GetStageData();
        if (!OfferMissionComplete() && !OfferChapterEndPopup() && !mViewticketPopup)
        {
            mViewticketPopup = true;
            CreateTicketPopUp(NextCsvName);
        }
    }

    protected override PopUp_EarlyClearMini CreatePopUp_EarlyClearMini(int mTargetChapterNo)
    {
        var bonus = base.CreatePopUp_EarlyClearMini(mTargetChapterNo);
        bonus.AddEventCallback(NextGameCheck);
        return bonus;
    }

    protected override PopUp_StageCompSNSshare CreatePopUp_StageCompSNSshare(int mTargetChapterNo)
    {
        // The offer first: it pays as it opens if a share is still owed for, and the header is to show that.
        var offer = base.CreatePopUp_StageCompSNSshare(mTargetChapterNo);
        offer.AddEventCallback(StageCompSNSshareEvent);
        Common_header_Enable(true);
        Common_header_RefreshData(HeaderType.OverPopup);
        Common_header_RefreshData();
        Common_header_Frontt();
        return offer;
    }

    protected override void OnStart()
    {
        AudioManager.instance._SetData_SE("get");
        NextGameCheck();
        ClearedStageName.Text = Stages.GetStageName(CompleteCsvName);

        // The offer to share a chapter comes once the popups before it are closed.
        if (Stages.StageClearEvent(CompleteCsvName) && IsShareDue(CompleteChapterNo))
        {
            ReadAheadPopup(nameof(PopUp_StageCompSNSshare));
        }

        if (Stages.TutorialEndFlg)
        {
            ReadAheadPopup(nameof(Popup_HomeReturn));
        }
    }

    private void GetStageData()
    {
        CompleteCsvName = StageDataManager.SavedStage(PPKey.Playing_CompleteCsvName);
        NextCsvName = StageDataManager.SavedStage(PPKey.Playing_NextCsvName);
        CompleteChapterNo = Stages.GetChapterNo(CompleteCsvName);
        NextChapterNo = Stages.GetChapterNo(NextCsvName);
    }

    /// <summary>True if the player comes from a mission's scene, and the word that it is done is now open.</summary>
    private bool OfferMissionComplete()
    {
        if (!Stages.bMissionChallengeFlg)
        {
            return false;
        }

        CreatePopUp_PopUp_Mission(NextCsvName, true).AddEventCallback(NextGameCheck);
        Stages.MissionComplete();
        return true;
    }

    /// <summary>True if one is now open.</summary>
    private bool OfferChapterEndPopup() => Stages.StageClearEvent(CompleteCsvName)
        && (OfferReview()
            || Check_EarlyClearFinish(CompleteChapterNo)
            || Check_StageCompSNSshare(CompleteChapterNo)
            || OfferHome()
            || (Stages.TrueEndStageCheck(CompleteCsvName) && OfferTrueEndNotice()));

    private bool OfferReview() => (Stages.TutorialEndFlg && OpenReviewDialog(PopUp_ReviewView.AfterTutorial))
        || (CompleteCsvName == "3_18" && OpenReviewDialog(PopUp_ReviewView.AfterChapter3))
        || (Stages.TrueEndStageCheck(CompleteCsvName) && OpenReviewDialog(PopUp_ReviewView.AfterTrueEnd));

    /// <summary>True if that level had not been reached, and its request is now open.</summary>
    /// <remarks>With no store page set, its only button would lead nowhere, so the level waits for a build that has one.</remarks>
    private bool OpenReviewDialog(int mReviewMode)
    {
        if (PPManager.instance.GetInt(PPKey.Common_Review) >= mReviewMode || !SocialManager.Instance.HasStorePage)
        {
            return false;
        }

        PPManager.instance.SetInt(PPKey.Common_Review, mReviewMode, autosave: true);
        AudioManager.instance._Play(AudioName.Button);
        var request = CreatePopup<PopUp_ReviewView>(nameof(PopUp_ReviewView));
        request.AddEventCallback(PoUpButtonEvent);
        request.ViewDialog(mReviewMode);
        return true;
    }

    private void StageCompSNSshareEvent(int EvNo)
    {
        if (EvNo == PopUp_StageCompSNSshare.Rewarded)
        {
            Common_header_RefreshData();
        }
        else if (EvNo == PopUp_StageCompSNSshare.Closed)
        {
            NextGameCheck();
        }
    }

    /// <summary>The first clear of chapter 1 leads to the home hub. True if the notice that says so is now open.</summary>
    private bool OfferHome()
    {
        if (!Stages.TutorialEndFlg)
        {
            return false;
        }

        Open_FirstStageEndInfo();
        Stages.TutorialEndFlg = false;
        return true;
    }

    private void Open_FirstStageEndInfo()
    {
        var notice = CreatePopup<Popup_HomeReturn>(nameof(Popup_HomeReturn));
        notice.AddEventCallback(Event_Open_FirstStageEndInfo_Event);
        notice.ViewDialog();
    }

    private void Event_Open_FirstStageEndInfo_Event() => SceneLoadManager.Instance.LoadScene_Home();

    /// <summary>True if the notice is now open.</summary>
    private bool OfferTrueEndNotice()
    {
        var state = PPManager.instance.GetInt(PPKey.TrueEnd_FirstClear, 0);
        if (state < TrueEndNoticeShown)
        {
            PPManager.instance.SetInt(PPKey.TrueEnd_FirstClear, TrueEndNoticeShown, true);
            Open_TrueEndClearInfo();
        }
        else if (state == TrueEndNoticeShown)
        {
            PPManager.instance.SetInt(PPKey.TrueEnd_FirstClear, TrueEndDone, true);
        }

        return state < TrueEndNoticeShown;
    }

    private void Open_TrueEndClearInfo()
    {
        AudioManager.instance._Play(AudioName.Button);
        var notice = CreatePopup<PopUp_TrueEndClearInfo>("PopUp_TrueEndClearInfo");
        notice.AddEventCallback(PoUpButtonEvent);
        notice.ViewDialog();
    }

    // "Yes" leaves a popup open; the chain goes on when it is closed.
    private void PoUpButtonEvent(bool bFlg)
    {
        if (!bFlg)
        {
            NextGameCheck();
        }
    }
}
