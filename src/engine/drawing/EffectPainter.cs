using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Holds a frame off screen and works blur, sepia and vignette into it. Surfaces are always drawn over one another and never
/// copied: for opaque ones that comes to the same, and Skia scales five times as fast that way on the CPU.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>Soft things are made at a quarter of the size: it looks the same and a CPU can keep up.</summary>
    private const int Shrink = 4;

    private const float SigmaPerBlurSize = 1.6f;
    private const float SigmaStep = 0.125f;
    private const float FringeAtFullVignette = 0.016f;

    private readonly ChannelMixer channels = new();
    private readonly SoftFocus softFocus = new();
    private readonly SKPaint plain = new();
    private readonly SKPaint faded = new();
    private readonly SKPaint blur = new();
    private readonly SKPaint shadow = new() { BlendMode = SKBlendMode.Src, Shader = Darkness() };
    private readonly SkiaCache<float, SKImageFilter> blurs =
        new(256, sigma => SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null));

    private readonly SKSizeI smallSize;
    private readonly SKMatrix shrink;
    private readonly SKMatrix enlarge;
    private readonly Offscreen small;
    private readonly Offscreen soft;
    private float shadeReach = float.NaN;
    private Offscreen frame;

    // Each a frame's size, so made only once an effect needs it: a blur needs neither, sepia no shade.
    private Offscreen? spare;
    private Offscreen? shade;

    /// <param name="gpu">Null to work on the CPU.</param>
    public EffectPainter(GRRecordingContext? gpu, SKSizeI size)
    {
        (Gpu, Size) = (gpu, size);
        smallSize = new SKSizeI(Math.Max(size.Width / Shrink, 1), Math.Max(size.Height / Shrink, 1));
        shrink = SKMatrix.CreateScale((float)smallSize.Width / size.Width, (float)smallSize.Height / size.Height);
        enlarge = shrink.Invert();
        frame = new Offscreen(gpu, size);
        (small, soft) = (new Offscreen(gpu, smallSize), new Offscreen(gpu, smallSize));
    }

    public GRRecordingContext? Gpu { get; }

    public SKSizeI Size { get; }

    /// <summary>Where the frame is drawn. An effect may change which canvas that is.</summary>
    public SKCanvas Canvas => frame.Canvas;

    /// <summary>The pixels behind <see cref="Canvas"/>, on the CPU.</summary>
    public SKPixmap? Pixels => frame.Pixmap;

    /// <summary>The whole frame.</summary>
    public SKRectI Everything => SKRectI.Create(Size);

    /// <summary>How many pixels of the frame around a pixel a vignette reads to work out that pixel.</summary>
    public int ReachOf(float vignetteIntensity) => vignetteIntensity is > 0 and < 1
        ? (int)MathF.Ceiling(vignetteIntensity * FringeAtFullVignette * new Vector2(Size.Width, Size.Height).Length() / 2) + 1
        : 0;

    /// <summary>Copies part of the frame to a canvas, whose pixels are given if they lie in memory.</summary>
    public void CopyTo(SKCanvas canvas, SKPointI corner, SKRectI area, SKPixmap? pixels) =>
        frame.CopyTo(canvas, corner, area, pixels);

    /// <summary>Keeps painting and effects to part of the frame, and clears it, until <see cref="EndPart"/>.</summary>
    /// <param name="sepia">Sepia is to be applied in this part.</param>
    /// <param name="vignette">A vignette short of black is to be applied.</param>
    public void BeginPart(SKRectI part, bool sepia, bool vignette)
    {
        spare ??= sepia || vignette ? new Offscreen(Gpu, Size) : null;
        shade ??= vignette ? new Offscreen(Gpu, Size) : null;
        frame.Canvas.Save();
        frame.Canvas.ClipRect(part);
        spare?.Canvas.Save();
        spare?.Canvas.ClipRect(part);
        Canvas.Clear(SKColors.Black);
    }

    public void EndPart()
    {
        frame.Canvas.Restore();
        spare?.Canvas.Restore();
    }

    /// <summary>Works the effects into the frame.</summary>
    /// <param name="area">The pixels that must come out right.</param>
    /// <param name="read">The pixels around them that a vignette reads, which are also recoloured.</param>
    public void Apply(float blurSize, bool sepia, float vignetteIntensity, SKRectI area, SKRectI read)
    {
        if (blurSize > 0)
        {
            Blur(blurSize);
        }

        if (sepia)
        {
            var (from, to) = (frame, Spare);
            channels.Sepia(from, to, read);
            (frame, spare) = (to, from);
        }

        if (vignetteIntensity >= 1)
        {
            Canvas.Clear(SKColors.Black);
        }
        else if (vignetteIntensity > 0)
        {
            Fringe(1 + vignetteIntensity * FringeAtFullVignette, area);
            Darken(MathF.Sqrt((1 - vignetteIntensity) / vignetteIntensity), area);
        }
    }

    public void Dispose()
    {
        foreach (var owned in (IDisposable?[])[channels, plain, faded, blur, shadow, blurs, small, soft, shade, frame, spare])
        {
            owned?.Dispose();
        }
    }

    private Offscreen Spare => spare ?? throw new InvalidOperationException("the part was begun without sepia or a vignette");

    private static SKShader Darkness() => SKShader.CreateRadialGradient(
        SKPoint.Empty,
        0.75f,
        [.. ((byte[])[0, 4, 22, 60, 118, 182, 232, 255]).Select(SKColors.Black.WithAlpha)],
        SKShaderTileMode.Clamp);

    private void Blur(float size)
    {
        var sigma = size * SigmaPerBlurSize * smallSize.Height / Screen.Height;
        if (CanResample(frame, small))
        {
            // The resampler shrinks and enlarges the whole frame some five times as fast as the canvas does.
            var smaller = Matrix3x2.CreateScale(shrink.ScaleX, shrink.ScaleY);
            Resampler.Draw(small.Pixmap!, SKRectI.Create(smallSize), frame.Pixmap!, smaller, ChannelFactors.AsItIs, adds: false);
        }
        else
        {
            frame.DrawOn(small.Canvas, shrink, plain);
        }

        // In memory, the small frame is blurred where it is: Skia's filter would keep the first frame that it blurred.
        var (stepped, blurred) = (MathF.Ceiling(sigma / SigmaStep) * SigmaStep, soft);
        if (small.Pixmap is { } pixels && soft.Pixmap is { } scratch)
        {
            softFocus.Blur(pixels, scratch, stepped);
            blurred = small;
        }
        else
        {
            blur.ImageFilter = blurs.Get(stepped);
            small.DrawOn(soft.Canvas, SKMatrix.Identity, blur);
        }

        // Shrinking alone is already a strong blur, so a slight one is a mix of sharp and soft.
        faded.Color = Color.White.ToSkia(sigma * 2);
        if (CanResample(blurred, frame))
        {
            Enlarge(blurred, frame, ChannelFactors.Of(faded.Color, frame.Pixmap!.ColorType));
        }
        else
        {
            blurred.DrawOn(frame.Canvas, enlarge, faded);
        }
    }

    private static bool CanResample(Offscreen from, Offscreen to) =>
        Resampler.IsSupported && from.Pixmap is { } source && to.Pixmap is { } target && Resampler.Reads(source)
        && source.ColorType == target.ColorType;

    /// <summary>
    /// Lays a small surface over the whole of a large one. It is stretched a small pixel beyond each edge, where the resampler
    /// fades out.
    /// </summary>
    private void Enlarge(Offscreen from, Offscreen to, ChannelFactors factors)
    {
        var (large, little) = (new Vector2(Size.Width, Size.Height), new Vector2(smallSize.Width, smallSize.Height));
        var (edge, stretch) = (large / little, (large + (2 * large / little)) / little);
        var enlarged = Matrix3x2.CreateScale(stretch) * Matrix3x2.CreateTranslation(-edge);
        Resampler.Draw(to.Pixmap!, Everything, from.Pixmap!, enlarged, factors, adds: false);
    }

    /// <summary>Draws the red of the frame a little larger than the rest, as a poor lens does.</summary>
    private void Fringe(float scale, SKRectI area)
    {
        var middle = new Vector2(Size.Width, Size.Height) / 2;
        var spare = Spare;
        if (Resampler.IsSupported && frame.Pixmap is { } from && spare.Pixmap is { } to && Resampler.Reads(from))
        {
            Resampler.Draw(to, area, from, Matrix3x2.CreateScale(scale, middle), ChannelFactors.AsItIs, adds: false);
        }
        else
        {
            using var restorer = new Restorer(spare.Canvas);
            spare.Canvas.ClipRect(area);
            frame.DrawOn(spare.Canvas, SKMatrix.CreateScale(scale, scale, middle.X, middle.Y), plain);
        }

        channels.CopyRed(spare, frame, area);
    }

    /// <param name="reach">How far the light reaches from the middle: at 1 the corners are just black.</param>
    private void Darken(float reach, SKRectI area)
    {
        // The shade is made anew only when the vignette changes; laying it over the frame then only scales each pixel.
        var shade = this.shade ?? throw new InvalidOperationException("the part was begun without a vignette");
        if (reach != shadeReach)
        {
            var (width, height) = (smallSize.Width, smallSize.Height);
            small.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(width * reach, height * reach, width / 2f, height / 2f));
            small.Canvas.DrawPaint(shadow);
            shade.Canvas.Clear();
            if (CanResample(small, shade))
            {
                // Some five times as fast as the canvas, which matters while a vignette closes in.
                Enlarge(small, shade, ChannelFactors.AsItIs);
            }
            else
            {
                small.DrawOn(shade.Canvas, enlarge, plain);
            }

            shadeReach = reach;
        }

        channels.Darken(shade, frame, area);
    }
}
