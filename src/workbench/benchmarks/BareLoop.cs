/*
 * Draws each sprite's picture once, at its size on the screen, and keeps the results as images.
 * Draw then only clears the canvas and copies them, which Benchmark times in turn with the
 * engine's own frame. What the world changes after the constructor does not show here.
 */
using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>The yardstick: the bitmaps that a world shows, copied to a canvas with no engine in between.</summary>
internal sealed class BareLoop : IDisposable
{
    private readonly List<(SKImage Image, SKPointI Corner)> bitmaps = [];

    public BareLoop(World world)
    {
        var toPixels = Viewport.Within(Screen.Width, Screen.Height).ToPixels;
        foreach (var placement in world.DrawOrder)
        {
            if (placement.Item is Sprite { Picture: { } picture } sprite)
            {
                // Size and corner are cut to whole pixels below: a width of 99.7 becomes 99.
                var area = sprite.Bounds.Transformed(placement.Transform * toPixels);
                using var surface = SKSurface.Create(new SKImageInfo((int)area.Size.X, (int)area.Size.Y));
                surface.Canvas.Draw(picture, surface.Canvas.DeviceClipBounds);
                // The snapshot outlives its surface, which is disposed at the end of each round;
                // the list owns it until Dispose.
                bitmaps.Add((surface.Snapshot(), new SKPointI((int)area.Min.X, (int)area.Min.Y)));
            }
        }
    }

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        foreach (var (image, corner) in bitmaps)
        {
            canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
        }
    }

    public void Dispose() => bitmaps.ForEach(bitmap => bitmap.Image.Dispose());
}
