namespace Corvale.Engine;

/// <summary>Who does the work that would take longer than a frame. It must not touch the world.</summary>
public sealed class Workers
{
    // One hint at a time, so that the other cores are free for what is needed now.
    private readonly TaskScheduler? hints;

    private Workers(TaskScheduler? hints) => this.hints = hints;

    /// <summary>For a game that nobody watches: work is done at once, so it runs the same way each time, and hints are dropped.</summary>
    public static Workers None { get; } = new(null);

    public static Workers Threads { get; } = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    public Task<T> Run<T>(Func<T> work) => hints is null ? Task.FromResult(work()) : Task.Run(work);

    /// <summary>Reads content that will be needed soon. A fault in it is left for whoever then needs it.</summary>
    public void Hint(Action read)
    {
        if (hints is not null)
        {
            new Task(read).Start(hints);
        }
    }
}
