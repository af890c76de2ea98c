namespace Corvale.Game.Story;

// The popups of the early-clear challenge, which come before the first talk of a chapter's first stage and of its end stage.
// Each check tells whether it has opened one, whose closing then starts the talk.
public abstract partial class StageBase
{
    private bool pbEarlyCleaFlg;

    /// <summary>This is a chapter's end stage, and its bonus still has been earned.</summary>
    public bool bEarlyCleaFlg => pbEarlyCleaFlg;

    private static EarlyClearManager EarlyClear => AppManager.instance.GC_EarlyClearManager;

    /// <summary>
    /// A chapter's first stage may open the challenge's rules and status as its fade lifts, and its end stage the notice of
    /// a challenge won; read as they were needed, those popups took the frame 3 to 10 ms. Whether the status opens is known
    /// only then, as asking marks the start as seen.
    /// </summary>
    private void ReadAheadEarlyClear()
    {
        if (GameMode != enumGameMode.MainStory)
        {
            return;
        }

        if (StageDataManager.instance.StageStartEvent(GlobalData.sPlayingCsvName))
        {
            if (PPManager.instance.GetInt(PPKey.TutorialEnd_Stage1) == 0)
            {
                GC_GameManager.ReadAheadPopup(nameof(PopUp_EarlyClear));
            }

            GC_GameManager.ReadAheadPopup(nameof(PopUp_EarlyClear_StageStart));
        }
        else if (StageDataManager.instance.StageClearEvent(GlobalData.sPlayingCsvName)
            && EarlyClear.ChallengeFinish_EarlyCleaGameStartView(GlobalData.iChallengeChapter))
        {
            GC_GameManager.ReadAheadPopup(nameof(PopUp_EarlyClearMini));
        }
    }

    private bool EarlyCleaCheck_GameStart()
    {
        if (!StageDataManager.instance.StageStartEvent(GlobalData.sPlayingCsvName))
        {
            return false;
        }

        if (PPManager.instance.GetInt(PPKey.TutorialEnd_Stage1) != 0)
        {
            return CreatePopUp_EarlyClear_StageStart();
        }

        AudioManager.instance._Play(AudioName.Button);
        var rules = GC_GameManager.CreatePopup<PopUp_EarlyClear>(nameof(PopUp_EarlyClear));
        rules.AddEventCallback(Event_PopUp_EarlyClear);
        rules.ViewDialog(PopUp_EarlyClear.HelpPage);
        return true;
    }

    private void Event_PopUp_EarlyClear(bool answer)
    {
        if (!CreatePopUp_EarlyClear_StageStart())
        {
            StartTalk();
        }
    }

    private bool CreatePopUp_EarlyClear_StageStart()
    {
        if (!EarlyClear.ChallengeStart_EarlyCleaGameStart(GlobalData.iChallengeChapter))
        {
            return false;
        }

        var status = GC_GameManager.CreatePopup<PopUp_EarlyClear_StageStart>(nameof(PopUp_EarlyClear_StageStart));
        status.AddEventCallback(StartTalk);
        status.ViewDialog(PopUp_EarlyClear.StatusPage);
        AudioManager.instance._SetData_SE("get");
        AudioManager.instance._Play("get");
        return true;
    }

    private bool EarlyCleaCheck_GameEnd()
    {
        var chapter = GlobalData.iChallengeChapter;
        var isEnd = StageDataManager.instance.StageClearEvent(GlobalData.sPlayingCsvName);
        var justWon = isEnd && EarlyClear.ChallengeFinish_EarlyCleaGameStartView(chapter);
        pbEarlyCleaFlg = justWon || (isEnd
            && (EarlyClearManager.StateOf(chapter) == EarlyClearManager.Early || EarlyClear.CheckOpenStill_EarlyClearBonus(chapter)));
        if (justWon)
        {
            var notice = GC_GameManager.CreatePopup<PopUp_EarlyClearMini>(nameof(PopUp_EarlyClearMini));
            notice.AddEventCallback(StartTalk);
            notice.ViewDialog(PopUp_EarlyClearMini.NoticePage, chapter);
        }

        return justWon;
    }
}
