/*
 * Runs a search of three rooms as a set of flags that taps and ended talks turn on.
 * chkSpecialAction matches a tap with the selected item and starts a talk, a change or a
 * coroutine; vir_EndTalkOption takes the next step when that talk's tag comes back. setObjOpteBg
 * and vir_setBgZmOpt draw the rooms and close-ups from the flags, which is how a change outlasts
 * leaving and coming back. When the search ends, what was not done is saved for later stages to
 * read through LeftUndone.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The first search. The hook fetches the spring, the clock gives the code of the shelf, and its bottle puts out the fire that
/// hides the deed box's key. The jewels' weights then open the panel behind the painting, and the list goes down the hatch.
/// </summary>
public sealed partial class Stg_3_2 : OsotoSuite
{
    protected override bool IsClosetOpen => false;

    private const string Spring = "item_spring";
    private const string Bottle = "item_bottle";
    private const string Key = "item_osotokey";

    private const string Fire = "bg_osoto2_fire";
    private const string Ashes = "tap_bg_osoto2_fireOff";
    private const string KeyInAshes = "bg_osoto2_ashkey";
    private const string PanelOpen = "bg_osoto2_panelopen";
    private const string ListInPanel = "bg_osoto2_panellist";
    private const string Floor = "bg_osoto2_zmfloor";
    private const string FloorHooked = "bg_osoto2_zmfloor_hook";
    private const string DeedBox = "bg_osoto2_zmdeedbox";
    private const string Painting = "bg_osoto2_zmpic";
    private const string Clock = "bg_osoto2_zmwallclock";
    private const string Balance = "bg_osoto2_zmbalance";
    private const string Shelf = "bg_osoto3_zmglassshelf";
    private const string ShelfOpen = "bg_osoto3_shelfopen";

    /// <summary>
    /// Turned on only at the end of scFireOff, two seconds after the bottle is used; until then a
    /// redrawn parlour still has the fire.
    /// </summary>
    private bool bUseFireToBottle;
    private bool bUseFireFook;
    private bool bUseOsotKey;

    // What she can tell Neko of the jewels at the hatch: one who knew the panel's answer may never have weighed them.
    private bool bReadPawnTickets;
    /// <summary>
    /// While false it sends the hatch talk to Unweighed, and it is saved as GlassUnknown, which a
    /// later hearing answers with Careless.
    /// </summary>
    private bool bFoundGlass;

    protected override void vir_setAudio() => Preload("basya", "keyopen", "katan", "doorclose", "nezi");

    protected override void vir_Start() => BeginSearch();

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        switch (strTargetBg)
        {
            case Antechamber:
                Show("item_emerald");
                break;
            case Parlour:
                Show(Balance, DeedBox, Floor, Painting, Clock, "bg_osoto2_zmstaindglass", "bg_osoto2_zmfamilypic");
                Show(FireHook, Spring, bUseFireToBottle ? Ashes : Fire);
                // The key glints only between the fire's death and its finding: once the key is
                // taken, the ashes stay and the glint goes.
                ShowIf(bUseFireToBottle && !HasFound(Key), KeyInAshes);
                ShowIf(bUseFireFook, "bg_osoto2_part1_floor");
                ShowIf(bUseOsotKey, "bg_osoto2_deedboxopen");
                ShowIf(isPanelOpen, PanelOpen);
                ShowIf(isPanelOpen && !HasFound(Remittances), ListInPanel);
                // Once the spring has run the clock down, the room's clock reads what its close-up does.
                ShowIf(bScMoveWallClock, "bg_osoto2_clocknight");
                break;
            case Sickroom:
                Show(Shelf, "item_amethyst");
                ShowIf(bGarasuLockOpen, ShelfOpen);
                break;
        }
    }

    /// <summary>
    /// Brings a newly opened close-up up to date. A device not yet worked matches no case and stays
    /// as it comes; an open shelf, for one, trades its lock for the unlocked part.
    /// </summary>
    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Floor when bUseFireFook:
                ShowInCloseUp($"{Floor}3");
                break;
            case Shelf when bGarasuLockOpen:
                HideInCloseUp($"{Shelf}_lock");
                ShowInCloseUp($"{Shelf}_unlock");
                break;
            case DeedBox when bUseOsotKey:
                ShowInCloseUp($"{DeedBox}2", "item_sapphire", "item_rubby");
                break;
            case Clock when bScMoveWallClock:
                ShowClockRunDown();
                break;
            case Painting when isPanelOpen:
                HideInCloseUp($"{Painting}1", $"{Painting}2");
                ShowInCloseUp($"{Painting}3", Remittances);
                break;
        }
    }

    /// <summary>
    /// The arms are tried from the top, so the narrower ones must stand first: the spring is hooked
    /// if the fire hook is selected, and otherwise only talked about. Cold ashes give SE5 with the
    /// hook while the key is unfound, SE4 once it is found, and without either fall to false.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Shelf or $"{DeedBox}2" => true,
        DeedBox when Spend(Key) => OpenDeedBox(),
        $"{Painting}1" => MovePainting(),
        $"{Shelf}_lock" => OpenCloseUp($"{Shelf}dial"),
        $"{Floor}2" when Item_SelectCheck(FireHook) => HookFloorboard(),
        Spring when Item_SelectCheck(FireHook) => HookSpring(),
        Spring => Talk($"SE2_{Spring}"),
        Clock when Spend(Spring) => FitSpring(),
        Clock when bScMoveWallClock => Talk($"SE3_{Clock}"),
        Fire when Item_SelectCheck(Bottle) => Begin(scFireOff()),
        Ashes when Item_SelectCheck(FireHook) && !HasFound(Key) => Talk("SE5"),
        Ashes when HasFound(Key) => Talk("SE4"),
        Balance => WeighSelectedJewel(),
        "tap_bg_osoto1_hatch" when HasFound(Remittances) => Talk("SA2"),
        _ => false,
    };

    protected override bool vir_ItemTapText(string strTargetNam)
    {
        bCloseNonText |= strTargetNam is "item_amethyst" or "item_emerald" or FireHook or Bottle;
        return false;
    }

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == Remittances)
        {
            Hide(ListInPanel);
            resetBgZm();
        }

        // Raked out of the ashes, the key is no longer there to glint.
        if (strTargetNam == Key)
        {
            Hide(KeyInAshes);
        }

        return false;
    }

    protected override void vir_FinishSaveData()
    {
        // Each step not done adds its own bit: with only the glass unknown and the fire burning, 8
        // and 16 are saved as 24. A full search saves 0, which LeftUndone also takes when nothing
        // was saved.
        var undone = (bUseFireFook ? Undone.None : Undone.FloorboardDown) | (bUseOsotKey ? Undone.None : Undone.DeedBoxLocked)
            | (bScMoveWallClock ? Undone.None : Undone.ClockGoing) | (bFoundGlass ? Undone.None : Undone.GlassUnknown)
            | (bUseFireToBottle ? Undone.None : Undone.FireBurning);
        PPManager.instance.SetInt(PPKey.Stage_3_2_Undone, (int)undone, autosave: true);
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // Both are needed: one who found the glass but never read the tickets still goes to
        // Unweighed.
        if (strTargetCommand == "CustomizeFunc00" && !(bReadPawnTickets && bFoundGlass))
        {
            stNextCommand = "Unweighed";
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        bReadPawnTickets |= mCommand == $"SA_{Floor}3";
        // Weighing any jewel counts once its talk ends, as do the item talks of the sapphire and
        // the ruby; those of the amethyst and the emerald do not.
        bFoundGlass |= mCommand is "SE_item_sapphire" or "SE_item_rubby" || Jewels.Any(jewel => jewel.Talk == mCommand);
        switch (mCommand)
        {
            case $"SA2_{Floor}":
                HideInCloseUp(FloorHooked);
                PlaySE("doorclose");
                Change(ref bUseFireFook);
                break;
            case $"SE2_{Clock}":
                // The tray stays away while the hands run.
                bSearchMenuLock = true;
                Run(scMoveWallClock());
                break;
            case $"SE2_{Shelf}":
                resetBgZm();
                Run(scLockOpenAfter());
                break;
            case "SE3":
                // The hearth is held up close while the fire dies, and let go before the search goes on.
                resetStill();
                break;
            default:
                EmptyBalanceAfter(mCommand);
                break;
        }
    }

    // The poker stands hooked in the board's brass cup while she talks, until she lifts.
    private bool HookFloorboard()
    {
        ShowInCloseUp(FloorHooked);
        return Talk($"SA2_{Floor}");
    }

    private bool HookSpring()
    {
        ctrlGetItemBg(Spring);
        return true;
    }

    /// <summary>
    /// Reached only when Spend accepted the key in chkSpecialAction. The flag makes the box's
    /// close-up show the sapphire and the ruby.
    /// </summary>
    private bool OpenDeedBox()
    {
        bCloseNonText = true;
        SetEffectFlash();
        return Change(ref bUseOsotKey);
    }

    /// <summary>
    /// No flag keeps this step; only isPanelOpen alters the painting's close-up when it is opened
    /// again.
    /// </summary>
    private bool MovePainting()
    {
        HideInCloseUp($"{Painting}1");
        return Reveal("katan", $"{Painting}2");
    }

    /// <summary>
    /// The fire fades for a second before the ashes replace it, and the hearth is shown for another
    /// before SE3, whose end lets the still go.
    /// </summary>
    private IEnumerable<Delay> scFireOff()
    {
        PlaySE("basya");
        TapNG();
        goBackground?.Child<AlphaTween>(Fire).PlayForward();
        yield return Delay.Seconds(1);
        Hide(Fire);
        Show(Ashes, KeyInAshes);
        yield return Delay.Seconds(1);
        bUseFireToBottle = true;
        RemoveItemInSearchBar(Bottle);
        Talk("SE3");
    }
}
