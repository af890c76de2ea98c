/*
 * Runs a timed choice that ends in a catch, a miss or a timeout. OnStart sends the hands out and
 * has the base class start the clock. Each ending goes through Decide, which clears bCountDown,
 * raises the tap block and saves the outcome, before its effects and closing fade run. A miss and
 * a timeout hand Fall to Close and so reach the game over; a catch closes without it.
 */
using Corvale.Game.Stages;

namespace Corvale.Game.Story;

/// <summary>Shiori hangs from the cliff for ten seconds while the hands climb.</summary>
public sealed class bg_pmcliff : TimedScene
{
    private static readonly Vector2 Tremor = new(0.12f, 0.05f);

    // The values are saved.
    private enum Outcome
    {
        TimedOut = 0,
        Missed = 1,
        Caught = 2,
    }

    /// <summary>Its child "1" reaches out, and "2" holds the umbrella.</summary>
    public required Node goMyHand { get; init; }

    public required Sprite uisMyHand { get; init; }

    public required PositionTween twpMyHand { get; init; }

    public required Node goEnemyHandParrent { get; init; }

    /// <summary>One comes out each second, in this order.</summary>
    public required Node[] goEnemyHands { get; init; }

    public required Node goBackground { get; init; }

    public required Node goRedEffect { get; init; }

    public required Node goBlood { get; init; }

    public required ScaleTween twsCliff { get; init; }

    /// <summary>What a wrong item brings up.</summary>
    public required Node goText { get; init; }

    public required Node goTapBlock { get; init; }

    private static Stg_8_19 stgMng => StageScripts.Playing<Stg_8_19>();

    public void stopCountDown_Correct()
    {
        Stop(Outcome.Caught);
        twsCliff.Enabled = false;
        goRedEffect.Get<Widget>().Enabled = false;
        goMyHand.Child("1").Shown = false;
        goMyHand.Child("2").Shown = true;
        // Has to follow Stop: the shake is refused while bCountDown is true, so an earlier call
        // would do nothing.
        shakeMyHandCtrl();
        Run(sc_WhiteEffect());
        Run(sc_CorrectFinish());
    }

    public void stopCountDown_Miss()
    {
        Stop(Outcome.Missed);
        goText.Shown = true;
        // Four steps show, hide, show and hide the layer, the last at 0.4 seconds, so it ends
        // hidden before the fade begins at 3.
        Run(Flash(goRedEffect, steps: 4));
        Run(Close(after: 3, Fall));
    }

    public void actRedEffect()
    {
        if (bCountDown)
        {
            goRedEffect.Shown = true;
            CallLater(FlashSeconds, () => goRedEffect.Shown = false);
        }
    }

    public void changeHand()
    {
        CallLater(0.2f, () => uisMyHand.PictureName = "bg_pmcliff_hand2");
        CallLater(0.4f, () => uisMyHand.PictureName = "bg_pmcliff_hand3");
    }

    public void shakeGroundCtrl()
    {
        if (bCountDown)
        {
            Shake.Begin(goBackground, Tremor, 0.7f);
        }
    }

    public void shakeMyHandCtrl()
    {
        if (!bCountDown)
        {
            Shake.Begin(goMyHand, new(0.07f), 0.5f);
        }
    }

    public void shakeBloodCtrl() => Shake.Begin(goBlood, Tremor, 0.7f);

    public void bloodEffect()
    {
        // Three steps end on a show at 0.3 seconds, which leaves the layer visible for the alpha
        // tween due at the same time.
        Run(Flash(goRedEffect, steps: 3));
        CallLater(3 * FlashSeconds, goRedEffect.Get<AlphaTween>().PlayForward);
    }

    protected override void OnStart()
    {
        Run(BringOutHands());
        base.OnStart();
    }

    protected override void TimeOut()
    {
        Decide(Outcome.TimedOut);
        // Fall runs after 0.8 seconds, as the black starts to close in; the scene itself is
        // removed only after the tween's delay and 3 seconds more.
        Run(Close(after: 0.8f, Fall));
    }

    private static void Fall() => stgMng.gotoGameOver(1.5f);

    private IEnumerable<Delay> BringOutHands()
    {
        foreach (var hand in goEnemyHands)
        {
            yield return Delay.Seconds(1);
            hand.Shown = true;
        }
    }

    private void Stop(Outcome outcome)
    {
        Decide(outcome);
        // Otherwise the loop would go on showing the remaining hands, one a second, under their
        // hidden parent.
        StopRoutine(nameof(BringOutHands));
        PutClockAway();
        goEnemyHandParrent.Shown = twpMyHand.Enabled = false;
    }

    private void Decide(Outcome outcome)
    {
        bCountDown = false;
        goTapBlock.Shown = true;
        PPManager.instance.SetInt(PPKey.Novel_Pmcliff, (int)outcome, true);
    }
}
