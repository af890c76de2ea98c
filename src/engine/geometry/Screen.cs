namespace Corvale.Engine;

/// <summary>The space that everything is laid out in: origin in the centre, y up, whatever the window's size.</summary>
public static class Screen
{
    public const int Width = 640;
    public const int Height = 1136;

    /// <summary>Shakes and other camera-sized distances are given in units of half the screen's height.</summary>
    public const float PixelsPerUnit = Height / 2f;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);
}
