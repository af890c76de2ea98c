namespace Corvale.Game.Story;

/// <summary>A scene that gives the player ten seconds, from its first frame. Only the first outcome counts.</summary>
public abstract class TimedScene : Behaviour
{
    protected const float FlashSeconds = 0.1f;

    private TimeLimitUI? goTimeLimitUI;

    /// <summary>Goes from black to clear, and is played backwards to close the scene.</summary>
    public required AlphaTween twaBlackOverRay { get; init; }

    public required Node goWhiteEffect { get; init; }

    public required Node goWindowFlame { get; init; }

    /// <summary>Nothing has been decided yet.</summary>
    public bool bCountDown { get; protected set; } = true;

    /// <summary>Shows and hides a layer in turn, beginning with showing it.</summary>
    protected static IEnumerable<Delay> Flash(Node layer, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            yield return Delay.Seconds(FlashSeconds);
            layer.Shown = step % 2 == 0;
        }
    }

    protected override void OnStart() => goTimeLimitUI = TimeLimitUI.Begin(World, TimeOut);

    protected abstract void TimeOut();

    protected void PutClockAway()
    {
        bCountDown = goWindowFlame.Shown = false;
        goTimeLimitUI?.Node.Destroy();
    }

    protected IEnumerable<Delay> sc_WhiteEffect() => Flash(goWhiteEffect, steps: 4);

    protected IEnumerable<Delay> sc_CorrectFinish() => Close(after: 2);

    /// <summary>Fades to black, and removes the scene three seconds later.</summary>
    protected IEnumerable<Delay> Close(float after, Action? asItDarkens = null)
    {
        yield return Delay.Seconds(after);
        twaBlackOverRay.PlayReverse();
        asItDarkens?.Invoke();
        yield return Delay.Seconds(twaBlackOverRay.Delay + 3);
        Node.Destroy();
    }
}
