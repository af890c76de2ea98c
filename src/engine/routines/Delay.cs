namespace Corvale.Engine;

/// <summary>What a routine waits for. A routine is a method that returns <c>IEnumerable&lt;Delay&gt;</c> and yields these.</summary>
public readonly struct Delay
{
    // Steps of a sixtieth do not add up exactly, and "0.5 s" must mean 30 frames and not 31.
    private const double Tolerance = 1e-5;

    private readonly Kind kind;
    private readonly float seconds;
    private readonly Func<bool>? condition;

    private Delay(Kind kind, float seconds = 0, Func<bool>? condition = null)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.condition = condition;
    }

    private enum Kind
    {
        Seconds,
        RealSeconds,
        EndOfFrame,
    }

    public static Delay Frame => Seconds(0);

    /// <summary>Until all else in this frame has run; or in the next, when it is the end of the frame already.</summary>
    public static Delay EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;

    /// <summary>Game seconds, and never less than a frame.</summary>
    public static Delay Seconds(float seconds) => new(Kind.Seconds, seconds);

    public static Delay RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Until the condition holds. It is asked once a frame, from the next frame on.</summary>
    public static Delay Until(Func<bool> condition) => new(Kind.Seconds, condition: condition);

    /// <summary>Until another routine has finished or been stopped.</summary>
    public static Delay Until(Routine routine) => Until(() => !routine.IsRunning);

    internal bool IsOver(GameTime time, long sinceFrame, double since) => kind switch
    {
        Kind.EndOfFrame => true,
        _ when time.Frame == sinceFrame => false,
        Kind.RealSeconds => (double)(time.Frame - sinceFrame) / GameTime.StepsPerSecond + Tolerance >= seconds,
        _ => time.Now - since + Tolerance >= seconds && (condition?.Invoke() ?? true),
    };
}
