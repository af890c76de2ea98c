/*
 * Checks the two questions that an ink map answers about a rectangle of a bitmap: where its ink
 * lies and whether it is solid. Each case paints a 400 by 300 bitmap, builds the map and asks
 * about one part. The answer about ink may be wider than the ink itself, but must stay inside the
 * part and cover the inked pixels there.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

/// <summary>
/// A part of a picture that is found clear is not drawn, so every pixel with ink in it must be found; one that is found solid
/// replaces what lies beneath, so none of its pixels may let anything through.
/// </summary>
public sealed class InkMapTests
{
    private static readonly (int X, int Y)[] Inked = [(0, 0), (64, 64), (399, 299), (200, 31), (200, 32), (5, 250)];

    /// <summary>
    /// Right and bottom edges are exclusive, so the part from 63 to 65 holds the ink at (64, 64).
    /// Two parts reach beyond the bitmap and must still find the ink in its corners.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 400, 300, false)]
    [InlineData(40, 40, 60, 60, true)]
    [InlineData(63, 63, 65, 65, false)]
    [InlineData(100, 100, 300, 250, true)]
    [InlineData(395, 295, 500, 400, false)]
    [InlineData(-50, -50, 10, 10, false)]
    [InlineData(190, 20, 210, 40, false)]
    public void Finds_every_pixel_that_holds_ink_and_nothing_where_none_does(
        int left, int top, int right, int bottom, bool isClear)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(400, 300, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        foreach (var (x, y) in Inked)
        {
            // An alpha of 1 is the faintest ink that eight bits can hold, and it must still count.
            bitmap.SetPixel(x, y, new SKColor(255, 255, 255, 1));
        }

        var part = new SKRectI(left, top, right, bottom);
        var found = InkMap.Of(bitmap)!.InkWithin(part);

        Assert.Equal(isClear, found.IsEmpty);
        Assert.True(found.IsEmpty || part.Contains(found), $"{found} lies outside {part}");
        foreach (var (x, y) in Inked.Where(pixel => part.Contains(pixel.X, pixel.Y)))
        {
            Assert.True(found.Contains(x, y), $"({x}, {y}) is left out of {found}");
        }
    }

    [Theory]
    [InlineData(0, 0, 64, 64, true)]
    [InlineData(100, 100, 300, 250, false)]
    [InlineData(160, 100, 170, 110, false)]
    [InlineData(360, 260, 400, 300, true)]
    [InlineData(0, 280, 20, 300, false)]
    public void Finds_solid_only_where_every_pixel_is_opaque(int left, int top, int right, int bottom, bool isSolid)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(400, 300, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(30, 60, 90));
        // At 254 this pixel is one step short of opaque, which is enough to spoil both parts that
        // contain it.
        bitmap.SetPixel(165, 105, new SKColor(30, 60, 90, 254));
        bitmap.SetPixel(0, 299, SKColors.Transparent);

        Assert.Equal(isSolid, InkMap.Of(bitmap)!.IsSolid(new SKRectI(left, top, right, bottom)));
    }
}
