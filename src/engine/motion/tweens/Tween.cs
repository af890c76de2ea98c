namespace Corvale.Engine;

public enum Repeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Moves a value between two ends. A tween plays while it is enabled, so one in a template plays when its object
/// appears unless it says <c>enabled="false"</c>; having played once, it switches itself off.
/// </summary>
public abstract class Tween : Behaviour
{
    // Sixtieths do not add up exactly, and a tween of 0.5 s must end on the same frame as a wait of 0.5 s.
    private const float Tolerance = 1e-4f;

    private float waited;

    public float Duration { get; set; } = 1;

    /// <summary>Seconds that pass each time it begins to play, in either direction.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; }

    public Repeat Repeat { get; set; }

    /// <summary>Told when a tween that plays once reaches either end. It may replay the tween or replace the handlers.</summary>
    public Action? Finished { get; set; }

    /// <summary>How much of its time has passed, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool IsReversed { get; private set; }

    /// <summary>Plays towards the end from wherever it is.</summary>
    public void PlayForward() => Play(reversed: false);

    /// <summary>Plays towards the start from wherever it is.</summary>
    public void PlayReverse() => Play(reversed: true);

    /// <summary>Jumps to the start, facing forwards. It does not start or stop the tween.</summary>
    public void Rewind()
    {
        IsReversed = false;
        Seek(0);
    }

    /// <summary>Plays from the start.</summary>
    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Plays from the end back to the start.</summary>
    public void RestartReverse()
    {
        Seek(1);
        PlayReverse();
    }

    /// <summary>Shows the tween at a point of its time. It does not start or stop it.</summary>
    public void Seek(float progress)
    {
        waited = 0;
        Show(progress);
    }

    /// <param name="amount">0 at the start and 1 at the end; some eases go beyond.</param>
    protected abstract void Apply(float amount);

    protected override void OnStart() => Show(Progress);

    protected override void OnDeactivate() => waited = 0;

    protected override void OnUpdate()
    {
        if (waited + Tolerance < Delay)
        {
            waited += World.Time.Delta;
            return;
        }

        var step = Duration > 0 ? World.Time.Delta / Duration : 1;
        var covered = (IsReversed ? 1 - Progress : Progress) + step;
        var ended = covered + Tolerance >= 1;
        if (ended)
        {
            covered = Repeat == Repeat.Once ? 1 : Math.Max(covered - 1, 0) % 1;
            IsReversed ^= Repeat == Repeat.PingPong;
        }

        Show(IsReversed ? 1 - covered : covered);
        if (ended && Repeat == Repeat.Once)
        {
            Enabled = false;
            Finished?.Invoke();
        }
    }

    private void Play(bool reversed)
    {
        IsReversed = reversed;
        Enabled = true;
    }

    private void Show(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Apply(Ease.At(Progress));
    }
}
