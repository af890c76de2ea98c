/*
 * Runs a three-room search in which flags and found items decide what the rooms and close-ups
 * show. A tap goes through chkSpecialAction, which may spend an item, set a flag and start a talk;
 * setObjOpteBg and vir_setBgZmOpt build their pictures from that state. Two dial locks work
 * through coroutines instead: the flowers set bFirstWoodBoxGimmik and uncover the inner box, while
 * the bottles hand over the bolt cutter that cuts its chain. Where a picture has to change in the
 * middle of a talk, the talk's own commands do it in vir_NextTalk and vir_TapOption.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The first search. The newspaper fetches a match, the cigar hides a key, the case holds the plate of the safe and the safe
/// a bolt cutter, which opens what is chained up inside the wooden box.
/// </summary>
public sealed class Stg_2_4 : GamblerSearch
{
    private const string Newspaper = "item_newspaper1";
    private const string RolledPaper = "item_newspaper2";
    private const string ThinKey = "item_thinkey";
    private const string Plate = "item_temprate";
    private const string Cutter = "item_boltcutter";

    private const string Vent = "bg_gambler1_zmvent";
    private const string Cigar = "bg_gambler3_zmcigar";
    private const string Safe = "bg_gambler1_zmtemprate";
    private const string SafeDial = "bg_gambler1_zmtemprate1";
    private const string SafeAjar = "bg_gambler1_safeajar";
    private const string WoodBox = "bg_gambler1_zmwoodbox";
    private const string InnerBox = "bg_gambler1_zmwoodbox2";
    private const string StillChained = "bg_gambler1_zmwoodboxcutting";
    private const string Unchained = "bg_gambler1_zmwoodboxloose";
    private const string ChainedInRoom = "bg_gambler1_huton";
    private const string OpenedBox = "bg_gambler1_woodbox2";

    /// <summary>
    /// The plain numbers are the solutions: the flowers open at 3, 1, 2 on wheels running from 1 to
    /// 5, the bottles at 5, 4, 2, 3 on wheels from 2 to 6. Keep a new solution within Lowest and
    /// Highest, or it cannot be dialled.
    /// </summary>
    private static readonly WheelLock Flowers = new("bg_gambler1_zmwoodboxdial", 3, 1, 2) { Lowest = 1, Highest = 5 };
    private static readonly WheelLock Bottles = new(Safe, 5, 4, 2, 3) { Lowest = 2, Highest = 6, Holder = SafeDial };

    private bool bGetMatch;
    /// <summary>
    /// Lags behind bGetMatch on purpose: that one is set when the paper is spent, this one by the
    /// "Fished" line of the talk, and the close-up goes by this one.
    /// </summary>
    private bool bMatchFished;
    private bool bCigerFire;
    private bool bUseKey;
    private bool bTemprateUse;
    private bool bFirstWoodBoxGimmik;
    private bool isChainCut;

    public void setDaiyaruHanafuda(string wheel)
    {
        if (Turn(Flowers, wheel))
        {
            Run(scDaiyaruLockOpenHanafuda());
        }
    }

    public void setDaiyaruBottle(string wheel)
    {
        if (Turn(Bottles, wheel))
        {
            Run(scDaiyaruLockOpenBottle());
        }
    }

    public override void setItemGousei()
    {
        base.setItemGousei();
        Recipe(RolledPaper, from: [Newspaper], silent: true);
        StrikeMatch();
    }

    protected override void vir_Start()
    {
        base.vir_Start();
        bMoveInPossible = true;
        initStgBetweenItem();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case SittingRoom:
                Show(Vent, "bg_gambler1_zmashtray", WoodBox, WineBottle, Safe, SecretBox);
                // With the dial solved and the chain whole, this picture shows and the next does
                // not; after the cut they change places. Before the dial is solved, neither
                // condition holds.
                ShowIf(bFirstWoodBoxGimmik && !isChainCut, ChainedInRoom);
                ShowIf(isChainCut, OpenedBox);
                Bg_Enabled_Collider(OpenedBox, false);
                ShowIf(bTemprateUse, "bg_gambler1_safeplated");
                // No flag records the open safe. Having found the cutter stands for it, because
                // the solved bottle lock is what hands the cutter over.
                ShowIf(HasFound(Cutter), SafeAjar);
                break;
            case Parlour:
                Show(Newspaper, "bg_gambler2_zmpoisonbook", FishBowl, Case);
                ShowIf(bUseKey, "bg_gambler2_geralumincase");
                break;
            case CardRoom:
                Show(LockedNote, Cigar, "bg_gambler3_zmramp", "bg_gambler3_zmhorseracing", "bg_gambler3_zmtoolput");
                ShowIf(!bCigerFire, $"{Cigar}/bg_gambler3_zmcigarwhole");
                ShowIf(bCigerFire, $"{Cigar}/bg_gambler3_zmcigarburnt");
                Seat(gambler: true, manager: false);
                break;
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Vent:
                ShowInCloseUpIf(!bMatchFished, Match);
                break;
            case Cigar:
                ShowInCloseUpIf(bCigerFire, "bg_gambler3_zmcigar1", ThinKey);
                break;
            case Case:
                ShowInCloseUpIf(bUseKey, OpenCase, Plate);
                break;
            case WoodBox:
                ShowInCloseUpIf(bFirstWoodBoxGimmik, InnerBox);
                ShowInCloseUpIf(isChainCut, "bg_gambler1_zmwoodbox3");
                break;
            // The guarded case has to come before the plain one, which matches the safe in
            // whatever state it is. Here the dial is put back at its solution and the safe's
            // collider switched off, so the solved lock is not offered again.
            case Safe when HasFound(Cutter):
                ShowInCloseUp(SafeDial, "bg_gambler1_zmtemprate_ajar");
                ShowSolved(Bottles);
                BgZm_Enabled_Collider(Safe, false);
                break;
            case Safe:
                ShowInCloseUpIf(bTemprateUse, SafeDial);
                break;
        }
    }

    // The cut box is opened only as the talk says so: the chain falls first, and the wrapping is lifted last.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        // First of three pictures: chained here, loose at "CustomizeFunc00", gone at
        // "CustomizeFunc01". isChainCut is already true by now, so these steps follow the talk's
        // commands and not the flag.
        if (mSearchCommand == $"SA2_{InnerBox}")
        {
            ShowInCloseUp(StillChained);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        base.vir_NextTalk(strTargetCommand);

        // The match stays behind the grille while the paper goes in, and comes out with the line that lands it.
        if (strTargetCommand == "Fished")
        {
            bMatchFished = true;
            HideInCloseUp(Match);
        }

        if (strTargetCommand == "CustomizeFunc00")
        {
            ShowInCloseUp(Unchained);
            HideInCloseUp(StillChained);
        }
    }

    protected override void vir_TapOption(string mCommand)
    {
        if (mCommand == "CustomizeFunc01")
        {
            HideInCloseUp(Unchained);

            // The room's chest follows: the chain lies cut and the wrapping shows.
            Hide(ChainedInRoom);
            Show(OpenedBox);
            // Repeats the setting from setObjOpteBg, since the box is shown here without dressing
            // the room again.
            Bg_Enabled_Collider(OpenedBox, false);
        }
    }

    /// <summary>
    /// Arms are tried from the top, so a spot's item is tested before its "already done" line: the
    /// rolled paper sets bGetMatch on the vent, and a later tap without it reaches SE3. Spend sits
    /// in the guards and uses the item up, so keep it behind the right spot name. The secret box
    /// merely checks for the thin key with Item_SelectCheck, because the case still needs it.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        FishBowl => LookIntoBowlAgain(),
        Vent when Spend(RolledPaper) => Change(ref bGetMatch, $"SE2_{Vent}"),
        Vent when bGetMatch => Talk($"SE3_{Vent}"),
        Cigar when Spend(LitMatch) => Change(ref bCigerFire, $"SA2_{Cigar}"),
        Cigar when bCigerFire => Talk($"SE3_{Cigar}"),
        Case when Spend(ThinKey) => UnlockCase(),
        OpenCase => Talk(HasFound(Plate) ? $"SE_{OpenCase}" : $"SE2_{OpenCase}"),
        Safe when Spend(Plate) => Change(ref bTemprateUse, "SA2_bg_bambler1_zmtemprate"),
        Safe when bTemprateUse => Talk($"SE3_{Safe}"),
        InnerBox when Spend(Cutter) => Change(ref isChainCut, $"SA2_{InnerBox}"),
        SecretBox when Item_SelectCheck(ThinKey) => Talk($"SE2_{SecretBox}"),
        _ => false,
    };

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        // The |= can switch the flag on but leaves an earlier true alone when some other item is
        // taken.
        bCloseNonText |= strTargetNam is LockedNote or Match or ThinKey;
        if (strTargetNam == LockedNote)
        {
            Carry(LockedNote);
        }

        return false;
    }

    protected override void NoteOpened() => Carry(OpenNote);

    /// <summary>
    /// Counterpart of the Carry calls in vir_ctrlGetItem and NoteOpened. It belongs in vir_Start,
    /// before either note can be taken or opened; run later, it would undo them.
    /// </summary>
    private void initStgBetweenItem() => LeaveBehind(LockedNote, OpenNote);

    /// <summary>
    /// Reached once Spend has accepted the thin key, so there is no check here. bUseKey then puts
    /// the open case and its plate in the close-up, and the opened case in the parlour.
    /// </summary>
    private bool UnlockCase()
    {
        setEffect("f");
        PlaySE("kati");
        return Change(ref bUseKey, $"SA_{OpenCase}");
    }

    /// <summary>
    /// Sets the flag without a talk; the inner box and the chained picture in the room both depend
    /// on it.
    /// </summary>
    private IEnumerable<Delay> scDaiyaruLockOpenHanafuda() => LockOpening(() => Change(ref bFirstWoodBoxGimmik));

    private IEnumerable<Delay> scDaiyaruLockOpenBottle() => LockOpening(() =>
    {
        resetBgZm("SoundOn");
        ctrlGetItem(Cutter);
        // The room was dressed while the cutter was still missing, so the open door has to be
        // added by hand; later visits get it from setObjOpteBg.
        Show(SafeAjar);
    });
}
