namespace Corvale.Game.Story;

// The way from one row to the next. Skip takes the same way without its waits, so that it leaves the same stage behind.
public abstract partial class StageBase
{
    private bool isFadingToRow;

    /// <summary>Moves on to a tag, or with an empty one to the following row.</summary>
    /// <param name="CustommFadeTime">A fade to use in place of the shown row's.</param>
    public void NextAdvTalk(string mNextCommand, string CustommFadeTime = "")
    {
        if (mNextCommand is not ("" or "EN"))
        {
            strCommonNowStartTag = mNextCommand;
        }

        if (getNextAdvtalkIndex(mNextCommand) is not { } place)
        {
            World.Report($"Dont Keys >> {mNextCommand}");
            resetAllTalkNonTag();
            return;
        }

        var next = RowAt(place);
        AnnounceSceneWord(next.Effect);
        var fade = FadeTo(next, CustommFadeTime);
        if (fade.Length == 0)
        {
            setStill(next.Still);
            GoTo(place);
            vir_NextTalk(next.Tag);
        }
        else if (IsSkipping)
        {
            ChangeData(next);
            GoTo(place);
        }
        else
        {
            Run(scMoveAndTalk(place, fade));
        }
    }

    /// <summary>Changes the background under a fade, and then starts the talk with this tag.</summary>
    public IEnumerable<Delay> scMoveAndTalk(string mLoadBg, string mNextCommand, string strFadeType) =>
        FadeOver(strFadeType, mLoadBg, whileCovered: () => ChangeData(mLoadBg), then: () => ctrAdvTalk(mNextCommand));

    /// <summary>A row has followed another without a fade: the place for talk commands. It is given the new row's tag.</summary>
    protected virtual void vir_NextTalk(string strTargetCommand) { }

    /// <summary>A fade covers the screen and the background has changed. It is given the tag of the row that is left.</summary>
    protected virtual void vir_ChangeData(string strCommand) { }

    /// <summary>A fade covers the screen and the next row's scene is set. It is given the tag of the row that is left.</summary>
    protected virtual void vir_MoveAutoTalkOpt(string strNextCommand) { }

    private string FadeTo(TalkRow next, string custom) => (custom, CurrentRow.Fade, next.Background) switch
    {
        (not "", _, _) => custom,
        (_, not "" and var own, _) => own,
        (_, _, not "") => KaisouCommond.Length > 0 && JisinCommond.Length > 0 ? "1.5w" : "1.5b",
        _ => "",
    };

    private void GoTo(RowPlace place)
    {
        ttTypingText?.HideTextView();
        OpenTalk();
        ShowRowAt(place);
    }

    private IEnumerable<Delay> scMoveAndTalk(RowPlace place, string strFadeType) =>
        FadeOver(strFadeType, RowAt(place).Background, whileCovered: () => ChangeData(RowAt(place)), then: () => GoTo(place));

    private IEnumerable<Delay> FadeOver(string strFadeType, string background, Action whileCovered, Action then)
    {
        isFadingToRow = true;
        TapNG();
        setAllNotActive(true);
        Destroy_goEffect();
        ExpectBackground(background);
        var wakesUp = strFadeType == FadeSpec.WakingUp;
        if (wakesUp)
        {
            ImagEffectManagerForUICamera.Instance.VACAOnePlay(1, TapOK, 1);
        }
        else
        {
            ShowEffect($"FadeInOut{strFadeType}", GC_GameManager.goBottomObj_Fade);
        }

        var interval = Delay.Seconds(FadeSpec.SecondsOf(strFadeType) ?? 1);
        yield return interval;
        whileCovered();
        if (wakesUp)
        {
            ImagEffectManagerForUICamera.Instance.VACAOnePlayReverse(1, TapOK, 1);
        }

        yield return interval;

        // Before the row is shown, since its script may want the blocker for itself.
        setAllNotActive(false);
        isFadingToRow = false;
        then();
        ReleaseInput();
    }

    /// <summary>Sets the scene of the next row while the screen is covered.</summary>
    private void ChangeData(TalkRow next)
    {
        ChangeData(next.Background);
        setStill(next.Still);
        if (!IsSkipping)
        {
            setAdvTalkParam_Character(next);
        }

        SetKaisou(KaisouCommond);
        SetJisin(JisinCommond);
        vir_MoveAutoTalkOpt(stCommand);
    }

    private void ChangeData(string mLoadBg)
    {
        if (mLoadBg.Length > 0)
        {
            setBg(mLoadBg);
        }

        vir_ChangeData(stCommand);
        ttTypingText?.HideTextView();
        ResetTalkCommon_Label();
    }
}
