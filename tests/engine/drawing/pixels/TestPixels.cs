using SkiaSharp;

namespace Corvale.Engine.Tests;

/// <summary>Pixels to draw with and on, for what draws into memory.</summary>
internal static class TestPixels
{
    public static readonly SKColor Ground = new(40, 90, 160);

    public static SKBitmap Painted(int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(Ground);
        return bitmap;
    }

    /// <summary>Sharp edges, soft edges, see-through and solid parts, and colour right up to the border.</summary>
    public static SKImage Source(int width = 100, int height = 80)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(250, 240, 200, 255));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(200, 30, 60, 160);
        canvas.DrawCircle(30, 30, 24, paint);
        paint.Color = new SKColor(20, 200, 90, 255);
        canvas.DrawRect(55, 10, 30, 60, paint);
        paint.Color = SKColors.Transparent;
        paint.BlendMode = SKBlendMode.Src;
        canvas.DrawRect(0, 60, 40, 20, paint);
        return surface.Snapshot();
    }

    /// <summary>A soft white dot, clear all round its edge, as the particles' are.</summary>
    public static SKImage Mote(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        using var haze = SKShader.CreateRadialGradient(
            new SKPoint(side / 2f, side / 2f), (side / 2f) - 1, [SKColors.White, SKColors.White.WithAlpha(120), SKColors.Transparent],
            [0, 0.3f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = haze };
        surface.Canvas.DrawCircle(side / 2f, side / 2f, (side / 2f) - 1, paint);
        return surface.Snapshot();
    }
}
