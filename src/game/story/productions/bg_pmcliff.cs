using Corvale.Game.Stages;

namespace Corvale.Game.Story;

/// <summary>Shiori hangs from the cliff for ten seconds while the hands climb. Only the first outcome counts.</summary>
public sealed class bg_pmcliff : Behaviour
{
    private const string OutcomeKey = "Novel_Pmcliff";
    private const float FlashSeconds = 0.1f;

    private static readonly Vector2 Tremor = new(0.12f, 0.05f);

    private TimeLimitUI? goTimeLimitUI;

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

    /// <summary>Goes from black to clear.</summary>
    public required AlphaTween twaBlackOverRay { get; init; }

    public required Node goEnemyHandParrent { get; init; }

    /// <summary>One comes out each second, in this order.</summary>
    public required Node[] goEnemyHands { get; init; }

    public required Node goBackground { get; init; }

    public required Node goRedEffect { get; init; }

    public required Node goWhiteEffect { get; init; }

    public required Node goBlood { get; init; }

    public required Node goWindowFlame { get; init; }

    public required ScaleTween twsCliff { get; init; }

    /// <summary>What a wrong item brings up.</summary>
    public required Node goText { get; init; }

    public required Node goTapBlock { get; init; }

    /// <summary>Nothing has been decided yet.</summary>
    public bool bCountDown { get; private set; } = true;

    private Stg_8_19 stgMng => World.Tagged("SceneManager").Get<Stg_8_19>();

    public void stopCountDown_Correct()
    {
        Stop(Outcome.Caught);
        twsCliff.Enabled = false;
        goRedEffect.Get<Widget>().Enabled = false;
        goMyHand.Child("1").Shown = false;
        goMyHand.Child("2").Shown = true;
        shakeMyHandCtrl();
        Run(Flash(goWhiteEffect, steps: 4));
        Run(Finish(after: 2, isLost: false));
    }

    public void stopCountDown_Miss()
    {
        Stop(Outcome.Missed);
        goText.Shown = true;
        Run(Flash(goRedEffect, steps: 4));
        Run(Finish(after: 3, isLost: true));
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
        Run(Flash(goRedEffect, steps: 3));
        CallLater(3 * FlashSeconds, goRedEffect.Get<AlphaTween>().PlayForward);
    }

    protected override void OnStart()
    {
        Run(BringOutHands());
        goTimeLimitUI = TimeLimitUI.Begin(World, TimeOut);
    }

    private static IEnumerable<Delay> Flash(Node layer, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            yield return Delay.Seconds(FlashSeconds);
            layer.Shown = step % 2 == 0;
        }
    }

    private IEnumerable<Delay> BringOutHands()
    {
        foreach (var hand in goEnemyHands)
        {
            yield return Delay.Seconds(1);
            hand.Shown = true;
        }
    }

    private void TimeOut()
    {
        Decide(Outcome.TimedOut);
        Run(Finish(after: 0.8f, isLost: true));
    }

    private void Stop(Outcome outcome)
    {
        Decide(outcome);
        StopRoutine(nameof(BringOutHands));
        goTimeLimitUI?.Node.Destroy();
        goWindowFlame.Shown = goEnemyHandParrent.Shown = twpMyHand.Enabled = false;
    }

    private void Decide(Outcome outcome)
    {
        bCountDown = false;
        goTapBlock.Shown = true;
        PPManager.instance.SetInt(OutcomeKey, (int)outcome, true);
    }

    private IEnumerable<Delay> Finish(float after, bool isLost)
    {
        yield return Delay.Seconds(after);
        twaBlackOverRay.PlayReverse();
        if (isLost)
        {
            stgMng.gotoGameOver(1.5f);
        }

        yield return Delay.Seconds(twaBlackOverRay.Delay + 3);
        Node.Destroy();
    }
}
