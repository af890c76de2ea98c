using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Holds a frame off screen and works blur, sepia and vignette into it.</summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>Soft things are made at a quarter of the size: it looks the same and a CPU can keep up.</summary>
    private const int Shrink = 4;

    private const float SigmaPerBlurSize = 1.6f;
    private const float SigmaStep = 0.125f;
    private const float FringeAtFullVignette = 0.016f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint over = new();
    private readonly SKPaint blur = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint sepia = new() { BlendMode = SKBlendMode.Src, ColorFilter = SepiaTone() };
    private readonly SKPaint shadow = new() { BlendMode = SKBlendMode.Src, Shader = Darkness() };
    private readonly SKPaint withoutRed = new() { BlendMode = SKBlendMode.Src, ColorFilter = Only(SKColors.Cyan) };
    private readonly SKPaint addRed = new() { BlendMode = SKBlendMode.Plus, ColorFilter = Only(SKColors.Red) };
    private readonly SkiaCache<float, SKImageFilter> blurs =
        new(256, sigma => SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null));

    private readonly SKSizeI smallSize;
    private readonly SKSurface small;
    private readonly SKSurface soft;
    private SKSurface frame;
    private SKSurface spare;

    /// <param name="gpu">Null to work on the CPU.</param>
    public EffectPainter(GRRecordingContext? gpu, SKSizeI size)
    {
        (Gpu, Size) = (gpu, size);
        smallSize = new SKSizeI((size.Width + Shrink - 1) / Shrink, (size.Height + Shrink - 1) / Shrink);
        (frame, spare, small, soft) = (NewSurface(size), NewSurface(size), NewSurface(smallSize), NewSurface(smallSize));
    }

    public GRRecordingContext? Gpu { get; }

    public SKSizeI Size { get; }

    /// <summary>Where the frame is drawn. An effect may change which canvas that is.</summary>
    public SKCanvas Canvas => frame.Canvas;

    public void CopyTo(SKCanvas canvas, SKPointI corner) => frame.Draw(canvas, corner.X, corner.Y, copy);

    public void Apply(float blurSize, bool sepiaTone, float vignetteIntensity)
    {
        if (blurSize > 0)
        {
            Blur(blurSize);
        }

        if (sepiaTone)
        {
            Sepia();
        }

        if (vignetteIntensity > 0)
        {
            Vignette(vignetteIntensity);
        }
    }

    public void Dispose()
    {
        foreach (var owned in (IDisposable[])[copy, over, blur, sepia, shadow, withoutRed, addRed, blurs, small, soft, frame, spare])
        {
            owned.Dispose();
        }
    }

    private void Blur(float size)
    {
        var sigma = size * SigmaPerBlurSize * Size.Height / Screen.Height / Shrink;
        DrawScaled(frame, small, 1f / Shrink, copy);
        blur.ImageFilter = blurs.Get(MathF.Ceiling(sigma / SigmaStep) * SigmaStep);
        DrawScaled(small, soft, 1, blur);

        // Shrinking alone is already a strong blur, so a slight one is a mix of sharp and soft.
        over.Color = Color.White.ToSkia(sigma * 2);
        DrawScaled(soft, frame, Shrink, sigma * 2 >= 1 ? copy : over);
    }

    private void Sepia()
    {
        DrawScaled(frame, spare, 1, sepia);
        (frame, spare) = (spare, frame);
    }

    private void Vignette(float intensity)
    {
        if (intensity >= 1)
        {
            Canvas.Clear(SKColors.Black);
            return;
        }

        Fringe(1 + intensity * FringeAtFullVignette);
        var reach = MathF.Sqrt((1 - intensity) / intensity);
        small.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(
            smallSize.Width * reach, smallSize.Height * reach, smallSize.Width / 2f, smallSize.Height / 2f));
        small.Canvas.DrawPaint(shadow);
        over.Color = SKColors.White;
        DrawScaled(small, frame, Shrink, over);
    }

    private static SKColorFilter SepiaTone() => SKColorFilter.CreateColorMatrix(
    [
        0.36f, 0.70f, 0.14f, 0, 0.09f,
        0.30f, 0.59f, 0.11f, 0, 0.04f,
        0.22f, 0.43f, 0.08f, 0, 0.00f,
        0, 0, 0, 1, 0,
    ]);

    private static SKColorFilter Only(SKColor channels) => SKColorFilter.CreateBlendMode(channels, SKBlendMode.Modulate);

    private static SKShader Darkness() => SKShader.CreateRadialGradient(
        SKPoint.Empty,
        0.75f,
        [.. ((byte[])[0, 4, 22, 60, 118, 182, 232, 255]).Select(SKColors.Black.WithAlpha)],
        SKShaderTileMode.Clamp);

    private static void DrawScaled(SKSurface from, SKSurface to, float scale, SKPaint paint)
    {
        to.Canvas.SetMatrix(SKMatrix.CreateScale(scale, scale));
        from.Draw(to.Canvas, 0, 0, scale == 1 ? SKSamplingOptions.Default : Smooth, paint);
    }

    /// <summary>Draws the red of the frame a little larger than the rest, as a poor lens does.</summary>
    private void Fringe(float scale)
    {
        DrawScaled(frame, spare, 1, withoutRed);
        spare.Canvas.SetMatrix(SKMatrix.CreateScale(scale, scale, Size.Width / 2f, Size.Height / 2f));
        frame.Draw(spare.Canvas, 0, 0, Gpu is null ? SKSamplingOptions.Default : Smooth, addRed);
        (frame, spare) = (spare, frame);
    }

    private SKSurface NewSurface(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height);
        return (Gpu is null ? null : SKSurface.Create(Gpu, budgeted: true, info)) ?? SKSurface.Create(info);
    }
}
