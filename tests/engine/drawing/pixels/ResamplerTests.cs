/*
 * Holds the resampler against Skia's linear sampling for pictures that are turned, scaled,
 * mirrored, tinted or added. Both theories build a matrix from source to target and pass it to
 * Compare, which draws the picture both ways and measures the differences. Large pictures with
 * hard borders get a looser limit at their edges, while small ones with clear borders must match
 * closely everywhere.
 */
using SkiaSharp;
using static Corvale.Engine.Tests.TestPixels;

namespace Corvale.Engine.Tests;

/// <summary>The resampler must draw what the canvas draws, within a shade, and never outside the clip.</summary>
public sealed class ResamplerTests
{
    /// <summary>
    /// Measured in pixels of the source, not of the target: the strip along the picture's border
    /// that is left out of the strict limit.
    /// </summary>
    private const float Margin = 3;

    public static TheoryData<string, float, float, float, SKColor, bool, int> Cases => new()
    {
        { "turned and shrunk", 17, 0.9f, 0.9f, SKColors.White, false, 160 },
        { "turned a little", 3, 1, 1, SKColors.White, false, 160 },
        { "on its side", 90, 1, 1, SKColors.White, false, 160 },
        { "stretched", 0, 1.37f, 1.08f, SKColors.White, false, 160 },
        { "shrunk", 0, 0.55f, 0.7f, SKColors.White, false, 160 },
        { "mirrored", -31, -1.2f, 1, SKColors.White, false, 160 },
        { "tinted and faded", 40, 1.1f, 1.1f, new SKColor(255, 128, 40, 150), false, 160 },
        { "glowing", 25, 1, 1, new SKColor(255, 255, 255, 200), true, 160 },
        { "so large that it is drawn in bands", 8, 1.3f, 1.45f, SKColors.White, false, 1000 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DrawsAsTheCanvasDoes(string what, float degrees, float scaleX, float scaleY, SKColor tint, bool adds, int size)
    {
        if (!Resampler.IsSupported)
        {
            return;
        }

        using var source = Source();
        // The order matters, as the leftmost matrix acts first. The 100 × 80 source is centred on
        // the origin so that it scales and turns about its middle, then moved near the target's
        // middle. At size 160 that is (81.3, 77.6), off the pixel grid so that sampling must mix
        // neighbours.
        var place = Matrix3x2.CreateTranslation(-50, -40) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation((size / 2) + 1.3f, (size / 2) - 2.4f);
        var clip = new SKRectI(12, 20, size - 10, size - 19);

        // The result of the inversion can be ignored because no case has a scale of zero.
        Matrix3x2.Invert(place, out var toSource);
        var (worstInside, worst, average) = Compare(what, source, place, clip, tint, adds, size, pixel =>
        {
            var at = Vector2.Transform(pixel, toSource);
            // A target pixel counts as inside if it maps back to between 3 and 97 across and 3 and
            // 77 down in the source.
            return at.X > Margin && at.X < 100 - Margin && at.Y > Margin && at.Y < 80 - Margin;
        });

        // The canvas smooths the picture's edges over a pixel of the target, the resampler over one of the source.
        Assert.True(worstInside <= 3, $"{what}: a pixel inside the picture is off by {worstInside}");
        Assert.True(worst <= 64, $"{what}: a pixel at the picture's edge is off by {worst}");
        Assert.True(average < 0.5, $"{what}: pixels are off by {average:F2} on average");
    }

    public static TheoryData<string, float, float, float, bool> Motes => new()
    {
        { "a mote between pixels", 0, 0.37f, 0.61f, true },
        { "a mote shrunk", 0, 0.2f, 0.85f, true },
        { "a star turned", 33, 0.5f, 0.25f, true },
        { "laid over", 0, 0.73f, 0.12f, false },
    };

    /// <summary>A small picture that is clear all round its edge is drawn eight pixels at a time right up to it.</summary>
    [Theory]
    [MemberData(nameof(Motes))]
    public void DrawsASmallClearEdgedPictureAsTheCanvasDoes(string what, float degrees, float shiftX, float shiftY, bool adds)
    {
        if (!Resampler.IsSupported)
        {
            return;
        }

        const int Size = 40;
        // A side of 15 puts the dot's centre at 7.5 and its radius at 6.5, which leaves a clear
        // rim one pixel wide.
        using var source = Mote(15);
        var tint = new SKColor(255, 207, 120, 170);
        foreach (var scale in (ReadOnlySpan<float>)[1, 0.62f])
        {
            // The shifts place the dot's centre at fractions of a pixel, such as (17.37, 19.61),
            // so the weights of neighbouring pixels differ from case to case.
            var place = Matrix3x2.CreateTranslation(-7.5f, -7.5f) * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(17 + shiftX, 19 + shiftY);
            // With a clear rim the two ways of smoothing an edge have nothing to disagree on, so
            // the strict limit holds for all pixels and the inside figure is dropped.
            var (_, worst, average) = Compare(what, source, place, new SKRectI(3, 4, 36, 37), tint, adds, Size, _ => true);
            Assert.True(worst <= 3, $"{what} at {scale}: a pixel is off by {worst}");
            Assert.True(average < 0.5, $"{what} at {scale}: pixels are off by {average:F2} on average");
        }
    }

    /// <summary>The worst difference between the canvas's drawing and the resampler's, where asked and anywhere, and the average.</summary>
    private static (int WorstInside, int Worst, double Average) Compare(
        string what, SKImage source, Matrix3x2 place, SKRectI clip, SKColor tint, bool adds, int size, Func<Vector2, bool> isInside)
    {
        using var expected = Painted(size);
        using (var canvas = new SKCanvas(expected))
        using (var filter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate))
        using (var paint = new SKPaint { IsAntialias = true, ColorFilter = filter, Color = SKColors.White.WithAlpha(tint.Alpha) })
        {
            paint.BlendMode = adds ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            // The clip is set before the matrix and so stays in target pixels; set afterwards, it
            // would be turned and scaled with the picture.
            canvas.ClipRect(SKRect.Create(clip.Left, clip.Top, clip.Width, clip.Height));
            canvas.SetMatrix(place.ToSkia());
            canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        using var actual = Painted(size);
        using (var target = actual.PeekPixels())
        using (var pixels = source.PeekPixels())
        {
            // The factors are made for the target's colour type, since the order of the channels
            // in memory depends on it.
            Resampler.Draw(target, clip, pixels, place, ChannelFactors.Of(tint, target.ColorType), adds);
        }

        var (worstInside, worst, total) = (0, 0, 0L);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                if (!clip.Contains(x, y))
                {
                    // Outside the clip the ground must be kept exactly, and those pixels enter
                    // neither the worst values nor the average.
                    Assert.True(b == Ground, $"{what}: ({x}, {y}) lies outside the clip and was painted");
                    continue;
                }

                var difference = Math.Max(
                    Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                // Half is added because a pixel's centre, not its corner, decides whether it is
                // inside: pixel (0, 0) is tested at (0.5, 0.5).
                worstInside = isInside(new Vector2(x + 0.5f, y + 0.5f)) ? Math.Max(worstInside, difference) : worstInside;
                (worst, total) = (Math.Max(worst, difference), total + difference);
            }
        }

        // The sum is divided by the clip's whole area, 138 × 121 = 16,698 pixels at size 160,
        // including those the picture does not reach. The cast keeps the fraction that
        // whole-number division would drop.
        return (worstInside, worst, (double)total / (clip.Width * clip.Height));
    }
}
