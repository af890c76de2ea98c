using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>Who does the work that would take longer than a frame. It must not touch the world.</summary>
public sealed class Workers
{
    /// <summary>
    /// How far the shared pool's threads stand back. A frame's thread that has waited for a picture, or was woken at its
    /// turn, then finds a core at once, though every core is busy with pictures being made.
    /// </summary>
    private const int LowerPriority = 10;

    private const int OfAThread = 0;

    [ThreadStatic]
    private static bool gaveWay;

    // One hint at a time, so that the other cores are free for what is needed now.
    private readonly TaskScheduler? hints;

    private Workers(TaskScheduler? hints) => this.hints = hints;

    /// <summary>For a game that nobody watches: work is done at once, so it runs the same way each time, and hints are dropped.</summary>
    public static Workers None { get; } = new(null);

    public static Workers Threads { get; } = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    /// <summary>Whether hints are taken; a game that nobody watches drops them.</summary>
    public bool TakesHints => hints is not null;

    public Task<T> Run<T>(Func<T> work) => hints is null ? Task.FromResult(work()) : Task.Run(work);

    /// <summary>Reads content that will be needed soon. A fault in it is left for whoever then needs it.</summary>
    /// <returns>The reading, done at once where hints are dropped.</returns>
    public Task Hint(Action read)
    {
        if (hints is null)
        {
            return Task.CompletedTask;
        }

        var reading = new Task(ThenRead, read);
        reading.Start(hints);
        return reading;
    }

    /// <summary>
    /// Lets the frame's thread go first, on Linux, where a thread may lower its own priority but not raise it again: so this
    /// one keeps the lower priority for good. For the threads of the shared pool, whose work (pictures, reading ahead) can
    /// all wait; the frame's own bands have threads of their own.
    /// </summary>
    public static void GiveWay()
    {
        if (gaveWay)
        {
            return;
        }

        gaveWay = true;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = SetPriority(OfAThread, ThreadId(), LowerPriority);
            }
            catch (EntryPointNotFoundException)
            {
                // An older C library, without gettid: the thread keeps its priority.
            }
            catch (DllNotFoundException)
            {
            }
        }
    }

    private static void ThenRead(object? read)
    {
        GiveWay();
        ((Action)read!)();
    }

    [DllImport("libc.so.6", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc.so.6", EntryPoint = "gettid")]
    private static extern int ThreadId();
}
