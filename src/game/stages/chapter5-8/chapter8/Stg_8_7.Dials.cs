namespace Corvale.Game.Stages;

// The three dial locks. Their codes are in the close-ups' templates.
public sealed partial class Stg_8_7
{
    private const string Cabinet = "bg_waitroom1_zmshelt";
    private const string ButterflyLock = $"{Cabinet}_butterflykey";
    private const string Drawer = $"{Cabinet}_hikidashi";
    private const string OpenDrawer = $"{Drawer}2";
    private const string Box = "bg_waitroom1_zmbox";

    private bool bDoolGimmik;
    private bool bNumberBoxGimmik;
    private bool bNumberGimmik;

    private void SetUpButterflyLock() => SetUpLock(ButterflyLock, bDoolGimmik, "keyopen", () =>
    {
        bDoolGimmik = true;
        resetBgZm();
        setBgZm(Cabinet);
    });

    private void SetUpBoxLock() => SetUpLock(Box, bNumberBoxGimmik, "keyopen", () =>
    {
        bNumberBoxGimmik = true;
        ShowOpenBox();
    });

    private void SetUpDrawerLock() => SetUpLock(Drawer, bNumberGimmik, "keylock", () =>
    {
        bNumberGimmik = true;
        TapDrawer();
    });

    private void SetUpLock(string name, bool isSolved, string sound, Action reveal)
    {
        var dial = goBgZm?.Child<BoxLockController>(name);
        if (isSolved)
        {
            dial?.SetBoxIsOpen();
        }
        else
        {
            dial?.OnSuccessfull = () => Run(LockOpening(reveal, sound));
        }
    }

    private void ShowCabinet()
    {
        ShowInCloseUpIf(bDoolGimmik, $"{Cabinet}2", ToyCat);
        ShowInCloseUpIf(!bDoolGimmik, ButterflyLock);
    }

    private void ShowOpenBox() => ShowInCloseUp($"{Box}2", Mould);

    private bool TapDrawer()
    {
        if (bNumberGimmik && goBgZm?.Child(OpenDrawer).Shown == false)
        {
            PlaySE("hikidashi");
            ShowInCloseUp(OpenDrawer, Beaker);
            HideInCloseUp($"{Drawer}/Number");
        }

        return true;
    }
}
