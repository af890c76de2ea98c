/*
 * Converts the engine's matrices, rectangles and colours for Skia, and measures a transform's
 * stretch.
 */
using SkiaSharp;

namespace Corvale.Engine;

internal static class SkiaConversions
{
    /// <summary>
    /// Skia takes the values row by row, with the translation last in each, so M21 comes before
    /// M12.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>
    /// Alpha multiplies the colour's own: 200 at 0.5 gives 100.
    /// </summary>
    public static SKColor ToSkia(this Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)MathF.Round(color.A * Math.Clamp(alpha, 0, 1)));

    /// <summary>How much the transform stretches each of the two axes.</summary>
    public static Vector2 Stretch(this Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
