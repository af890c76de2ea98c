namespace Corvale.Game.Story;

// The tap on a row, and the end of a talk.
public abstract partial class StageBase
{
    // A tap is being handled.
    private bool bTapTalking;

    // The row that this tap has led to is to be tapped too.
    private bool tapAgain;

    /// <summary>The sound effects play on past the end of this talk.</summary>
    public bool bSELeave { get; set; }

    /// <summary>The player's tap on the talk: it hurries a line that is being typed, and else moves on.</summary>
    public void Call_TapEvent()
    {
        if (ttTypingText is null || IsAuto)
        {
            return;
        }

        if (ttTypingText.bAnimeStatus)
        {
            setTextSpeedChange("Fast");
        }
        else
        {
            TapEvent();
        }
    }

    /// <summary>The typewriter's tap in auto mode. It waits its turn while something else is going on.</summary>
    public void Call_TapEvent_Auto()
    {
        var isHeldUp = World.Input.IsBlocked || goEffect.Exists() || inputHeld || GC_GameManager.IsMenuOpen;
        if (GC_GameManager.goTap.IsActive && !isHeldUp)
        {
            TapEvent();
        }
        else
        {
            ttTypingText?.Call_AutoMode_ComebackProcessing();
        }
    }

    /// <summary>Acts on the shown row, and on every following row that is skipped.</summary>
    public void TapEvent()
    {
        if (isOver || bTapTalking || isFadingToRow)
        {
            return;
        }

        if (bGameOver)
        {
            Run(scGameOver());
            return;
        }

        bTapTalking = true;
        try
        {
            TapNG();
            inputHeld = false;
            do
            {
                tapAgain = false;
                ActOnRow();
            }
            while (tapAgain && !isOver);
        }
        finally
        {
            bTapTalking = false;
            ReleaseInput();
        }
    }

    public void TextNextTap(bool flg) => GC_GameManager.goTap.Shown = flg;

    /// <summary>Closes the talk window and forgets the talk. It opens no menu.</summary>
    public void End_TalkDataReset()
    {
        StopReadingAids();
        resetAllTalk();
        GC_GameManager.goTyperText.Shown = false;
        ttTypingText = null;
        GC_GameManager.goTalkCommon.Shown = false;
        if (!bSELeave)
        {
            AudioManager.instance._Stop(enumSoundType.SE, 0.3f);
        }

        bSELeave = false;
    }

    /// <summary>A row with a tag was tapped, or skipped. Rows that give an item do not come here.</summary>
    protected virtual void vir_TapOption(string mCommand) { }

    /// <summary>A question is about to open; true keeps it shut. It is given the block's start tag.</summary>
    protected virtual bool vir_SelectTalkOption(string mCommand) => false;

    /// <summary>The talk with this start tag, or the stage, has ended: the place to set flags and chain a talk.</summary>
    protected virtual void vir_EndTalkOption(string mCommand) { }

    private void TapByItself()
    {
        tapAgain = true;
        TapEvent();
    }

    private void ActOnRow()
    {
        if (TalkRow.Begins(stNextCommand, "IG"))
        {
            EndTalkWithItem();
            return;
        }

        if (stCommand.Length > 0)
        {
            vir_TapOption(stCommand);
        }

        switch (NextType)
        {
            case enumTextNextType.Next:
                NextAdvTalk(stNextCommand = AfterQuestion(stNextCommand));
                break;
            case enumTextNextType.Select:
                AskQuestion(CurrentRow);
                break;
            case enumTextNextType.End:
                EndTalk();
                break;
            case enumTextNextType.StageEnd:
                EndStage();
                break;
            case enumTextNextType.AnotherEnd:
                Run(scStartAnotherEnding());
                break;
        }
    }

    private void EndTalkWithItem()
    {
        setAutoModeOff();
        TapOK();
        CloseTalk();
        TapItemGet(stNextCommand);
        vir_TapItemGet(strCommonNowStartTag);
    }

    private void EndTalk()
    {
        setAutoModeOff();
        CloseTalk();
        StandHostAfter(strCommonNowStartTag);
        vir_EndTalkOption(strCommonNowStartTag);
        if (isOver)
        {
            return;
        }

        if (!bSearchMenuLock)
        {
            ReturnToSearch(mayOpenFile: true);
            return;
        }

        // The lock keeps the menus shut for what the script does next. Unless that is another talk, or somebody stands
        // here, nobody is there to be seen.
        if (!bTalkingFlg && !bCharaStandBg)
        {
            GC_GameManager.goCharacterPosition.Shown = false;
        }

        bSearchMenuLock = bSearchMenuPush = false;
        setFileBtnGrayOff();
        if (bSearchMenuLockBtnOn)
        {
            ctrlFooterGray(false);
            bSearchMenuLockBtnOn = false;
        }
    }

    /// <summary>Ends a talk whose tag was found nowhere, without a word and without telling the script.</summary>
    private void resetAllTalkNonTag()
    {
        TapOK();
        CloseTalk();
        ReturnToSearch(mayOpenFile: false);
    }

    private void CloseTalk()
    {
        bFirstRow = bTalkCommon = false;
        ShowBothFileTabs();
        setTalkSpeedBtn(false);
        CloseSettingMenu();
        End_TalkDataReset();
    }

    /// <summary>Goes back to the menu that the talk was started from.</summary>
    private void ReturnToSearch(bool mayOpenFile)
    {
        ctrlFooterGray(false);
        GC_GameManager.goCharacterPosition.Shown = false;
        var toFile = mayOpenFile && bFileMenuPush;
        if (bTalkMenuOpen || (toFile && bCharaStandBg))
        {
            setStandChara(strStandCharaBefore);
        }

        if (bTalkMenuOpen)
        {
            setTalkMenu();
        }
        else
        {
            openFooterMenu([toFile ? "File" : "Search", ""]);
        }
    }
}
