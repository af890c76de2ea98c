namespace Corvale.Engine;

/// <summary>A running routine or a pending delayed call, and the handle by which it is stopped.</summary>
public sealed class Routine
{
    private readonly Behaviour owner;
    private readonly IEnumerator<Delay> steps;
    private Delay delay;
    private long waitingSinceFrame;
    private double waitingSince;
    private bool insideStep;

    internal Routine(Behaviour owner, string name, IEnumerable<Delay> steps, bool isDelayedCall)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        Name = name;
        IsDelayedCall = isDelayedCall;
    }

    public bool IsRunning { get; private set; } = true;

    internal string Name { get; }

    internal Behaviour Owner => owner;

    internal bool IsDelayedCall { get; }

    /// <summary>Ends the routine at its present or next wait. Its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        owner.Forget(this);
        if (!insideStep)
        {
            steps.Dispose();
        }
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        try
        {
            if (IsRunning && delay.IsEndOfFrame == endOfFrame && delay.IsOver(owner.World.Time, waitingSinceFrame, waitingSince))
            {
                Advance();
            }
        }
        catch (Exception fault) when (owner.World.Survives(fault))
        {
            Stop();
        }
    }

    internal void Advance()
    {
        var goesOn = false;
        insideStep = true;
        try
        {
            goesOn = steps.MoveNext();
        }
        catch (Exception fault) when (owner.World.Survives(fault))
        {
        }
        finally
        {
            insideStep = false;
        }

        if (goesOn && IsRunning)
        {
            delay = steps.Current;
            waitingSinceFrame = owner.World.Time.Frame;
            waitingSince = owner.World.Time.Now;
        }
        else
        {
            // Also for a routine that was stopped from inside its own step, which could not be unwound then.
            Stop();
            steps.Dispose();
        }
    }
}
