/*
 * Drives the search through three suite views, the dining room and the bar, with its progress kept
 * in status fields rather than in the pictures. A tap enters chkSpecialAction, which spends or
 * checks an item and starts a talk or an opening; vir_setBgZmOpt fills each close-up;
 * vir_EndTalkOption advances the fields once a talk is over. setObjOpteBg then rebuilds a view
 * from those fields, so a change that must survive leaving the room has to be recorded in one. The
 * stage closes with SA5, through CheckFlag.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// A film show: the star key gives the projector and the pole pulls down the screen; the gramophone's stars lay bare a hatch,
/// and Kaneko's key opens it on the camera and the film. The trunk's bottle of ink is an errand on the side.
/// </summary>
public sealed partial class Stg_5_31 : IdolSuite
{
    private const string Poster = "bg_idol2_zmposter";
    private const string PosterCorner = "bg_idol2_postercorner";
    private const string Closet = "bg_idol3_zmcloset_naka";
    private const string BentHangers = $"{Closet}/{Closet}_bent";
    private const string Trunk = "bg_idol3_zmtrunk";
    private const string TrunkOpen = "bg_idol3_trunkopen";
    private const string BottleInTheTrunk = "bg_idol3_trunkbottle";
    private const string Bottle = "item_keybottle";

    /// <summary>
    /// Moves one way only: OpenTrunk sets InTheOpenTrunk, the end of SA_item_keybottle sets
    /// Carried, and MeetAtori sets HandedOver. LockedUp is the starting value because it is the
    /// enum's zero.
    /// </summary>
    private BottleIs iKeyBottleStatus;

    private enum BottleIs
    {
        LockedUp,
        InTheOpenTrunk,
        Carried,
        HandedOver,
    }

    protected override void vir_Start()
    {
        Preload("keyopen", "pera", "hikidashi");
        ReadAheadCloseUp(Chores.Collar);
        UseIdolViews();
        setMovePossible(House.Bar, House.Dining, strNowBg);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case strViewChangeBgName1:
                Setup_bg_idol1();
                break;
            case strViewChangeBgName2:
                Setup_bg_idol2();
                break;
            case strViewChangeBgName3:
                Setup_bg_idol3();
                break;
            case House.Dining:
                MeetAtori();
                break;
            case House.Bar:
                Show(AtTheBar.Osoto, AtTheBar.Menou);
                break;
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            // While the trunk is locked its dial is wired to OpenTrunk; in the three later states
            // the case below draws it open and no dial is wired.
            case Trunk when iKeyBottleStatus == BottleIs.LockedUp:
                WireDial(Trunk, LockOpening(OpenTrunk));
                break;
            case Trunk:
                ShowTrunkOpen();
                break;
            case Closet:
                HideInCloseUp(Closet);
                ShowInCloseUp($"{Closet}2");
                break;
            case SideTable:
                ShowDrawer();
                break;
            case Gramophone:
                // Once its stars have been pressed, the plate stays on the gramophone but no longer glints or takes a tap.
                ShowInCloseUpIf(!isCDTapeSolve, Stars);
                ShowInCloseUpIf(isCDTapeSolve, StarsPressed);
                break;
            case Stars:
                // The star plate reports its own solution through this callback, so it has to be
                // attached each time the plate's close-up is set up. RevealHatch then raises
                // isCDTapeSolve, which swaps the plate for its pressed picture.
                goBgZm!.Get<bg_idol1_zmthikuonki_starController>().OnSuccessful = () => Run(LockOpening(RevealHatch));
                break;
            case Hatch:
                LookAtHatch();
                break;
        }
    }

    /// <summary>
    /// Arms are tried from the top, and Spend acts inside the guard, so an arm that needs an item
    /// must stand above the plainer one for the same target. With the film chosen, a tap on the
    /// projector starts SA2; isFilmLoaded rises only when that talk ends, and later taps give SE2.
    /// The roller answers true once the screen is down, without touching the pole. At the bar, the
    /// two guests fall through to false while the bottle is carried.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        SideTable when Spend(StarKey) => Begin(LockOpening(OpenDrawer)),
        SideTable when Item_SelectCheck(KanekosKey) => Talk("SE5_bg_idol1_zmsidetable"),
        Drawer => LookIntoDrawer(),
        Roller => isScreenOpened || (Spend(Pole) && PullScreenDown()),
        Projector when Spend(Film) => Talk("SA2_bg_idol1_projector"),
        Projector when isFilmLoaded => Talk("SE2_bg_idol1_projector"),
        Gramophone => isCDTapeSolve || Talk("SE2_bg_idol1_zmthikuonki"),
        Hatch when Spend(KanekosKey) => OpenHatch(),
        Hatch when Item_SelectCheck(StarKey) => Talk("SE2_bg_idol1_zmyukashita"),
        Poster => Reveal("pera", $"{Poster}2"),
        AtTheBar.Menou or AtTheBar.Osoto when iKeyBottleStatus != BottleIs.Carried => Talk($"SA2_{strTargetName}"),
        _ => false,
    };

    // The bottle leaves the room's open trunk as soon as it is picked up.
    protected override void vir_changeGetItemName(string strTarget)
    {
        // The status stays InTheOpenTrunk until the talk SA_item_keybottle ends, so the picture
        // has to be hidden by hand here.
        if (strTarget == Bottle)
        {
            Hide(BottleInTheTrunk);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            // She tries the spare ink on the tag under her collar, and it will not take.
            case "CustomizeFunc01":
                BeginTalkCloseUp(Chores.Collar, "bg_atori_zmcollar_before", "bg_atori_zmcollar_bead");
                break;
            case "CustomizeFunc02":
                HideInCloseUp("bg_atori_zmcollar_bead");
                ShowInCloseUp("bg_atori_zmcollar_drop");
                break;
            case "CustomizeFunc03":
                EndTalkCloseUp();
                break;
            case "CustomizeFunc00":
                RemoveItemInSearchBar(Bottle);
                break;
        }
    }

    protected override Topics TopicsOf(string character) => new(Menu: 51, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA_item_keybottle":
                iKeyBottleStatus = BottleIs.Carried;
                break;
            case "SA2_bg_idol1_zmsidetable2":
                iSideTableStatus = DrawerIs.Emptied;
                Show(Projector);
                ShowDrawer();
                break;
            case "SA_item_Polaroidphoto1":
                // Raised before setBgZm brings the hatch back, because ShowHatch reads it to
                // decide whether the film can be tapped.
                isItemPolaroidcameraGottan = true;
                openFooterMenu(["Search", ""]);
                setBgZm(Hatch);
                break;
            case "SA_item_film":
                CloseTopics("SA2_bg_idol1_kanekono");
                break;
            case "SA2_bg_idol1_projector":
                isFilmLoaded = true;
                Show(FilmOnTheProjector);
                break;
        }

        // Runs after the switch, so when the projector talk is the one that ends, the film is
        // already recorded and shown before SA5 can begin.
        CheckFlag(mCommand);
    }

    private void CheckFlag(string endedTag)
    {
        if (Completes(endedTag, "SE_bg_idol1_screen", "SA2_bg_idol1_projector"))
        {
            CloseTopics("SA5");
        }
    }

    private void Setup_bg_idol2() => Show(Poster, PosterCorner, LitterByThePiano, SandAtThePiano, RibbonBoxOpen);

    private void Setup_bg_idol3()
    {
        Show(Closet, BentHangers, Trunk, LitterByTheCloset, ColourBox);
        // The lid stays open in every state after LockedUp, but the bottle is drawn in only one:
        // with the bottle Carried, the trunk is open and empty.
        ShowIf(iKeyBottleStatus != BottleIs.LockedUp, TrunkOpen);
        ShowIf(iKeyBottleStatus == BottleIs.InTheOpenTrunk, BottleInTheTrunk);
    }

    private void OpenTrunk()
    {
        iKeyBottleStatus = BottleIs.InTheOpenTrunk;
        Show(TrunkOpen, BottleInTheTrunk);
        ShowTrunkOpen();
        Talk("SE2_bg_idol3_zmtrunk");
    }

    private void ShowTrunkOpen()
    {
        HideInCloseUp(Trunk);
        ShowInCloseUp($"{Trunk}2", Bottle);
    }

    // Atori waits up in the dining room, after dark.
    private void MeetAtori()
    {
        Show(InTheDining.Night);
        StandIn(House.Dining, Cast.Atori);
        // This runs whenever the dining room is drawn, so the status moves on before the talk
        // starts; a second visit finds HandedOver and does not repeat SA4.
        if (iKeyBottleStatus == BottleIs.Carried)
        {
            iKeyBottleStatus = BottleIs.HandedOver;
            RemoveItemInSearchBar(Bottle);
            Talk("SA4");
        }
    }
}
