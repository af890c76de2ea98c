/*
 * Ties each dial to the method that runs when it gives, and remembers the result in a flag per
 * lock. WireDial is handed that flag as isSolved, so a close-up set up again knows its lock is
 * already open. The opening methods set their flag first, since the drawing that follows reads it.
 */
namespace Corvale.Game.Stages;

// The three dial locks. Their codes are in the close-ups' templates.
public sealed partial class Stg_8_7
{
    private const string Cabinet = "bg_waitroom1_zmshelt";
    private const string ButterflyLock = $"{Cabinet}_butterflykey";
    private const string Drawer = $"{Cabinet}_hikidashi";
    private const string CabinetOpen = "bg_waitroom1_cabinetopen";
    private const string OpenDrawer = $"{Drawer}2";
    private const string Box = "bg_waitroom1_zmbox";
    private const string OpenedBox = $"{Box}2";

    private bool bDoolGimmik;
    private bool bNumberBoxGimmik;
    private bool bNumberGimmik;

    private void SetUpButterflyLock() => WireDial(ButterflyLock, LockOpening(OpenCabinet), isSolved: bDoolGimmik);

    private void SetUpBoxLock() => WireDial(Box, LockOpening(OpenBox), isSolved: bNumberBoxGimmik);

    private void SetUpDrawerLock() => WireDial(Drawer, LockOpening(UnlockDrawer, "keylock"), isSolved: bNumberGimmik);

    private void OpenCabinet()
    {
        bDoolGimmik = true;
        ShowCabinetDoors();
        // The close-up is put away and opened afresh, with the flag already set for ShowCabinet to
        // choose the open cabinet over the lock.
        resetBgZm();
        setBgZm(Cabinet);
    }

    private void OpenBox()
    {
        bNumberBoxGimmik = true;
        ShowInCloseUp(OpenedBox, Mould);
    }

    private void UnlockDrawer()
    {
        bNumberGimmik = true;
        // TapDrawer does nothing until the flag is set, so the order matters.
        TapDrawer();
    }

    // The room shows the cabinet standing open once its lock has given.
    private void ShowCabinetDoors() => ShowIf(bDoolGimmik, CabinetOpen);

    private void ShowCabinet()
    {
        ShowInCloseUpIf(bDoolGimmik, $"{Cabinet}2", ToyCat);
        ShowInCloseUpIf(!bDoolGimmik, ButterflyLock);
    }

    private bool TapDrawer()
    {
        // With no close-up the comparison is null against false, which fails, so nothing happens.
        // A drawer already showing open is left alone and its sound is not repeated.
        if (bNumberGimmik && goBgZm?.Child(OpenDrawer).Shown == false)
        {
            PlaySE("hikidashi");
            ShowInCloseUp(OpenDrawer, Beaker);
            HideInCloseUp($"{Drawer}/Number");
        }

        return true;
    }
}
