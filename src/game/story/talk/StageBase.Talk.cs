namespace Corvale.Game.Story;

// Starting a talk, and showing one row of it.
public abstract partial class StageBase
{
    // Counts the rows shown, so that something that has waited can tell whether the talk has moved on.
    private int rowsShown;

    // A row of this talk has been shown.
    private bool bFirstRow;

    // The shown row is the first of its talk.
    private bool bFirstTalkFlg;

    /// <summary>A talk is running.</summary>
    public bool bTalkingFlg { get; set; }

    /// <summary>The tag of the shown row.</summary>
    public string stCommand { get; private set; } = "";

    /// <summary>Where the tap on the shown row leads. A script may send it elsewhere.</summary>
    public string stNextCommand { get; set; } = "";

    /// <summary>The tag at which the talk began, or to which it last jumped.</summary>
    public string strCommonNowStartTag { get; private set; } = "";

    public enumTextNextType NextType { get; private set; }

    /// <summary>The next row is passed without its line.</summary>
    public bool TextSkip { get; set; }

    /// <summary>A move that ends while this is set leaves the footer grey, for a talk is about to begin.</summary>
    public bool bMoveAndTalk { get; set; }

    /// <summary>Starts or continues a talk. It does nothing while a line is being typed; an unknown tag ends the talk.</summary>
    /// <param name="SelectIndex">The number of a row to go to in place of the tag's.</param>
    public void ctrAdvTalk(string mSearchCommand, int SelectIndex = -1)
    {
        if (ttTypingText is not { bAnimeStatus: true })
        {
            OpenTalk();
            var place = SelectIndex >= 0 ? new RowPlace(bTalkCommon, SelectIndex) : Add_AdvtalkIndex(mSearchCommand);

            // A talk that begins here shows its first row's still, as a row that follows another does.
            if (place is { } found)
            {
                setStill(RowAt(found).Still);
            }

            ShowRowAt(place);
        }
    }

    public void ShowTalk(string tag) => ctrAdvTalk(tag);

    /// <summary>Starts a talk a second from now, which is the time that a move takes to clear.</summary>
    public IEnumerable<Delay> scMoveAndTalk(string mNextCommand)
    {
        bMoveAndTalk = true;
        if (bSearchMenuOpen)
        {
            closeFooterMenu(["Search", ""]);
        }

        // The blocker and not the input switches, which the end of the move sets as it sees fit.
        setAllNotActive(true);
        yield return Delay.Seconds(1);
        setAllNotActive(false);
        ctrAdvTalk(mNextCommand);
    }

    /// <summary>A row with a tag is about to be shown, or skipped.</summary>
    protected virtual void vir_InitCtrAdvTalk(string mSearchCommand) { }

    private void OpenTalk()
    {
        // A tray that stayed out would cover the talk, with no button to close it.
        if (!bTalkingFlg && bFileMenuOpen && !bSearchMenuOpen)
        {
            closeFooterMenu(["File", ""]);
        }

        var scene = GC_GameManager;
        LetSearchBannerGo();
        initTalk();
        setTalkSpeedBtn(true);
        if (!scene.GC_StillManager.IsScrollStillShown && !scene.bZmBgSelect)
        {
            scene.goOverRay.Shown = false;
        }

        scene.goCharacterPosition.Shown = true;
        scene.goComment.Shown = false;
        bTalkingFlg = true;
        closeFooterMenu(["Search", ""]);
        ctrlFooterGray(true);
    }

    private void ShowRowAt(RowPlace? place)
    {
        if (place is null)
        {
            resetAllTalkNonTag();
            return;
        }

        (bTalkCommon, AdvtalkIndex) = place.Value;
        var row = CurrentRow;
        var skipsThroughEnding = IsSkipping && row.NextType == enumTextNextType.AnotherEnd;
        if (IsSkipping && SkipStopsAt(row))
        {
            setAutoModeOff();
        }

        Enter(row);
        if (!PrepareForNextType(row))
        {
            return;
        }

        if (IsSkipping)
        {
            PassOver(row);
        }
        else
        {
            Present(row);
        }

        if (IsSkipping || TextSkip || skipsThroughEnding)
        {
            TextSkip = false;
            TapByItself();
        }

        // After the row's own skip, since a card that was got before skips the row that follows.
        GiveCardAt(row);
    }

    private void Enter(TalkRow row)
    {
        rowsShown++;
        stCommand = row.Tag;
        stNextCommand = row.NextTag;
        bFirstTalkFlg = !bFirstRow;
        if (bFirstTalkFlg)
        {
            bFirstRow = true;
            strCommonNowStartTag = row.Tag;
        }

        if (row.Tag.Length > 0)
        {
            vir_InitCtrAdvTalk(row.Tag);
        }

        CheckTextNextType(row);
    }

    private void CheckTextNextType(TalkRow row)
    {
        NextType = row.NextType;
        switch (NextType)
        {
            case enumTextNextType.Teiji:
                setTeijiUIOn(row.Prompt);
                break;
            case enumTextNextType.StageEnd when row.LeadsToStage:
                saveItem();
                break;
            case enumTextNextType.TrueEnd:
                Run(scStartTrueEnding());
                break;
            case enumTextNextType.BadEnd:
                Run(scStartGameOver(row.BadEndKind, 3));
                break;
        }
    }

    /// <summary>Stops for the player where the row needs one. False if the row is not to be shown at all.</summary>
    private bool PrepareForNextType(TalkRow row)
    {
        if (NextType == enumTextNextType.Teiji)
        {
            AskForEvidence(row);
        }
        else if (NextType is enumTextNextType.Select or enumTextNextType.End or enumTextNextType.StageEnd)
        {
            if (bGameOver)
            {
                return false;
            }

            setAutoModeOff();
            if (NextType != enumTextNextType.Select)
            {
                setFileBtnGray();
            }

            setTalkSpeedBtn(false);
            bFirstRow = false;
        }

        return true;
    }

    private void AskForEvidence(TalkRow row)
    {
        setAutoModeOff();
        bTeijiFlg = true;
        openFooterMenu(["File", ""]);
        Stake(row.Amount);
        SetupItemTeijiCharaButton();
        vir_setTeijiOpt();
        strFileTeijiCommond = stNextCommand;
    }

    private void Present(TalkRow row)
    {
        ExpectRows(row.Index + 1);
        setAdvTalkParam(row);
        setEffect(row.Effect);
        if (TextSkip)
        {
            return;
        }

        setMessageText(row.Line);
        setBackLog(row.Line);
        if (!IsAuto)
        {
            Call_TextAuto(0);
        }

        // At a prompt for evidence the panel speaks in place of the window.
        if (!bTeijiFlg)
        {
            GC_GameManager.goTalkCommon.Shown = true;
            ttTypingText?.textshow();
        }
    }
}
