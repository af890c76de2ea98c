namespace Corvale.Engine;

/// <summary>The part of a window that shows the screen: as large as fits, in the middle, on whole pixels.</summary>
public readonly record struct Viewport(int Left, int Top, int Width, int Height)
{
    /// <summary>Pixels to a unit of the screen. Rounding never leaves an edge uncovered.</summary>
    public float Scale => Math.Max((float)Width / Screen.Width, (float)Height / Screen.Height);

    /// <summary>From the screen to pixels counted from the window's top left.</summary>
    public Matrix3x2 ToPixels => new(Scale, 0, 0, -Scale, Left + Width / 2f, Top + Height / 2f);

    public static Viewport Within(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The point of the screen under a pixel of the window.</summary>
    public Vector2 ToScreen(Vector2 pixel) => (pixel - ToPixels.Translation) / new Vector2(Scale, -Scale);
}
