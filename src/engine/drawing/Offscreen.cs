using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A surface to draw on that can in turn be drawn, without being copied for it.</summary>
internal sealed class Offscreen : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint plain = new();
    private readonly SKSurface surface;
    private readonly SKPixmap? pixels;
    private readonly SKImage? view;

    /// <param name="gpu">Null for a surface in main memory.</param>
    /// <param name="order">The order of the channels in memory; the platform's own if none.</param>
    /// <param name="cleared">
    /// False where whoever draws on it first clears the part that it uses, on one thread, which then maps those pages alone.
    /// </param>
    public Offscreen(GRRecordingContext? gpu, SKSizeI size, SKColorType? order = null, bool cleared = true)
    {
        var info = order is { } given
            ? new SKImageInfo(size.Width, size.Height, given)
            : new SKImageInfo(size.Width, size.Height);
        surface = (gpu is null ? null : SKSurface.Create(gpu, budgeted: true, info)) ?? SKSurface.Create(info);
        if (gpu is null)
        {
            pixels = surface.PeekPixels();
            view = SKImage.FromPixels(pixels);

            // Fresh memory is mapped as it is first touched, and that costs many times as much when the cores drawing in bands
            // touch it together as when one thread does it first.
            if (cleared)
            {
                pixels.GetPixelSpan<byte>().Clear();
            }
        }
    }

    // Held, because the surface makes a new wrapper whenever the last one has been collected.
    public SKCanvas Canvas => field ??= surface.Canvas;

    /// <summary>Empty on the GPU.</summary>
    public Span<uint> Pixels => pixels is null ? [] : pixels.GetPixelSpan<uint>();

    /// <summary>Null on the GPU. Nothing copies them, so they can be drawn into directly.</summary>
    public SKPixmap? Pixmap => pixels;

    /// <summary>Copies part of an opaque surface to a canvas, whose pixels are given if they lie in memory.</summary>
    /// <param name="corner">Where the surface's first pixel goes on the canvas.</param>
    public void CopyTo(SKCanvas canvas, SKPointI corner, SKRectI part, SKPixmap? canvasPixels)
    {
        if (canvasPixels is not null && pixels is not null && Resampler.IsSupported && pixels.ColorType == canvasPixels.ColorType
            && canvas.IsClipRect)
        {
            part.Offset(corner);
            part.Intersect(canvas.DeviceClipBounds);
            Blender.Copy(canvasPixels, part, pixels, corner);
            return;
        }

        using var restorer = new Restorer(canvas);
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(corner.X + part.Left, corner.Y + part.Top, part.Width, part.Height));
        DrawOn(canvas, SKMatrix.CreateTranslation(corner.X, corner.Y), plain);
    }

    public void DrawOn(SKCanvas canvas, in SKMatrix transform, SKPaint paint)
    {
        canvas.SetMatrix(transform);
        if (view is null)
        {
            surface.Draw(canvas, 0, 0, Smooth, paint);
        }
        else
        {
            canvas.DrawImage(view, 0, 0, Smooth, paint);
        }
    }

    public void Dispose()
    {
        plain.Dispose();
        view?.Dispose();
        pixels?.Dispose();
        surface.Dispose();
    }
}
