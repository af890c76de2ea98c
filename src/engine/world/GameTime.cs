namespace Corvale.Engine;

/// <summary>Time as the game knows it: counted in fixed steps, never read from the machine.</summary>
public sealed class GameTime
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    public long Frame { get; private set; }

    /// <summary>How fast game time runs; real time is not affected.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The game seconds that one frame lasts.</summary>
    public float Delta => StepSeconds * Scale;

    /// <summary>Game seconds since the start.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds since the start, whatever the <see cref="Scale"/>.</summary>
    public double Real => (double)Frame / StepsPerSecond;

    internal void Advance()
    {
        Frame++;
        Now += (double)Scale / StepsPerSecond;
    }
}
