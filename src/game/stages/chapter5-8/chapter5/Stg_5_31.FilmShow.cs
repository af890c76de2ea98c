/*
 * Holds the progress of the film show's own puzzles in the middle view: side table drawer, screen,
 * hatch and projector. Setup_bg_idol1 redraws the room from the status fields, while ShowDrawer
 * and ShowHatch do the same for the close-ups, so each step changes its field before it draws. The
 * switch methods in the other half of the class start these steps from taps and close-ups, and
 * also set some of the fields when talks end.
 */
namespace Corvale.Game.Stages;

// The middle view, where the projector, the screen and the film all are.
public sealed partial class Stg_5_31
{
    private const string Drawer = "bg_idol1_zmsidetable2";
    private const string ProjectorInTheDrawer = $"{Drawer}/{Drawer}_projector";
    private const string Roller = "tap_bg_idol1_screen";
    private const string Screen = "bg_idol1_screen";
    private const string Projector = "bg_idol1_projector";
    private const string FilmOnTheProjector = "bg_idol1_filmloaded";
    private const string Stars = "bg_idol1_zmthikuonki_star";
    private const string StarsPressed = "bg_idol1_zmthikuonki_starpressed";
    private const string Hatch = "bg_idol1_zmyukashita";
    private const string HatchOpen = $"{Hatch}/{Hatch}_open";
    private const string StarKey = "item_starkey";
    private const string KanekosKey = "item_kanekonokey";
    private const string Pole = "item_hikkakebou";
    private const string Film = "item_film";

    /// <summary>
    /// Starts at Locked because that member is the enum's zero value, so Locked has to stay first.
    /// OpenDrawer moves it to Open, and the end of the talk SA2_bg_idol1_zmsidetable2 moves it to
    /// Emptied.
    /// </summary>
    private DrawerIs iSideTableStatus;
    private bool isScreenOpened;
    private bool isFilmLoaded;
    private bool isCDTapeSolve;
    private bool isYukaitaTaped;
    private bool isYukashitaOpen;
    private bool isItemPolaroidcameraGottan;

    private enum DrawerIs
    {
        Locked,
        Open,
        Emptied,
    }

    private void Setup_bg_idol1()
    {
        Show(KanekoOnTheFloor, KanekoHidingHerFace, Wreckage, AfterTheSong, ShadowBack, SideTable, Roller, Gramophone, Pole);
        ShowIf(iSideTableStatus == DrawerIs.Emptied, Projector);
        ShowIf(isFilmLoaded, FilmOnTheProjector);
        ShowIf(isScreenOpened, Screen);
        ShowIf(isCDTapeSolve, Hatch);
        ShowIf(isYukashitaOpen, HatchOpen);
    }

    private void OpenDrawer()
    {
        iSideTableStatus = DrawerIs.Open;
        ShowDrawer();
        Talk("SE_bg_idol1_zmsidetable2");
        PlaySE("hikidashi");
    }

    // Once the projector stands on the stage, the drawer is empty.
    private void ShowDrawer()
    {
        ShowInCloseUpIf(iSideTableStatus == DrawerIs.Locked, SideTable);
        ShowInCloseUpIf(iSideTableStatus != DrawerIs.Locked, Drawer);
        ShowInCloseUpIf(iSideTableStatus != DrawerIs.Emptied, ProjectorInTheDrawer);
    }

    private bool LookIntoDrawer()
    {
        PlaySE("button");
        return Talk(iSideTableStatus == DrawerIs.Open ? "SA2_bg_idol1_zmsidetable2" : "SE3_bg_idol1_zmsidetable2");
    }

    private bool PullScreenDown()
    {
        // The flag makes later taps on the roller return true before the pole is tried again. The
        // tween then unrolls the screen from no height to full height in one second, at constant
        // width.
        isScreenOpened = true;
        Show(Screen);
        goBackground!.Child(Screen).Play(new ScaleTween { From = new(1, 0), To = new(1, 1), Duration = 1, Ease = Ease.InOut });
        return Talk("SE2_tap_bg_idol1_screen");
    }

    private void RevealHatch()
    {
        isCDTapeSolve = true;
        Show(Hatch);
        resetBgZm();
        Talk("SA3_bg_idol1_zmthikuonki");
    }

    private void LookAtHatch()
    {
        ShowHatch();
        if (FirstTime(ref isYukaitaTaped))
        {
            Talk("SA_bg_idol1_yukaita");
        }
    }

    private bool OpenHatch()
    {
        // Returns true at once, but the hatch counts as open only half a second later, behind the
        // flash. Taps come back in the same callback, after the new state has been drawn.
        TapNG();
        SetEffectFlash();
        Wait(0.5f, () =>
        {
            isYukashitaOpen = true;
            Show(HatchOpen);
            ShowHatch();
            TapOK();
        });
        return true;
    }

    // The film is caught in the camera's strap until the camera has been taken.
    private void ShowHatch()
    {
        ShowInCloseUpIf(!isYukashitaOpen, Hatch);
        ShowInCloseUpIf(isYukashitaOpen, $"{Hatch}2", "item_Polaroidcamera", Film);
        BgZm_Enabled_Collider(Film, isItemPolaroidcameraGottan);
    }
}
