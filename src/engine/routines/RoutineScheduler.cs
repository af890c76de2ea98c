namespace Corvale.Engine;

/// <summary>The waiting routines of one world. They resume in the order in which they first waited.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue(endOfFrame);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
