using SkiaSharp;
using static Corvale.Engine.Tests.TestPixels;

namespace Corvale.Engine.Tests;

/// <summary>The resampler must draw what the canvas draws, within a shade, and never outside the clip.</summary>
public sealed class ResamplerTests
{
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
        var place = Matrix3x2.CreateTranslation(-50, -40) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation((size / 2) + 1.3f, (size / 2) - 2.4f);
        var clip = new SKRectI(12, 20, size - 10, size - 19);

        using var expected = Painted(size);
        using (var canvas = new SKCanvas(expected))
        using (var filter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate))
        using (var paint = new SKPaint { IsAntialias = true, ColorFilter = filter, Color = SKColors.White.WithAlpha(tint.Alpha) })
        {
            paint.BlendMode = adds ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            canvas.ClipRect(SKRect.Create(clip.Left, clip.Top, clip.Width, clip.Height));
            canvas.SetMatrix(place.ToSkia());
            canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        using var actual = Painted(size);
        using (var target = actual.PeekPixels())
        using (var pixels = source.PeekPixels())
        {
            Resampler.Draw(target, clip, pixels, place, ChannelFactors.Of(tint, target.ColorType), adds);
        }

        Matrix3x2.Invert(place, out var toSource);
        var (worstInside, worst, total) = (0, 0, 0L);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                if (!clip.Contains(x, y))
                {
                    Assert.True(b == Ground, $"{what}: ({x}, {y}) lies outside the clip and was painted");
                    continue;
                }

                var difference = Math.Max(
                    Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                var at = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toSource);
                var isInside = at.X > Margin && at.X < 100 - Margin && at.Y > Margin && at.Y < 80 - Margin;
                worstInside = isInside ? Math.Max(worstInside, difference) : worstInside;
                (worst, total) = (Math.Max(worst, difference), total + difference);
            }
        }

        // The canvas smooths the picture's edges over a pixel of the target, the resampler over one of the source.
        Assert.True(worstInside <= 3, $"{what}: a pixel inside the picture is off by {worstInside}");
        Assert.True(worst <= 64, $"{what}: a pixel at the picture's edge is off by {worst}");
        var average = (double)total / (clip.Width * clip.Height);
        Assert.True(average < 0.5, $"{what}: pixels are off by {average:F2} on average");
    }
}
