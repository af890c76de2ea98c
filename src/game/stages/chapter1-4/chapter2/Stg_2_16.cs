namespace Corvale.Game.Stages;

/// <summary>
/// The last search, with Atori. The shovel is behind a royal flush and needs the lucky cat's screwdriver;
/// the pen's core opens the back of the racing board, where Mio's letters are, and Shiori takes them to him.
/// </summary>
public sealed partial class Stg_2_16 : GamblerSearch
{
    private const string PenCore = "item_ballpencore";
    private const string Screwdriver = "item_driver";
    private const string Shovel = "item_shovel";
    private const string Letters = "item_mioletter12";

    private const string Board = "bg_gambler3_zmhorseracingback";
    private const string Cabinet = "bg_gambler3_zmtoolput";
    private const string CabinetDial = "bg_gambler3_zmtoolputdail";
    private const string CabinetDialSpot = "bg_gambler3_zmtoolputDaiyaru";
    private const string CabinetTalk = "bg_gambler3_zmtoolsput1";
    private const string LetterCorners = "bg_gambler3_zmhorseracingbackcorners";

    private bool bStandStart;
    private bool bPutSand;
    private bool bOpenHorseracingback;

    public override void setItemGousei()
    {
        if (CombinesAlone(Pen) && !HasFound(PenCore))
        {
            Make(PenCore, from: [], silent: true);
        }
        else
        {
            base.setItemGousei();
        }
    }

    protected override void vir_Start()
    {
        base.vir_Start();
        bMoveInPossible = true;
        setStgBetweenItem();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case SittingRoom:
                DressSittingRoom();
                break;
            case Parlour:
                // The goldfish bowl has been cracked by the sand since the card game, and the coral taken out of it; the west
                // wind is still sunk in the mahjong table, its drawer out.
                Show("bg_gambler2_geralumincase", "bg_gambler2_bowlbroken", "bg_gambler2_mahjongopen");
                Hide("bg_gambler2_bowl");
                break;
            case CardRoom:
                Show("bg_gambler3_zmabacus", Cabinet, Board, LuckyCat, CutDeck);
                ShowNoteUnlessCarried();
                break;
        }
    }

    // The card room follows its locks: the cat's paw stays raised, the cabinet stands open and then without its shovel, and
    // the board's hatch hangs open, whichever close-up was used last.
    protected override void OnLateUpdate()
    {
        if (IsIn(CardRoom))
        {
            ShowIf(!bDaiyaruManekiLockOpen, "bg_gambler3_luckyarm");
            ShowIf(bDaiyaruManekiLockOpen, "bg_gambler3_luckyarmup");
            ShowIf(bDaiyaruLockOpen && !HasFound(Shovel), "bg_gambler3_cabinetopen");
            ShowIf(HasFound(Shovel), "bg_gambler3_cabinetempty");
            ShowIf(bOpenHorseracingback, $"{Board}/bg_gambler3_zmhorseracingbackopen");
            ShowIf(!HasFound(Letters), $"{Board}/bg_gambler3_zmhorseracingbackopen/bg_gambler3_zmhorseracingbackopenletters",
                $"{Board}/{LetterCorners}");
        }
    }

    protected override void vir_ChangeData(string strCommand)
    {
        if (strCommand == "gareki")
        {
            bPutSand = true;
            DressSittingRoom();
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Case:
                ShowInCloseUp(OpenCase);
                break;
            case Board:
                ShowInCloseUpIf(bOpenHorseracingback, $"{Board}1");
                ShowInCloseUpIf(!HasFound(Letters), $"{Board}1/{Letters}", LetterCorners);
                break;
            case Cabinet:
                ShowInCloseUp(CabinetDialSpot);
                ShowInCloseUpIf(bDaiyaruLockOpen, $"{Cabinet}_open");
                ShowInCloseUpIf(!bDaiyaruLockOpen, $"{Cabinet}_glass");
                break;
            case CabinetDial when bDaiyaruLockOpen:
                setGimmikAfter();
                break;
            case LuckyCat:
                ForgetPoses();
                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Cabinet when HasFound(Shovel) => Talk($"SE4_{CabinetTalk}"),
        Cabinet when bDaiyaruLockOpen => Talk(Spend(Screwdriver) ? $"SA3_{CabinetTalk}" : $"SE2_{CabinetTalk}"),
        CabinetDialSpot => OpenCloseUp(CabinetDial),
        LuckyCat when bDaiyaruManekiLockOpen => Talk($"SE2_{LuckyCat}"),
        Board when Item_SelectCheck(PenCore) => Change(ref bOpenHorseracingback, $"SA2_{Board}"),
        _ => false,
    };

    protected override void vir_TapItemGet(string strTargetTag)
    {
        if (strTargetTag == $"SA3_{CabinetTalk}")
        {
            resetBgZm();
            GC_GameManager.goOverRay.Shown = true;
        }
        else if (strTargetTag == $"SA2_{Board}")
        {
            // The bundle goes with her, out of the board that is still open in front of her.
            HideInCloseUp($"{Board}1/{Letters}", LetterCorners);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            bStandStart = true;
            LeaveStanding(Cast.Atori, SittingRoom);
        }
        else if (mCommand == $"SE1_{CabinetTalk}")
        {
            Run(scOpenZmToolPut());
        }
        else if (Completes(mCommand, "Talk3", $"SA_{Shovel}"))
        {
            // The alarm is about the buried man: if the shovel came last, from the card room, it calls her back to him.
            if (IsIn(SittingRoom))
            {
                CloseTopics("SA4");
            }
            else
            {
                setFileBtnGrayOff();
                GC_GameManager.goComment.Shown = bTalkMenuOpen = false;
                bSearchMenuLock = true;
                Run(scMoveAndTalk(SittingRoom, "SA4", "0.5b"));
            }
        }
    }

    protected override Topics TopicsOf(string character) =>
        bOpenHorseracingback ? new(Menu: 9, Count: 3) : new(Menu: 7, Count: 2);

    private void DressSittingRoom()
    {
        // Until the ceiling gives way, it pours where it tore in the last hearings, onto the heap that whirled.
        Bury(bPutSand);
        ShowIf(bPutSand, Asleep);
        ShowIf(!bPutSand, WineBottle, "bg_gambler1_photoontable", "bg_gambler1_woodbox2", SecretBox, EmptiedSecretBox,
            "bg_gambler1_sandfall", "bg_gambler1_sandwhirl");
        Show("tap_bg_gambler1_rack");
        AsTheHearingsLeftIt();
        if (bStandStart)
        {
            StandIn(SittingRoom, Cast.Atori);
        }
    }
}
