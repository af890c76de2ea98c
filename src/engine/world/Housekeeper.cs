using System.Runtime;

namespace Corvale.Engine;

/// <summary>Keeps memory level, by tidying up in the dark between two scenes. For a host with one game.</summary>
public sealed class Housekeeper
{
    /// <summary>A stage and its successor are two scenes apart, and share most of their pictures.</summary>
    private const int ScenesRemembered = 2;

    /// <summary>A scene that lasts no longer than this only lies between two others.</summary>
    private const int FramesOfAPassage = 2;

    /// <summary>
    /// How far the process may grow between two collections. Most scenes leave less than this behind, and a collection
    /// lengthens the frame that loads a scene by some 20 ms.
    /// </summary>
    private const long Slack = 8 << 20;

    /// <summary>
    /// What the native heap holds freed stays in memory as far as it was touched, and within one long stage that comes to
    /// some ten megabytes. It is given back, on another thread, whenever the process has grown this much since the last time.
    /// </summary>
    private const long TrimSlack = 2 << 20;

    /// <summary>
    /// Not a divisor of a second's frames, so that what measures the memory once a second does not always find it just
    /// trimmed.
    /// </summary>
    private const int FramesBetweenLooks = 41;

    /// <summary>
    /// How much may be allocated after a collection before the next is made between frames. A young collection stops
    /// every thread for some 2 to 6 ms, much of it for what is still alive, however small the heap. The packed game gives
    /// the young generation a budget of 4 MB, and a frame seldom allocates the half that is left.
    /// </summary>
    private const long YoungSlack = 2 << 20;

    /// <summary>
    /// How much the game may let go of in large arrays before they are collected at once. The sounds' download is some
    /// 20 MB, which would otherwise stand until the title gives way to the next scene. A collection in the background
    /// frees it for the collector but leaves its pages with the process, and so does an ordinary one that stops the
    /// game, which keeps them for what comes next; only the aggressive one gives them back.
    /// </summary>
    private const long LargeSlack = 8 << 20;

    private string scene = "";
    private int frames;
    private long collectedAt;
    private long trimmedAt;
    private long looks;
    private Task trimming = Task.CompletedTask;
    private bool isDue;
    private int youngCollections = -1;
    private long allocatedAtCollection;

    // With the heap compacted between scenes, the collector need not stop a frame for that.
    public Housekeeper() => GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

    /// <summary>To be called after stepping and before drawing.</summary>
    public void Visit(World world)
    {
        frames++;
        CollectLargeGarbage(world);
        if (++looks % FramesBetweenLooks == 0)
        {
            TrimIfGrown();
        }

        // In case the scene that was due did not come.
        if (isDue)
        {
            Tidy(world);
        }

        if (scene == world.Scenes.Current)
        {
            return;
        }

        // In a passage, which asks for the next scene as it begins, the tidying waits for the frame that loads that scene,
        // which is long anyway, rather than lengthening the black frame as well.
        if (frames > FramesOfAPassage)
        {
            isDue = true;
            if (world.Scenes.IsLoadDue)
            {
                world.Scenes.BeforeNextLoad(() => Tidy(world));
            }
            else
            {
                Tidy(world);
            }
        }

        (scene, frames) = (world.Scenes.Current, 0);
    }

    /// <summary>
    /// To be called once a frame has been shown, before waiting for the next. It also collects for work on the pool that
    /// waits for room, which then begins before the next frame.
    /// </summary>
    public void Rest()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != youngCollections)
        {
            // A collection since the last look: what came after it is counted from here, a frame late at most.
            (youngCollections, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        }
        else if (allocated - allocatedAtCollection >= YoungSlack || YoungRoom.WantsCollection(allocated - allocatedAtCollection))
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (youngCollections, allocatedAtCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }

        YoungRoom.Rested(allocatedAtCollection);
    }

    private void Tidy(World world)
    {
        if (!isDue)
        {
            return;
        }

        isDue = false;
        world.Content.ForgetUnused(ScenesRemembered);

        // The collector cannot see the native memory behind forgotten pictures, and would leave them for much later.
        if (Environment.WorkingSet > collectedAt + Slack)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            NativeHeap.ReturnFreePages();
            collectedAt = Environment.WorkingSet;
            Interlocked.Exchange(ref trimmedAt, collectedAt);
        }
    }

    private void CollectLargeGarbage(World world)
    {
        if (world.LargeGarbage >= LargeSlack)
        {
            world.LargeGarbage = 0;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            collectedAt = Environment.WorkingSet;
        }
    }

    private void TrimIfGrown()
    {
        if (trimming.IsCompleted && Environment.WorkingSet > Interlocked.Read(ref trimmedAt) + TrimSlack)
        {
            trimming = Task.Run(() =>
            {
                NativeHeap.ReturnFreePages();
                Interlocked.Exchange(ref trimmedAt, Environment.WorkingSet);
            });
        }
    }
}
