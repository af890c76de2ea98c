namespace Corvale.Game.Stages;

/// <summary>
/// One of the three searches of the suite. The gambler's locked notebook can be opened in any of them:
/// its wheels want the jockeys' shirts in the order in which the horses finish.
/// </summary>
public abstract class GamblerSearch : GamblerSuite
{
    protected const string LockedNote = "item_gamblenote1";
    protected const string OpenNote = "item_gamblenote2";
    protected const string Case = "bg_gambler2_zmgeralumincase1";
    protected const string OpenCase = "bg_gambler2_zmgeralumincase2";
    protected const string FishBowl = "bg_gambler2_zmfishbowl";

    private const string NoteCloseUp = "bg_neko_zmcolordial";

    private static readonly WheelLock Shirts = new("bg_gambler3_zmnotedial", 5, 4, 3, 2, 1) { Lowest = 1, Highest = 5 };

    private bool bTapFirstFishBowl;

    public void setDaiyaruColor(string wheel)
    {
        if (Turn(Shirts, wheel))
        {
            Run(scColorDaiyaruLockOpen());
        }
    }

    public override void setItemGousei()
    {
        if (CombinesAlone(LockedNote))
        {
            setLockGimmik();
        }
    }

    protected override void vir_setAudio() => Preload("keyopen", "kati");

    protected override void vir_Start()
    {
        UseViews(SittingRoom, right: Parlour, left: CardRoom);
        ReadAheadCloseUp(NoteCloseUp);
    }

    /// <summary>
    /// The notebook has just been opened. After the first search it is read in silence, and locks itself again.
    /// </summary>
    protected virtual void NoteOpened()
    {
        bCloseNonText = true;
        LeaveBehind(OpenNote);
        Carry(LockedNote);
    }

    /// <summary>Hands over the notebook as an earlier search left it.</summary>
    protected virtual void setStgBetweenItem() => _ = HoldIfCarried(OpenNote) || HoldIfCarried(LockedNote);

    protected void ShowNoteUnlessCarried() => ShowIf(!IsCarried(LockedNote), LockedNote);

    /// <summary>False at the first look, which is left to the bowl's own examine talk.</summary>
    protected bool LookIntoBowlAgain() => !FirstTime(ref bTapFirstFishBowl) && Talk($"SA2_{FishBowl}");

    private void setLockGimmik()
    {
        resetBgZm();
        destroyZmItem();

        // Only a search sends whoever stands here out of the way, and takes the close-up along when it ends.
        if (!bSearchMenuOpen)
        {
            closeFooterMenu(["File", ""]);
            openFooterMenu(["Search", ""]);
        }

        setBgZm(NoteCloseUp);
    }

    private IEnumerable<Delay> scColorDaiyaruLockOpen() => LockOpening(() =>
    {
        resetBgZm("SoundOn");
        Make(OpenNote, from: [LockedNote]);
        NoteOpened();
    });
}
