using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Recolours whole frames. A GPU does it with colour filters. On the CPU one such filter takes up to 15 ms a frame,
/// so there the pixels are worked on directly, in a tenth of the time.
/// </summary>
internal sealed class ChannelMixer : IDisposable
{
    private static readonly Vector3 Brightness = new(0.30f, 0.59f, 0.11f);
    private static readonly Vector3 SepiaBlack = new(0.09f, 0.04f, 0);
    private static readonly Vector3 SepiaRange = new(1.08f, 0.95f, 0.76f);
    private static readonly uint[] SepiaByBrightness = [.. Enumerable.Range(0, 256).Select(SepiaPixel)];

    private readonly SKPaint sepia = new() { ColorFilter = SepiaFilter() };
    private readonly SKPaint dropRed = new() { BlendMode = SKBlendMode.Modulate, Color = SKColors.Cyan };
    private readonly SKPaint addRed = new()
    {
        BlendMode = SKBlendMode.Plus,
        ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Red, SKBlendMode.Modulate),
    };

    /// <summary>Fills one surface with another in sepia. Both are opaque and of one size.</summary>
    public void Sepia(Offscreen from, Offscreen to)
    {
        if (from.Pixels.IsEmpty)
        {
            from.DrawOn(to.Canvas, SKMatrix.Identity, sepia);
            return;
        }

        var source = from.Pixels;
        var target = to.Pixels;
        var (redShift, blueShift) = (SKImageInfo.PlatformColorRedShift, SKImageInfo.PlatformColorBlueShift);
        var (red, green, blue) = ((int)(Brightness.X * 256), (int)(Brightness.Y * 256), (int)(Brightness.Z * 256));
        for (var i = 0; i < source.Length; i++)
        {
            var pixel = source[i];
            var brightness = (byte)(pixel >> redShift) * red + (byte)(pixel >> 8) * green + (byte)(pixel >> blueShift) * blue;
            target[i] = SepiaByBrightness[brightness >> 8];
        }
    }

    /// <summary>Gives one surface the red of another. Both are opaque and of one size.</summary>
    public void CopyRed(Offscreen from, Offscreen to)
    {
        if (from.Pixels.IsEmpty)
        {
            to.Canvas.DrawPaint(dropRed);
            from.DrawOn(to.Canvas, SKMatrix.Identity, addRed);
            return;
        }

        var source = from.Pixels;
        var target = to.Pixels;
        var red = 0xffu << SKImageInfo.PlatformColorRedShift;
        for (var i = 0; i < source.Length; i++)
        {
            target[i] = (target[i] & ~red) | (source[i] & red);
        }
    }

    public void Dispose()
    {
        sepia.Dispose();
        dropRed.Dispose();
        addRed.Dispose();
    }

    private static uint SepiaPixel(int brightness)
    {
        var tone = Vector3.Min(SepiaBlack * 255 + SepiaRange * brightness, new Vector3(255));
        return 0xff000000
            | (uint)tone.X << SKImageInfo.PlatformColorRedShift
            | (uint)tone.Y << SKImageInfo.PlatformColorGreenShift
            | (uint)tone.Z << SKImageInfo.PlatformColorBlueShift;
    }

    private static SKColorFilter SepiaFilter()
    {
        return SKColorFilter.CreateColorMatrix([.. Row(0), .. Row(1), .. Row(2), 0, 0, 0, 1, 0]);

        static float[] Row(int channel)
        {
            var weights = Brightness * SepiaRange[channel];
            return [weights.X, weights.Y, weights.Z, 0, SepiaBlack[channel]];
        }
    }
}
