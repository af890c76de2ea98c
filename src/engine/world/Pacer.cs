using System.Diagnostics;

namespace Corvale.Engine;

/// <summary>
/// When the fixed steps fall due by the clock, for a host that sleeps until then. After a longer stall the game goes on
/// from where it was; it does not race through what nobody saw.
/// </summary>
/// <param name="clock">Time since some start; by default the machine's, from now.</param>
public sealed class Pacer(Func<TimeSpan>? clock = null)
{
    private const int MostStepsAtOnce = 6;

    private readonly Func<TimeSpan> clock = clock ?? FromNow();
    private double nextStepAt;

    /// <summary>How long until the next step is due, in whole milliseconds, rounded up; zero if it is due.</summary>
    public int MillisecondsUntilDue => Math.Max((int)Math.Ceiling((nextStepAt - clock().TotalSeconds) * 1000), 0);

    /// <summary>Takes the steps that are due now, and says how many they are.</summary>
    public int TakeDueSteps()
    {
        var now = clock().TotalSeconds;
        // Five and a half steps back, so that rounding cannot turn the six into five or seven.
        nextStepAt = Math.Max(nextStepAt, now - (MostStepsAtOnce - 0.5) * GameTime.StepSeconds);
        var due = 0;
        for (; nextStepAt <= now; nextStepAt += GameTime.StepSeconds)
        {
            due++;
        }

        return due;
    }

    /// <summary>After a pause, the next step is due at once, and none of the paused time is made up.</summary>
    public void Resume() => nextStepAt = clock().TotalSeconds;

    private static Func<TimeSpan> FromNow()
    {
        var start = Stopwatch.GetTimestamp();
        return () => Stopwatch.GetElapsedTime(start);
    }
}
