namespace Corvale.Engine;

/// <summary>The behaviours that want one of the per-frame hooks, in the order in which they began to run.</summary>
internal sealed class FrameList(Hook hook)
{
    private readonly List<Behaviour> ordered = [];
    private readonly HashSet<Behaviour> members = [];

    public void Add(Behaviour behaviour)
    {
        if (members.Add(behaviour))
        {
            ordered.Add(behaviour);
        }
    }

    /// <summary>
    /// Calls the hook on everyone who was listed when the pass began and is not held still, then drops those who have
    /// stopped.
    /// </summary>
    public void Run(Stillness stillness)
    {
        var isHeld = stillness.IsHeld();
        for (int i = 0, count = ordered.Count; i < count; i++)
        {
            if (ordered[i].IsRunning && !(isHeld && stillness.Holds(ordered[i])))
            {
                ordered[i].Call(hook);
            }
        }

        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            if (!ordered[i].IsRunning)
            {
                members.Remove(ordered[i]);
                ordered.RemoveAt(i);
            }
        }
    }
}
