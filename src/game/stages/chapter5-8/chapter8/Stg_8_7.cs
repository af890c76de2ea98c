/*
 * Runs a stage of two linked views by turning base-class callbacks into changes of picture, talk
 * and flag. Dressing a view or a close-up picks its pictures from flags kept across the partial
 * class, so progress such as bPassIDOK shows again on the next dressing. Taps go through
 * chkSpecialAction to one handler each, which may start a talk or a timed routine. While a talk
 * plays, its command tags alter the scene through vir_NextTalk, and its end is matched in
 * vir_EndTalkOption to start whatever follows.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The two waiting rooms. The lift wants a crest of wax: the chess clock has the wax, the box the mould, the drawer the
/// beaker, and the typewriter the key to a flame. Kiriko's puzzle, if Shiori took it, is a second thread beside that one.
/// </summary>
public sealed partial class Stg_8_7 : StageBase
{
    private const string strViewChangeBgName1 = "bg_waitroom2";
    private const string strViewChangeBgName2 = "bg_waitroom1";
    private const string Pedestal = "bg_waitroom2_zmdaiza";
    private const string Roster = "bg_waitroom2_zmlist";
    private const string ToyCat = "bg_waitroom1_zmshelf_nekodollashi";
    private const string CrestInRoom = "bg_waitroom2_crestset";
    private const string TypedPaper = "bg_waitroom2_typed";

    /// <summary>
    /// Filled by the "CustomizeFunc01" command and destroyed when the talk SA2_bg_waitroom2_zmlist
    /// ends, so it outlives the row that put it up.
    /// </summary>
    private Node? goStillBgZm;
    private bool bTapJyugyouin;
    private bool bTapNekoAsiura;

    protected override void vir_Start()
    {
        UseViews(strViewChangeBgName1, right: strViewChangeBgName2);
        bMoveInPossible = true;
        // The key is left behind only when HoldIfCarried reports true for the puzzle; otherwise
        // this step does nothing more.
        if (HoldIfCarried(KirikosGift.Puzzle))
        {
            LeaveBehind(KirikosGift.HellKey);
        }
    }

    protected override void vir_setAudio() =>
        Preload("kati", "keyopen", "katan", "gasyan", "pera", "keylock", "hikidashi", "puzzlebreak");

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == strViewChangeBgName1)
        {
            ShowIf(IsCarried(KirikosGift.Puzzle), "item_kirikomemo_b");
            Show("bg_waitroom2_zmkabinn", "bg_waitroom2_zmclock", "bg_waitroom2_zmjyuubako", "bg_waitroom2_zmbluedish");
            Show("bg_waitroom2_zmhandmirror", "bg_waitroom2_zmbutterfly", "bg_waitroom2_zmhaizara", "tap_bg_waitroom2_elevator");
            Show(Roster, Pedestal, Typewriter);
            // The "Welcome" command puts this paper up in mid-talk; here the flag brings it back
            // whenever the view is dressed again.
            ShowIf(bPassIDOK, TypedPaper);
        }
        else if (strTargetBg == strViewChangeBgName2)
        {
            ShowIf(IsCarried(KirikosGift.Puzzle), "item_kirikomemo_a", Painting);
            ShowIf(bPicGimmkOpen, PaintingTakenDown);
            Show("bg_waitroom1_zmchessboard", "bg_waitroom1_zmtag", "bg_waitroom1_zmwinebottle", "bg_waitroom1_zmblackdish");
            Show(Bookshelf, ChessClock, Cabinet, "tap_bg_waitroom1_door");
            ShowFloor();
            ShowCabinetDoors();
            ShowIf(bActiveJikkendai, LabTable);
            ShowChairAndBox();
        }
    }

    protected override void vir_setSameBg(string strTarget)
    {
        if (strTarget == strViewChangeBgName2)
        {
            ShowFloor();
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        // Reset for every close-up, before the name is looked at, so the count does not carry over
        // from an earlier one.
        diaryCount = 0;
        // Only the method is chosen here, and it runs below; a name with no entry gives null, and
        // the close-up gets no extra dressing.
        Action? dress = strZoomName switch
        {
            ChessClock => ShowChessClock,
            Painting => ShowPainting,
            Typewriter => ShowTypewriter,
            Cabinet => ShowCabinet,
            ButterflyLock => SetUpButterflyLock,
            Drawer => SetUpDrawerLock,
            Box => SetUpBoxLock,
            LabTable => ShowLabTable,
            Bookshelf => ShowKeyInKeyhole,
            Floor => ShowHole,
            _ => null,
        };
        dress?.Invoke();
    }

    /// <summary>
    /// Only the matching arm is evaluated, so a handler's side effects happen for its own target
    /// alone. The pedestal without the crest selected falls through to false, and the painting
    /// answers true only once bPicGimmkOpen is set.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        "item_kirikomemo_a" or "item_kirikomemo_b" or Match => Talk($"SA2_{strTargetName}"),
        Chair => MoveChair(),
        Box => TapBox(),
        BoxOnFloor => OpenCloseUp(Box),
        Drawer => TapDrawer(),
        Diary => TurnPage(),
        Keyhole => TapKeyhole(),
        Typewriter => TapTypewriter(),
        LabTable => TapLabTable(),
        Painting => bPicGimmkOpen,
        OpenChessClock or BeakerOnTable => true,
        Pedestal when Item_SelectCheck(Crest) => SetCrest(),
        _ => false,
    };

    protected override void vir_tapFlg(string strTarget)
    {
        // The |= keeps a flag that is already set: tapping the roster and then the toy cat leaves
        // both true, in either order.
        bTapJyugyouin |= strTarget == Roster;
        bTapNekoAsiura |= strTarget == ToyCat;
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc00":
                BeginTalkCloseUp(Pedestal);
                break;
            case "CustomizeFunc01":
                setMiddleObj("ZoomBg/bg_waitroom2_zmlist2", ref goStillBgZm);
                // With its close part hidden, the picture stays up until the end of the talk
                // destroys it.
                goStillBgZm?.FindChild(PartTap.CloseId)?.Shown = false;
                break;
            case "CustomizeFunc02":
                BeginTalkCloseUp(Floor);
                break;
            case "CustomizeFunc03":
                ShowInCloseUp($"{Floor}_puzzle");
                break;
            case "CustomizeFunc04":
                // She is climbing down with the box in her arms.
                Hide(Box);
                break;
            case "SRide":
                Show("bg_waitroom2_liftopen");
                break;
            case "Linger":
                Hide(CrestInRoom);
                break;
            case "Welcome":
                // ShowTypewriter picks this same picture from bPassIDOK, but only when the
                // close-up is dressed; here it appears while the close-up is already open.
                ShowInCloseUp($"{Typewriter}2");
                Show(TypedPaper);
                break;
            case "CustomizeFunc05":
                ShowInCloseUp(TypeKey);
                break;
            case "CustomizeFunc06":
                // The table that has just come out of the corner, while the cat names it.
                BeginTalkCloseUp(LabTable);
                ShowLabTable();
                break;
        }
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        // These two begin in the item view, which may have been opened from the File menu.
        if (mSearchCommand is "SA4" or "SA11")
        {
            isCloseFileMenu();
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA1":
                EndTalkCloseUp();
                break;
            // The guard covers both names, so whichever of the two talks ends second starts the
            // chain. If the roster was tapped first, its own talk ends with bTapNekoAsiura still
            // false and nothing follows; the toy cat's talk then matches.
            case $"SA_{Roster}" or $"SA_{ToyCat}" when bTapJyugyouin && bTapNekoAsiura:
                Chain($"SA2_{Roster}");
                break;
            case $"SA2_{Roster}":
                goStillBgZm?.Destroy();
                break;
            case "SA2_tap_bg_waitroom1_bookshelf":
                Run(scTimeLagBgZm());
                break;
            case "SA_item_hutougoumemo":
                Run(scTimeLagBgZm2());
                break;
            // On the tap where FirstTime holds, TapTypewriter returns false without opening
            // anything, and the input panel comes from here once the talk is over. Later taps open
            // it directly until the answer is right.
            case $"SA_{Typewriter}":
                OpenTypewriter();
                break;
            case "SA2_bg_waitroom1_zmbookshelf_kagiana":
                EndTalkCloseUp();
                break;
            case "SA4":
                // The menu is locked before the routine starts, so it is already shut during the
                // first step.
                bSearchMenuLock = true;
                Run(scHellKeyAnimation());
                break;
        }
    }

    private bool SetCrest()
    {
        // The crest is shown twice, in the close-up and in the room behind it; the "Linger"
        // command later hides only the one in the room.
        ShowInCloseUp($"{Pedestal}_crestwax");
        Show(CrestInRoom);
        return Talk($"SA2_{Pedestal}");
    }
}
