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

    private const int PixelsPerBand = 64 * 1024;

    private readonly SKPaint plain = new();
    private readonly SKPaint sepia = new() { ColorFilter = SepiaFilter() };
    private readonly SKPaint dropRed = new() { BlendMode = SKBlendMode.Modulate, Color = SKColors.Cyan };
    private readonly SKPaint addRed = new()
    {
        BlendMode = SKBlendMode.Plus,
        ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Red, SKBlendMode.Modulate),
    };

    /// <summary>Fills part of one surface with the same part of another in sepia. Both are opaque and of one size.</summary>
    public unsafe void Sepia(Offscreen from, Offscreen to, SKRectI area) => Mix(from, to, area, &SepiaRow, sepia);

    /// <summary>Gives part of one surface the red of another. Both are opaque and of one size.</summary>
    public unsafe void CopyRed(Offscreen from, Offscreen to, SKRectI area) =>
        Mix(from, to, area, &RedRow, addRed, under: dropRed);

    /// <summary>Darkens part of an opaque surface by the alpha of a black shade of the same size.</summary>
    public unsafe void Darken(Offscreen shade, Offscreen to, SKRectI area) => Mix(shade, to, area, &DarkenRow, plain);

    private static unsafe void DarkenRow(uint* shade, uint* to, int width)
    {
        for (var x = 0; x < width; x++)
        {
            var (pixel, light) = (to[x], 255 - (shade[x] >> 24));
            var (redBlue, green) = ((pixel & 0xff00ff) * light, (pixel & 0xff00) * light);

            // Each channel times the light, over 255, rounded.
            redBlue += 0x800080;
            green += 0x8000;
            redBlue = ((redBlue + ((redBlue >> 8) & 0xff00ff)) >> 8) & 0xff00ff;
            green = ((green + ((green >> 8) & 0xff00)) >> 8) & 0xff00;
            to[x] = 0xff000000 | redBlue | green;
        }
    }

    private static unsafe void SepiaRow(uint* from, uint* to, int width)
    {
        var (redShift, blueShift) = (SKImageInfo.PlatformColorRedShift, SKImageInfo.PlatformColorBlueShift);
        var (red, green, blue) = ((int)(Brightness.X * 256), (int)(Brightness.Y * 256), (int)(Brightness.Z * 256));
        for (var x = 0; x < width; x++)
        {
            var pixel = from[x];
            var brightness = (byte)(pixel >> redShift) * red + (byte)(pixel >> 8) * green + (byte)(pixel >> blueShift) * blue;
            to[x] = SepiaByBrightness[brightness >> 8];
        }
    }

    private static unsafe void RedRow(uint* from, uint* to, int width)
    {
        var red = 0xffu << SKImageInfo.PlatformColorRedShift;
        for (var x = 0; x < width; x++)
        {
            to[x] = (to[x] & ~red) | (from[x] & red);
        }
    }

    public void Dispose()
    {
        plain.Dispose();
        sepia.Dispose();
        dropRed.Dispose();
        addRed.Dispose();
    }

    /// <summary>
    /// Works a row at a time on part of one surface, from the same part of another. On the GPU the canvas does it instead:
    /// it fills the part with <paramref name="under"/>, if given, and then lays the other surface over it with
    /// <paramref name="paint"/>.
    /// </summary>
    private static unsafe void Mix(
        Offscreen from, Offscreen to, SKRectI area, delegate*<uint*, uint*, int, void> work, SKPaint paint, SKPaint? under = null)
    {
        if (from.Pixmap is { } source && to.Pixmap is { } target)
        {
            ForRows(source, target, area, work);
            return;
        }

        using var restorer = new Restorer(to.Canvas);
        to.Canvas.ClipRect(area);
        if (under is not null)
        {
            to.Canvas.DrawPaint(under);
        }

        from.DrawOn(to.Canvas, SKMatrix.Identity, paint);
    }

    /// <summary>Works on the rows of an area, shared out among the cores when there are many.</summary>
    private static unsafe void ForRows(
        SKPixmap source, SKPixmap target, SKRectI area, delegate*<uint*, uint*, int, void> work)
    {
        area.Intersect(SKRectI.Create(source.Width, source.Height));
        if (area.IsEmpty)
        {
            return;
        }

        var bands = Math.Clamp(area.Width * area.Height / PixelsPerBand, 1, Bands.Most);
        if (bands == 1)
        {
            WorkOnRows(source, target, area, work, area.Top, area.Bottom);
        }
        else
        {
            WorkInBands(source, target, area, work, bands);
        }
    }

    // Apart, since the lambda's captures would cost every call an allocation.
    private static unsafe void WorkInBands(
        SKPixmap source, SKPixmap target, SKRectI area, delegate*<uint*, uint*, int, void> work, int bands)
    {
        var (top, rows) = (area.Top, area.Height);
        Bands.Run(bands, band =>
            WorkOnRows(source, target, area, work, top + (rows * band / bands), top + (rows * (band + 1) / bands)));
    }

    private static unsafe void WorkOnRows(
        SKPixmap source, SKPixmap target, SKRectI area, delegate*<uint*, uint*, int, void> work, int first, int end)
    {
        var from = (uint*)source.GetPixels();
        var to = (uint*)target.GetPixels();
        var (fromRow, toRow) = (source.RowBytes / 4, target.RowBytes / 4);
        for (var y = first; y < end; y++)
        {
            work(from + (y * fromRow) + area.Left, to + (y * toRow) + area.Left, area.Width);
        }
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
