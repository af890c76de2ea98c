namespace Corvale.Game.Stages;

/// <summary>
/// The search in the rain. The closet's umbrella keeps the window open and seed brings a bird in, whose rota opens the plate
/// in the floor; three stones open the stone box. It ends when the four clues have been found, in any order.
/// </summary>
public sealed partial class Stg_3_6 : OsotoDownpour
{
    protected override bool IsClosetOpen => false;

    private const string Spring = "item_spring";
    private const string Umbrella = "item_umbrellablack";
    private const string Bowl = "item_bowlfood";
    private const string BirdFood = "item_birdfood";
    private const string Photograph = "item_womanpic";

    private const string Window = "tap_bg_osoto2_window";
    private const string OpenWindow = "bg_osoto2_window_open";
    private const string WindowGuard = "bg_osoto2_window_fance";
    private const string Cage = "bg_osoto2_zmbirdcage";
    private const string Shelf = "bg_osoto3_zmglassshelf";
    private const string CagedBird = "bg_osoto2_birdcage_bird";

    private Node? goRainSE;
    private bool bFirstTapWindow;
    private bool bUmbrellaUsed;
    private bool bPutBirdFood;
    private bool bBataBataBird;
    private bool bFirstBirdWatch;
    private bool bRotaKickedOut;

    private bool HasBirdCome => bPutBirdFood && bUmbrellaUsed;

    // One who never levered the floorboard never saw the paint on the poker, which the hearing asks about: it still leans
    // by the hearth, and she brings it along when she goes if she has not picked it up.
    private static bool PokerByTheHearth => LeftUndone(Undone.FloorboardDown);

    public override void setItemGousei() => Recipe(BirdFood, from: [Bowl], silent: true);

    protected override void vir_setAudio() => Preload("basya", "kati", "keyopen", "katan", "doorclose", "tana");

