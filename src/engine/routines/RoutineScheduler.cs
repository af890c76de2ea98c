namespace Corvale.Engine;

/// <summary>The waiting routines of one world. They resume in the order in which they first waited.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    /// <summary>Resumes the routines that are due, except those of behaviours held still.</summary>
    public void Resume(bool endOfFrame, Stillness stillness)
    {
        var isHeld = stillness.IsHeld();
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (!(isHeld && stillness.Holds(routines[i].Owner)))
            {
                routines[i].ResumeIfDue(endOfFrame);
            }
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
