namespace Corvale.Engine;

/// <summary>Who does the work that would take longer than a frame. It must not touch the world.</summary>
public sealed class Workers
{
    // One hint at a time, so that the other cores are free for what is needed now.
    private readonly TaskScheduler? hints;
    private int running;

    private Workers(TaskScheduler? hints) => this.hints = hints;

    /// <summary>For a game that nobody watches: work is done at once, so it runs the same way each time, and hints are dropped.</summary>
    public static Workers None { get; } = new(null);

    // The shared pool keeps the frame's priority. Lowered beneath it on a busy machine, its threads lost their cores to other
    // programs; the frame then waited the longer for the pictures and content that they were making, and the collector's
    // pauses, which stop every thread, grew to a tenth of a second: six times as many frames came late, not fewer.
    public static Workers Threads { get; } = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    /// <summary>Whether hints are taken; a game that nobody watches drops them.</summary>
    public bool TakesHints => hints is not null;

    /// <summary>
    /// Whether work handed to <see cref="Run{T}"/> is still under way: a transfer, a bundle, a decoder. A hint does not count,
    /// as nothing waits for it.
    /// </summary>
    public bool IsBusy => Volatile.Read(ref running) > 0;

    public Task<T> Run<T>(Func<T> work) => hints is null ? Task.FromResult(work()) : Counted(work);

    /// <summary>Reads content that will be needed soon. A fault in it is left for whoever then needs it.</summary>
    /// <returns>The reading, done at once where hints are dropped.</returns>
    public Task Hint(Action read)
    {
        if (hints is null)
        {
            return Task.CompletedTask;
        }

        var reading = new Task(read);
        reading.Start(hints);
        return reading;
    }

    private Task<T> Counted<T>(Func<T> work)
    {
        Interlocked.Increment(ref running);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref running);
            }
        });
    }
}
