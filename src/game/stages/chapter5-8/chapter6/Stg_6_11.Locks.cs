/*
 * Carries the middle of the puzzle, from the drawer's dial through the wall buttons to the crank.
 * Clicks and the tap on the hole set the flags, and the two LookAt methods, called from
 * vir_setBgZmOpt, dress a close-up from them. setObjOpteBg reads the same flags for the rooms, so
 * progress lives in these fields and not in what is on screen.
 */
namespace Corvale.Game.Stages;

// The drawer's dial, the five buttons in the wall, and the gear behind them.
public sealed partial class Stg_6_11
{
    private const string Drawer = "bg_osoto1_zmwithdrawal";
    private const string DrawerFront = $"{Drawer}/No";
    private const string MarkOfIronBar = $"{Drawer}2";
    private const string WallLock = "bg_osoto2_zmwalllock";
    private const string SlidingCover = $"MaskPanel/{WallLock}";
    private const string WallHole = "bg_osoto2_zmwallhole";
    private const string FittedCrank = $"{WallHole}2";

    // Each button as often as its own number, in any order.
    private static readonly int[] iLockNo_zmwalllock_Correct = [1, 2, 3, 4, 5];

    private static readonly int[] iLockNo_zmwithdrawal_Correct = [4, 5, 7, 1];
    private static readonly WheelLock DrawerDial = new("number_", iLockNo_zmwithdrawal_Correct) { Holder = DrawerFront };

    // The drawer has been opened.
    private bool bView_bg_osoto1_zmwithdrawal1;
    private bool bFirstView_bg_osoto1_zmwithdrawal1;
    private bool bFlg_bg_osoto2_zmwalllock;
    private bool bFlg_View_bg_osoto2_wallhole;

    public void click_zmwithdrawal_No(string wheel)
    {
        // The flag is tested first, so once the drawer is open a click no longer reaches the dial.
        if (!bView_bg_osoto1_zmwithdrawal1 && Turn(DrawerDial, wheel))
        {
            Change(ref bView_bg_osoto1_zmwithdrawal1, $"SE2_{Drawer}");
        }
    }

    public void click_zmwalllock_No(string button)
    {
        if (bFlg_bg_osoto2_zmwalllock)
        {
            return;
        }

        PlaySE("button");
        if (EnterInAnyOrder(button, iLockNo_zmwalllock_Correct))
        {
            // Set before the cover moves, so further presses stop at the check above while the
            // animation runs.
            bFlg_bg_osoto2_zmwalllock = true;
            Run(UnLockAnimationEffect());
        }
    }

    private void LookAtDrawer()
    {
        ShowInCloseUpIf(!bView_bg_osoto1_zmwithdrawal1, DrawerFront);
        ShowInCloseUpIf(bView_bg_osoto1_zmwithdrawal1, "item_shifttable", IronBar);
        // Taking the bar shows its mark at once in vir_ctrlGetItem; this brings it back on later
        // looks.
        ShowInCloseUpIf(HasFound(IronBar), MarkOfIronBar);
        if (FirstTime(ref bFirstView_bg_osoto1_zmwithdrawal1))
        {
            Talk($"SA_{Drawer}");
        }
    }

    private void LookAtWallLock()
    {
        ShowInCloseUpIf(!bFlg_bg_osoto2_zmwalllock, WallLock);
        ShowInCloseUpIf(bFlg_View_bg_osoto2_wallhole, FittedCrank);
        if (!bFlg_bg_osoto2_zmwalllock)
        {
            Talk($"SA_{WallLock}");
        }
    }

    /// <summary>
    /// Taps stay blocked past the end of this routine: Open_zmwalllock, called back from the
    /// cover's animation, lifts the block.
    /// </summary>
    private IEnumerable<Delay> UnLockAnimationEffect()
    {
        // The close-up must not be closed under the cover that is about to slide.
        TapNG();
        HideInCloseUp(WallLock);
        ShowInCloseUp(SlidingCover);
        SetEffectFlash();
        yield return Delay.Seconds(0.5f);

        PlaySE("katan");
        if (goBgZm.OrNull()?.Child<Am_Common>(SlidingCover) is { } cover)
        {
            cover.AddEventCallback(Open_zmwalllock, deleteOld: true);
            cover.PlayAnimation_Forward();
        }
    }

    private void Open_zmwalllock()
    {
        AudioManager.instance._Stop("katan", 0.5f);
        TapOK();
        Bg_ObjUpdate();
        Talk($"SA2_{WallLock}");
    }

    /// <summary>
    /// Answers a tap on the hole in three ways: the crank is spent and fitted, an empty hole
    /// without the crank returns true with no talk, and a fitted crank gets its own talk.
    /// </summary>
    private bool TryWallHole()
    {
        if (Spend(Crank))
        {
            bFlg_View_bg_osoto2_wallhole = true;
            Bg_ObjUpdate();
            return Talk($"SA3_{WallLock}");
        }

        return !bFlg_View_bg_osoto2_wallhole || Talk($"SE4_{WallLock}");
    }

    /// <summary>
    /// Started by CustomizeFunc00 in a talk; one full turn in two seconds, skipped if no close-up
    /// is up.
    /// </summary>
    private void scRotation360()
    {
        ShowInCloseUp(FittedCrank);
        goBgZm.OrNull()?.Child(FittedCrank).Play(new AngleTween { To = -360, Duration = 2, Ease = Ease.InOut });
    }
}
