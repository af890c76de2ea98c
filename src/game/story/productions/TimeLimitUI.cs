namespace Corvale.Game.Story;

/// <summary>The ten seconds of a timed scene, and the plate that shows them. Destroying it stops the count.</summary>
public sealed class TimeLimitUI : Behaviour
{
    private const int Seconds = 10;

    private Action? timedOut;

    public required Label uilCount { get; init; }

    /// <summary>The seconds on the plate; one more than there are until the first tick.</summary>
    public int iTmp { get; private set; } = Seconds + 1;

    /// <summary>Puts the plate over the stage and starts counting.</summary>
    /// <param name="timedOut">Called once, at 0:00. The plate stays until it is destroyed.</param>
    public static TimeLimitUI Begin(World world, Action timedOut)
    {
        var timer = world.Spawn("Production/TimeLimitUI", world.Tagged("Top")).Get<TimeLimitUI>();
        timer.timedOut = timedOut;
        timer.startCount();
        return timer;
    }

    private void startCount()
    {
        uilCount.Text = FormattableString.Invariant($"0:{--iTmp:00}");
        uilCount.Node.Get<ScaleTween>().Restart();
        if (iTmp > 0)
        {
            CallLater(1, startCount);
        }
        else
        {
            timedOut?.Invoke();
        }
    }
}
