/*
 * Compares the blender with Skia's canvas on bitmaps in memory. Each test paints two equal
 * grounds, lets the canvas draw on one and the blender on the other, with the same clip and
 * offset, and then compares the pixels. Blending is allowed a small rounding difference, while
 * copying opaque pixels must match exactly.
 */
using SkiaSharp;
using static Corvale.Engine.Tests.TestPixels;

namespace Corvale.Engine.Tests;

/// <summary>The blender must lay pixels over others as the canvas does, within two shades, and never outside the clip.</summary>
public sealed class BlenderTests
{
    public static TheoryData<string, int, int, SKColor, int> Cases => new()
    {
        { "as it is", 31, 47, SKColors.White, 160 },
        { "tinted and faded", 23, 18, new SKColor(255, 128, 40, 150), 160 },
        { "faded", 5, 70, SKColors.White.WithAlpha(90), 160 },
        { "partly off the target", -37, 120, SKColors.White, 160 },
        { "large and tinted", -50, 9, new SKColor(200, 255, 255, 230), 700 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LaysPixelsOverAsTheCanvasDoes(string what, int left, int top, SKColor tint, int size)
    {
        // Where the processor lacks support the case passes without comparing anything.
        if (!Resampler.IsSupported)
        {
            return;
        }

        using var source = Source(size - 40, size * 3 / 4);
        var clip = new SKRectI(12, 20, size - 10, size - 19);
        using var expected = Painted(size);
        // The tint is split in two: the filter multiplies the colours by an opaque tint, and the
        // paint's alpha does the fading. For the tint (255, 128, 40, 150), green is scaled by
        // 128/255 and the whole by 150/255.
        using (var canvas = new SKCanvas(expected))
        using (var filter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate))
        using (var paint = new SKPaint { ColorFilter = filter, Color = SKColors.White.WithAlpha(tint.Alpha) })
        {
            canvas.ClipRect(SKRect.Create(clip.Left, clip.Top, clip.Width, clip.Height));
            canvas.DrawImage(source, left, top, SKSamplingOptions.Default, paint);
        }

        using var actual = Painted(size);
        using (var target = actual.PeekPixels())
        using (var pixels = source.PeekPixels())
        {
            Blender.Draw(target, clip, pixels, new SKPointI(left, top), ChannelFactors.Of(tint, target.ColorType));
        }

        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                // The worst of the four channels counts, so an error in one cannot be hidden by
                // the others.
                var difference = Math.Max(
                    Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                // The clip's right and bottom edges are exclusive. At size 160 it spans x from 12
                // to 149 and y from 20 to 140, and beyond that the ground must be untouched.
                Assert.True(clip.Contains(x, y) || b == Ground, $"{what}: ({x}, {y}) lies outside the clip and was painted");
                Assert.True(difference <= 2, $"{what}: ({x}, {y}) is {b}, where the canvas has {a}");
            }
        }
    }

    /// <summary>The back of a frame is copied into every part that is painted; partly off either side, or clipped.</summary>
    [Theory]
    [InlineData(31, 47)]
    [InlineData(-37, -20)]
    [InlineData(90, 110)]
    public void CopiesOpaquePixelsExactlyWithinTheClip(int left, int top)
    {
        const int Size = 160;
        using var opaque = Painted(120);
        using (var canvas = new SKCanvas(opaque))
        using (var source = Source())
        {
            // Laid over an opaque ground, even the see-through parts of the source end up opaque,
            // which is what makes a plain copy equal to drawing over.
            canvas.DrawImage(source, 7, 13, SKSamplingOptions.Default);
        }

        var clip = new SKRectI(12, 20, Size - 10, Size - 19);
        using var expected = Painted(Size);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.ClipRect(SKRect.Create(clip.Left, clip.Top, clip.Width, clip.Height));
            using var image = SKImage.FromBitmap(opaque);
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
        }

        using var actual = Painted(Size);
        using (var target = actual.PeekPixels())
        using (var pixels = opaque.PeekPixels())
        {
            Blender.Copy(target, clip, pixels, new SKPointI(left, top));
        }

        // Whole bitmaps are compared, so a pixel written outside the clip fails here too.
        Assert.Equal(expected.Pixels, actual.Pixels);
    }
}
