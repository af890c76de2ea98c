namespace Corvale.Engine.Tests;

/// <summary>Alone, because what others allocate meanwhile would count too.</summary>
[CollectionDefinition(nameof(HousekeeperTests), DisableParallelization = true)]
[Collection(nameof(HousekeeperTests))]
public sealed class HousekeeperTests
{
    private const int Megabyte = 1 << 20;

    public static TheoryData<int[], int> Frames => new()
    {
        { [Megabyte], 0 },
        { [3 * Megabyte], 1 },
        // What each frame adds counts towards the same collection.
        { [Megabyte, Megabyte / 2, Megabyte], 1 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void CollectsTheYoungBetweenFramesOnceTwoMegabytesAreAllocated(int[] allocatedInFrames, int collections)
    {
        var housekeeper = new Housekeeper();
        // No collection of the collector's own may come between the frames.
        Assert.True(GC.TryStartNoGCRegion(16 * Megabyte));
        housekeeper.Rest();
        foreach (var bytes in allocatedInFrames[..^1])
        {
            Allocate(bytes);
            housekeeper.Rest();
        }

        Allocate(allocatedInFrames[^1]);
        GC.EndNoGCRegion();
        var before = GC.CollectionCount(0);
        housekeeper.Rest();
        Assert.Equal(collections, GC.CollectionCount(0) - before);

        // Nor is one made again until as much more is allocated.
        housekeeper.Rest();
        Assert.Equal(collections, GC.CollectionCount(0) - before);
    }

    /// <summary>Allocated since the last collection, asked for by work on the pool, and whether that work waits for one.</summary>
    public static TheoryData<int, int, bool> Room => new()
    {
        { Megabyte, Megabyte, false },
        { Megabyte, 3 * Megabyte, true },
        // More than the young generation ever has room for begins after a collection.
        { Megabyte, 8 * Megabyte, true },
    };

    [Theory]
    [MemberData(nameof(Room))]
    public async Task WorkOnThePoolThatWouldNotFitWaitsForACollectionBetweenFrames(int allocated, int asked, bool waits)
    {
        var housekeeper = new Housekeeper();
        Assert.True(GC.TryStartNoGCRegion(16 * Megabyte));
        housekeeper.Rest();
        Allocate(allocated);
        GC.EndNoGCRegion();
        var before = GC.CollectionCount(0);
        var parsing = Task.Run(() =>
        {
            using var room = YoungRoom.Make(asked);
            return GC.CollectionCount(0);
        });

        while (!parsing.IsCompleted)
        {
            housekeeper.Rest();
            Thread.Sleep(1);
        }

        Assert.Equal(waits, await parsing > before);
    }

    /// <summary>What the game lets go of in each frame, and how many full collections have been made after each.</summary>
    public static TheoryData<int[], int[]> LetGo => new()
    {
        { [Megabyte], [0] },
        { [20 * Megabyte], [1] },
        // What several frames let go of adds up, and once collected is counted afresh.
        { [5 * Megabyte, 5 * Megabyte, Megabyte, 6 * Megabyte, Megabyte], [0, 1, 1, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(LetGo))]
    public void CollectsWhatTheGameLetsGoOfOnceItComesToEightMegabytes(int[] letGoInFrames, int[] collections)
    {
        var (housekeeper, world) = (new Housekeeper(), TestWorld.With());
        var before = GC.CollectionCount(GC.MaxGeneration);
        var collected = letGoInFrames.Select(bytes =>
        {
            world.LetGo(bytes);
            housekeeper.Visit(world);
            return GC.CollectionCount(GC.MaxGeneration) - before;
        });

        Assert.Equal(collections, collected);
    }

    private static void Allocate(int bytes)
    {
        for (var made = 0; made < bytes; made += 1024)
        {
            GC.KeepAlive(new byte[1024 - 24]);
        }
    }
}
