namespace Corvale.Engine.Tests;

/// <summary>The searches go four pixels at a time and then one at a time, so a pixel in the last few must be found too.</summary>
public sealed class PixelLanesTests
{
    private const uint Opaque = 0xFF000000;

    public static TheoryData<int, int> Placings()
    {
        var placings = new TheoryData<int, int>();
        foreach (var length in (int[])[1, 3, 4, 5, 8, 11, 32])
        {
            foreach (var at in new[] { 0, length / 2, length - 1 }.Distinct())
            {
                placings.Add(length, at);
            }
        }

        return placings;
    }

    [Theory]
    [MemberData(nameof(Placings))]
    public void Finds_the_one_pixel_that_differs_wherever_it_lies(int length, int at)
    {
        var clear = new uint[length];
        var opaque = Enumerable.Repeat(Opaque | 0x123456, length).ToArray();
        Assert.False(PixelLanes.AnyInk(clear));
        Assert.False(PixelLanes.AnyBelow(opaque, Opaque));

        clear[at] = 0x01000000;
        opaque[at] = 0xFE000000;
        Assert.True(PixelLanes.AnyInk(clear));
        Assert.True(PixelLanes.AnyBelow(opaque, Opaque));
    }

    [Fact]
    public void Finds_nothing_in_no_pixels() =>
        Assert.False(PixelLanes.AnyInk([]) || PixelLanes.AnyBelow([], Opaque));
}
