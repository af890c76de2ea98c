using SkiaSharp;

namespace Corvale.Engine;

public static class PictureDrawing
{
    /// <summary>Draws a picture once, with its bounds stretched over an area. For tools: nothing is cached.</summary>
    public static void Draw(this SKCanvas canvas, Picture picture, SKRect area)
    {
        using var restorer = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / picture.Box.Width, area.Height / picture.Box.Height);
        canvas.Translate(-picture.Box.Left, -picture.Box.Top);
        picture.Artwork.Draw(canvas);
    }
}
