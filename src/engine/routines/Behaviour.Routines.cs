namespace Corvale.Engine;

public abstract partial class Behaviour
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a routine and runs it up to its first wait. It ends with this behaviour or when the object is hidden;
    /// on an object that is not active it does not start.
    /// </summary>
    public Routine Run(IEnumerable<Delay> steps) => Launch(MethodNameOf(steps), steps, isDelayedCall: false);

    /// <summary>Stops every routine of this behaviour that came from the named method.</summary>
    public void StopRoutine(string method) => StopWhere(routine => !routine.IsDelayedCall && routine.Name == method);

    public void StopRoutines() => StopWhere(static routine => !routine.IsDelayedCall);

    /// <summary>Calls a method after some game seconds. Unlike a routine, the call is still made if the object is hidden.</summary>
    public Routine CallLater(float seconds, Action method)
    {
        return Launch(method.Method.Name, Steps(), isDelayedCall: true);

        IEnumerable<Delay> Steps()
        {
            yield return Delay.Seconds(seconds);
            method();
        }
    }

    public Routine CallRepeatedly(float firstAfter, float every, Action method)
    {
        return Launch(method.Method.Name, Steps(), isDelayedCall: true);

        IEnumerable<Delay> Steps()
        {
            for (var wait = firstAfter; ; wait = every)
            {
                yield return Delay.Seconds(wait);
                method();
            }
        }
    }

    /// <summary>Cancels this behaviour's delayed and repeating calls of the named method.</summary>
    public void CancelCalls(string method) => StopWhere(routine => routine.IsDelayedCall && routine.Name == method);

    public void CancelCalls() => StopWhere(static routine => routine.IsDelayedCall);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    // The compiler names an iterator's class "<Method>d__7".
    private static string MethodNameOf(IEnumerable<Delay> steps) => steps.GetType().Name.TrimStart('<').Split('>')[0];

    private Routine Launch(string name, IEnumerable<Delay> steps, bool isDelayedCall)
    {
        var routine = new Routine(this, name, steps, isDelayedCall);
        if (IsDestroyed || !(isDelayedCall || Node.IsActive))
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        routine.Advance();
        World.Routines.Add(routine);
        return routine;
    }

    private void StopEverything() => StopWhere(static _ => true);

    private void StopWhere(Predicate<Routine> match)
    {
        if (routines is { Count: > 0 })
        {
            routines.FindAll(match).ForEach(static routine => routine.Stop());
        }
    }
}
