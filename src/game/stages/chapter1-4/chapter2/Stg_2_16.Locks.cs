namespace Corvale.Game.Stages;

// The cabinet's dial, which wants a royal flush in hearts, and the lucky cat, whose paw follows the beads of the abacus.
public sealed partial class Stg_2_16
{
    private const string LuckyCat = "bg_gambler3_zmluckycat";
    private const string PawAtRest = $"tap_{LuckyCat}center";
    private const string PosesOfTheAbacus = "2102012";
    private const string NoPoses = "0000000";

    // A pose is recorded as its place in this list.
    private static readonly string[] Poses = [$"{LuckyCat}center", $"{LuckyCat}down", $"{LuckyCat}up"];

    private static readonly WheelLock Ranks = new("bg_gambler3_zmtrumpgimmick", 10, 11, 12, 13, 1) { Lowest = 1, Highest = 13 };
    private static readonly WheelLock Suits =
        new("bg_gambler3_zmtrumpgimmick_", 2, 2, 2, 2, 2) { Lowest = 1, Highest = 4, Ids = "abcde" };

    private bool bDaiyaruLockOpen;
    private bool bDaiyaruManekiLockOpen;
    private string strManekiNekoGimmik = NoPoses;
    private string strBeforeSelect = PawAtRest;
    private int iCounter;

    public void setDaiyaruCard(string wheel) => TurnCabinetWheel(Ranks, wheel);

    public void setDaiyaruMark(string wheel) => TurnCabinetWheel(Suits, wheel);

    /// <summary>Moves the paw. The record has seven places, and the eighth pose overwrites the first.</summary>
    public void selectManeki(string button)
    {
        if (button == strBeforeSelect)
        {
            return;
        }

        PlaySE("kati");
        strBeforeSelect = button;
        iCounter = (iCounter % NoPoses.Length) + 1;
        strManekiNekoGimmik = setStatusChage(strManekiNekoGimmik, iCounter, $"{Array.FindIndex(Poses, IsChosen)}");
        ShowPose();
        if (strManekiNekoGimmik == PosesOfTheAbacus && FirstTime(ref bDaiyaruManekiLockOpen))
        {
            Run(scManekiLockOpen());
        }
    }

    public void resetManekiGimmik()
    {
        PlaySE("button");
        ForgetPoses();
    }

    private bool IsChosen(string pose) => strBeforeSelect == $"tap_{pose}";

    private void ShowPose() => Array.ForEach(Poses, pose => ShowInCloseUpIf(IsChosen(pose), pose));

    private void ForgetPoses()
    {
        (strManekiNekoGimmik, iCounter, strBeforeSelect) = (NoPoses, 0, PawAtRest);
        ShowPose();
    }

    private IEnumerable<Delay> scManekiLockOpen()
    {
        TapNG();
        SetEffectFlash();
        yield return Delay.Seconds(1);
        ShowInCloseUp($"{LuckyCat}driver");
        yield return Delay.Seconds(1);
        resetBgZm("SoundOn");
        ctrlGetItem(Screwdriver);
        TapOK();
    }

    private void TurnCabinetWheel(WheelLock row, string wheel)
    {
        Turn(row, wheel);
        if (IsSolved(Ranks) && IsSolved(Suits))
        {
            bDaiyaruLockOpen = true;
            Run(scDaiyaruLockOpen());
        }
    }

    private void setGimmikAfter()
    {
        ShowSolved(Ranks);
        ShowSolved(Suits);
    }

    private IEnumerable<Delay> scDaiyaruLockOpen() => LockOpening(() =>
    {
        resetBgZm("SoundOn");
        Talk($"SE1_{CabinetTalk}");
    });

    // The Search menu comes back meanwhile and switches the input on, so it takes the blocker to keep the player out.
    private IEnumerable<Delay> scOpenZmToolPut()
    {
        setAllNotActive(true);
        yield return Delay.Seconds(1);
        setBgZm(Cabinet);
        yield return Delay.Seconds(0.5f);
        setAllNotActive(false);
        Talk($"SE3_{CabinetTalk}");
    }
}
