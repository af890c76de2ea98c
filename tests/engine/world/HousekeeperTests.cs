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

    private static void Allocate(int bytes)
    {
        for (var made = 0; made < bytes; made += 1024)
        {
            GC.KeepAlive(new byte[1024 - 24]);
        }
    }
}
