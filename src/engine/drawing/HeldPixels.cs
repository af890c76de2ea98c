using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Pixels kept for a label, which go once it has not been painted for a while.</summary>
internal interface IHeldPixels : IDisposable
{
    /// <summary>The number of the last frame that painted the label.</summary>
    long Seen { get; }
}

internal static class HeldPixels
{
    /// <summary>Lets go of the pixels of the labels that no frame has painted for more than the frames given.</summary>
    public static void DropUnseen<T>(this Dictionary<Label, T> held, long frame, int framesKept)
        where T : IHeldPixels
    {
        foreach (var (label, pixels) in held)
        {
            if (frame - pixels.Seen > framesKept)
            {
                pixels.Dispose();
                held.Remove(label);
            }
        }
    }

    /// <summary>The whole pixels that a label's letters and their outline can cover, laid at a scale from a corner.</summary>
    public static SKRectI Cover(Label label, TextLayout layout, Vector2 scale, Vector2 corner)
    {
        var margin = (layout.FontSize / 2) + label.OutlineWidth + 1;
        var min = corner - (new Vector2(margin) * scale);
        var max = corner + ((layout.Size + new Vector2(margin)) * scale);
        return new SKRectI((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
    }
}
