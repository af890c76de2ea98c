using System.Collections.Concurrent;

namespace Corvale.Engine;

/// <summary>
/// Frees large pixels on a thread of its own. Handing their pages back to the system takes milliseconds for each picture,
/// and on a busy machine, where the other cores must all take note, tens of them: a frame that let a room's pictures go
/// would stand still meanwhile. The thread is not the shared pool's, where the pixels would wait behind pictures being
/// made and so add to the memory at its height.
/// </summary>
internal static class Discard
{
    private static readonly Lazy<BlockingCollection<IDisposable>> Queue = new(() =>
    {
        var queue = new BlockingCollection<IDisposable>();
        new Thread(() => Free(queue)) { IsBackground = true, Name = "Discard" }.Start();
        return queue;
    });

    public static void Later(IDisposable? pixels)
    {
        if (pixels is not null)
        {
            Queue.Value.Add(pixels);
        }
    }

    /// <summary>
    /// Frees on this thread, at once, whatever still waits: for a frame that waits anyway, as the first of a scene, which
    /// would otherwise hold a new scene's pixels beside the old ones for a while.
    /// </summary>
    public static void Flush()
    {
        while (Queue.IsValueCreated && Queue.Value.TryTake(out var pixels))
        {
            pixels.Dispose();
        }
    }

    private static void Free(BlockingCollection<IDisposable> queue)
    {
        foreach (var pixels in queue.GetConsumingEnumerable())
        {
            pixels.Dispose();
        }
    }
}
