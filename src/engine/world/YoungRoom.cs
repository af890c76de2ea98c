using System.Diagnostics;

namespace Corvale.Engine;

/// <summary>
/// Where the young generation stands, as the housekeeper sees it between frames. Work on the shared pool that allocates
/// much at once, as parsing a picture, first waits here until what it is about to allocate fits in the room left: the
/// collection that it would otherwise bring about inside a frame, stopping every thread, is then made between two.
/// </summary>
internal static class YoungRoom
{
    /// <summary>
    /// The young generation's budget in the packed game is 4 MB. Some is left for what the frames and the other threads
    /// allocate meanwhile, and for work that allocates more than it said.
    /// </summary>
    public const long Room = (7 << 20) / 2;

    /// <summary>So little has been allocated since a collection that another would gain nothing.</summary>
    public const long JustCollected = 256 << 10;

    /// <summary>
    /// A frame and a half. No longer does work wait for the housekeeper, who may be held up by a long frame, as one that
    /// loads a scene: a collection inside a frame is better than pictures that come late.
    /// </summary>
    private static readonly long Patience = Stopwatch.Frequency / 40;

    /// <summary>Work waits only while a game rests between its frames, and has done so lately.</summary>
    private static readonly long Lately = Stopwatch.Frequency / 10;

    // Waited on, which a Lock cannot be.
    private static readonly object Gate = new();
    private static long allocatedAtCollection;
    private static long promised;
    private static long restedAt = long.MinValue / 2;
    private static long hurriedAt = long.MinValue / 2;
    private static bool isWanted;

    /// <summary>
    /// On a thread of the shared pool, waits until the young generation has room for about so many bytes, or until a
    /// collection if they would never fit. Elsewhere it returns at once: the frame's own thread never waits. What is
    /// promised counts against the room until the work is done.
    /// </summary>
    /// <param name="isAwaited">Whether a frame now waits for this work, which then goes on at once.</param>
    public static Promise Make(long bytes, Func<bool>? isAwaited = null)
    {
        if (!Thread.CurrentThread.IsThreadPoolThread)
        {
            return default;
        }

        var since = Stopwatch.GetTimestamp();
        lock (Gate)
        {
            while (!Fits(Math.Min(bytes, Room)) && since - restedAt < Lately && hurriedAt < since && isAwaited?.Invoke() != true)
            {
                var left = Patience - (Stopwatch.GetTimestamp() - since);
                if (left <= 0)
                {
                    break;
                }

                isWanted = true;
                Monitor.Wait(Gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }

            promised += bytes;
        }

        return new Promise(bytes);
    }

    /// <summary>
    /// A frame waits for something that the pool makes, which may be waiting for room: whatever waits goes on at once.
    /// </summary>
    public static void Hurry()
    {
        if (Thread.CurrentThread.IsThreadPoolThread)
        {
            return;
        }

        lock (Gate)
        {
            if (isWanted)
            {
                hurriedAt = Stopwatch.GetTimestamp();
                Monitor.PulseAll(Gate);
            }
        }
    }

    /// <summary>A frame has begun to wait for work that said how to tell: whatever waits looks again.</summary>
    public static void Awaiting()
    {
        lock (Gate)
        {
            Wake();
        }
    }

    /// <summary>
    /// The housekeeper, between frames: whether work waits for room that a collection now would give it.
    /// </summary>
    public static bool WantsCollection(long allocatedSinceCollection)
    {
        lock (Gate)
        {
            return isWanted && allocatedSinceCollection > JustCollected;
        }
    }

    /// <summary>
    /// The housekeeper, between frames: how much had been allocated in all at the last collection, as far as it knows.
    /// What waits for room looks again.
    /// </summary>
    public static void Rested(long allocatedAtCollection)
    {
        lock (Gate)
        {
            (YoungRoom.allocatedAtCollection, restedAt) = (allocatedAtCollection, Stopwatch.GetTimestamp());
            Wake();
        }
    }

    private static void Keep(long bytes)
    {
        lock (Gate)
        {
            promised -= bytes;
            Wake();
        }
    }

    private static void Wake()
    {
        if (isWanted)
        {
            isWanted = false;
            Monitor.PulseAll(Gate);
        }
    }

    private static bool Fits(long bytes)
    {
        var taken = GC.GetTotalAllocatedBytes() - allocatedAtCollection + promised;
        return taken <= JustCollected || taken + bytes <= Room;
    }

    /// <summary>Room promised to work under way, given back when it is done.</summary>
    public readonly struct Promise(long bytes) : IDisposable
    {
        public void Dispose()
        {
            if (bytes > 0)
            {
                Keep(bytes);
            }
        }
    }
}
