/*
 * Works the clock, the dial, the painting's buttons and the balance. A solved dial or button
 * puzzle runs a coroutine that opens its lock; the clock and the balance start from
 * chkSpecialAction and go on in vir_EndTalkOption when their talk ends. The flags set here decide
 * how rooms and close-ups are drawn afterwards.
 */
namespace Corvale.Game.Stages;

// The clock, the shelf's dial, the balance and the four buttons.
public sealed partial class Stg_3_2
{
    // Each season's button is pressed once for every weight that its jewel lifts.
    private static readonly int[] SeasonPresses = [3, 5, 4, 1];

    /// <summary>
    /// The digits 2, 0, 3, 5 are 20:35, the twenty-five to nine that the clock's hands stop at.
    /// </summary>
    private static readonly WheelLock NightTrain = new("number_", 2, 0, 3, 5);

    // Twenty-five to nine.
    private static readonly (string Part, float Angle)[] Hands = [($"{Clock}1", 149), ($"{Clock}2", 110)];

    private static readonly (string Name, string Talk)[] Jewels =
        [("amethyst", "SE6"), ("sapphire", "SE7"), ("rubby", "SE8"), ("emerald", "SE9")];

    private bool bScMoveWallClock;
    private bool bGarasuLockOpen;
    private bool isPanelOpen;

    private AngleTween? BalanceHand => goBgZm.OrNull()?.Child<AngleTween>($"{Balance}hand");

    public void setDaiyaruGarasuNum(string wheel)
    {
        if (Turn(NightTrain, wheel))
        {
            Run(scDaiyaruGrasuLockOpen());
        }
    }

    public void setJewelBtn(string button)
    {
        PlaySE("button");
        if (EnterInAnyOrder(button, SeasonPresses))
        {
            Run(scJewelBtn());
        }
    }

    private IEnumerable<Delay> scDaiyaruGrasuLockOpen()
    {
        // The room's cabinet loses its lock with the close-up's.
        Change(ref bGarasuLockOpen);
        return LockOpening(() => Talk($"SE2_{Shelf}"));
    }

    /// <summary>
    /// Runs once the shelf's talk has ended. It brings the close-up back, now unlocked, unless she
    /// has left the sickroom or bMoveViewBtn is set after 0.8 seconds.
    /// </summary>
    private IEnumerable<Delay> scLockOpenAfter()
    {
        yield return Delay.Seconds(0.8f);
        if (IsIn(Sickroom) && !bMoveViewBtn)
        {
            setBgZm(Shelf);
        }
    }

    private IEnumerable<Delay> scJewelBtn() => LockOpening(() => Change(ref isPanelOpen, $"SE2_{Painting}2"));

    private bool FitSpring()
    {
        ShowInCloseUp($"{Clock}_spring");
        return Talk($"SE2_{Clock}");
    }

    private IEnumerable<Delay> scMoveWallClock()
    {
        // Set before the hands move, so a close-up opened from now on shows them run down.
        bScMoveWallClock = true;
        PlaySE("nezi");
        TapNG();
        foreach (var (part, angle) in Hands)
        {
            // A hand creeps down to the six, and then jumps.
            var turn = goBgZm!.Child<AngleTween>(part);
            turn.PlayForward();
            yield return Delay.Seconds(0.5f);
            (turn.From, turn.To, turn.Duration) = (turn.To, angle, 0.2f);
            turn.Restart();
            yield return Delay.Seconds(0.35f);
        }

        Talk($"SE3_{Clock}");
        OverRayDepth = OverlayBehindCloseUp;
    }

    private void ShowClockRunDown()
    {
        ShowInCloseUp($"{Clock}_spring");
        foreach (var (part, angle) in Hands)
        {
            goBgZm?.Child(part).Angle = angle;
        }
    }

    private bool WeighSelectedJewel()
    {
        // With no jewel selected, FirstOrDefault gives a null name, so the pattern fails and the
        // tap stays unclaimed. The amethyst swaps the box for its own part and plays SE6, whose
        // end calls EmptyBalanceAfter.
        if (Jewels.FirstOrDefault(jewel => Item_SelectCheck(ItemPrefix + jewel.Name)) is not ({ } name, var talk))
        {
            return false;
        }

        // The jewel's part draws the box with its weights gone from it.
        HideInCloseUp($"{Balance}_box");
        ShowInCloseUp($"{Balance}_{name}");
        BalanceHand?.PlayForward();
        return Talk(talk);
    }

    /// <summary>
    /// A tag of no jewel finds a null name and changes nothing, so other talks may pass through
    /// here.
    /// </summary>
    private void EmptyBalanceAfter(string endedTag)
    {
        if (Jewels.FirstOrDefault(jewel => jewel.Talk == endedTag).Name is { } name)
        {
            HideInCloseUp($"{Balance}_{name}");
            ShowInCloseUp($"{Balance}_box");
            BalanceHand?.PlayReverse();
        }
    }
}