    protected override void vir_Start() => BeginSearch();

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);

        // She asked to see the room without waiting for morning: it is still dark when they dry off in the dining room.
        ShowIn(House.Dining, InTheDining.Night);
        switch (strTargetBg)
        {
            case Antechamber:
                Show(DogStone, CatStone, ClosetDial, "bg_osoto1_hatchajar");
                ShowIf(bDaiyaruGimmik, ClosetDialSet, ClosetOpen);
                break;
            case Parlour:
                Hide("background");
                Show("background2", Window, WindowGuard, Cage, "bg_osoto2_zmstaindglass");

                // The floorboard, the deed box, the clock and the fire stay as the first search left them.
                Show("tap_bg_osoto2_deedbox", "tap_bg_osoto2_floor");
                ShowIf(!LeftUndone(Undone.FloorboardDown), "bg_osoto2_part1_floor");
                ShowIf(!LeftUndone(Undone.DeedBoxLocked), "bg_osoto2_deedboxopen");
                ShowIf(!LeftUndone(Undone.ClockGoing), "bg_osoto2_clocknight");
                ShowIf(LeftUndone(Undone.FireBurning), "bg_osoto2_fire");
                // What the first search did not use is where it found it: the poker by the hearth, the spring on its hook.
                ShowIf(PokerByTheHearth, FireHook);
                ShowIf(LeftUndone(Undone.ClockGoing), Spring);
                ShowIf(HasBirdCome, CagedBird);
                DressWindow();
                DressGuard();
                break;
            case Sickroom:
                Show("rain", Shelf, StoneBox, FloorPlate, "bg_osoto3_shelfopen");
                ShowIf(bYukaGimmik, LidOpen);
                break;
            default:
                // Down in the dining room it is still the same night.
                ShowIn(House.Dining, InTheDining.Night);
                goRainSE.OrNull()?.Destroy();
                return;
        }

        rainSEset();
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Shelf:
                HideInCloseUp($"{Shelf}_lock", "item_bottle");
                ShowInCloseUp($"{Shelf}_unlock", Bowl, BirdStone);
                break;
            case Cage:
                DressCage();
                break;
            case StoneBox:
                DressStoneBox();
                break;
            case ClosetDial:
                WireDial(ClosetDial, LockOpening(() => bDaiyaruGimmik = ShowCloset()), isSolved: bDaiyaruGimmik);
                break;
            case FloorPlate when bYukaGimmik:
                HideInCloseUp($"{FloorPlate}1");
                ShowInCloseUp($"{FloorPlate}2", Photograph);
                break;
            case FloorDial:
                WireDial(FloorDial, LockOpening(() => bYukaGimmik = OpenLid()));
                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Shelf or $"{FloorPlate}2" => true,
        "tap_bg_osoto2_deedbox" when LeftUndone(Undone.DeedBoxLocked) => Talk("SE2_tap_bg_osoto2_deedbox"),
        "tap_bg_osoto2_floor" when LeftUndone(Undone.FloorboardDown) && Item_SelectCheck(FireHook) => Talk("SE3_tap_bg_osoto2_floor"),
        "tap_bg_osoto2_floor" when LeftUndone(Undone.FloorboardDown) => Talk("SE2_tap_bg_osoto2_floor"),
        Window when HasFound(Fence) => Talk($"SE_{Fence}"),
        Window or WindowGuard when Spend(Umbrella) => Change(ref bUmbrellaUsed, $"SA3_{Window}"),
        Window when !bUmbrellaUsed && Item_SelectCheck(FireHook) => Talk($"SE3_{Window}"),
        Window when bUmbrellaUsed => Talk($"SE2_{Window}"),
        Window => !FirstTime(ref bFirstTapWindow) && TryWindow(),
        WindowGuard when bUmbrellaUsed => Talk(HasFound(Fence) ? $"SE_{Fence}" : "SA6"),
        Cage when Spend(BirdFood) => PutFood(),
        Cage when HasBirdCome => Talk($"SE3_{Cage}"),
        Cage when bPutBirdFood => Talk($"SE2_{Cage}"),
        ClosetDial when bDaiyaruGimmik => ShowCloset(),
        FloorPlate when HasFound(IronPlate) => OpenCloseUp(FloorPlate),
        FloorPlate => FindNamePlate(),
        $"{FloorPlate}1" => OpenCloseUp(FloorDial),
        StoneBox when bStoneGimik => true,
        _ => false,
    };

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            DressWindow();
        }

        // The rota lies under the seed until the bird, at the end of its first meal, kicks it out of the cage.
        if (strTargetCommand == "EN" && bFirstBirdWatch && !bRotaKickedOut)
        {
            bRotaKickedOut = true;
            ShowInCloseUp("item_paper");
        }
    }

    // The guard comes away in her hands: the window is bare from the moment she has it.
    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == Fence)
        {
            Hide("bg_osoto2_guard");
        }

        return false;
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        DressGuard();
        switch (mCommand)
        {
            case "SA1":
                LeaveStanding(Cast.Osoto, Antechamber);
                break;
            case $"SA_{Photograph}" or $"SA_{ExamResult}" or $"SA_{SchoolCard}" or $"SE_{Fence}"
                when HasFound(Photograph, Fence, ExamResult, SchoolCard):
                LookUpFor(PokerByTheHearth && !HasFound(FireHook) ? "SA8" : "SA7");
                break;
            case $"SA3_{Window}" or $"SE2_{Cage}" when HasBirdCome && FirstTime(ref bBataBataBird):
                ShowIn(Parlour, CagedBird);
                LookUpFor("SE4");
                break;
            case "SE2_bg_osoto3_zmplate_gimmick":
                Run(scOpenIronPlate());
                break;
        }
    }

    protected override Topics TopicsOf(string character) => new(Menu: 56, Count: 1);

    /// <summary>Leaves any close-up, and goes on with a talk about the whole room.</summary>
    private void LookUpFor(string tag)
    {
        resetBgZm();
        Chain(tag);
    }

    private void rainSEset()
    {
        goRainSE = goRainSE.OrNull() ?? World.Spawn("Production/RainSE", GC_GameManager.goTopObj);
        if (bUmbrellaUsed)
        {
            goRainSE.Get<AmbientSound>().Volume = 0.6f;
        }
    }

    private void DressWindow() => ShowIf(bUmbrellaUsed, OpenWindow, "bg_osoto2_windowumbrella");

    private void DressGuard()
    {
        if (IsIn(Parlour))
        {
            ShowIf(!HasFound(Fence), "bg_osoto2_guard");
        }
    }

    private bool TryWindow()
    {
        Show(OpenWindow);
        return Talk($"SA2_{Window}");
    }

    private bool PutFood()
    {
        bPutBirdFood = true;
        ShowInCloseUp($"{Cage}_food");
        return Talk($"SE2_{Cage}");
    }

    private void DressCage()
    {
        ShowInCloseUpIf(bPutBirdFood, $"{Cage}_food");
        ShowInCloseUpIf(HasBirdCome, $"{Cage}_bird1");
        ShowInCloseUpIf(bRotaKickedOut, "item_paper");
        if (HasBirdCome && FirstTime(ref bFirstBirdWatch))
        {
            Talk($"SA4_{Cage}");
        }
    }
}
