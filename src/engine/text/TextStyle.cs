namespace Corvale.Engine;

/// <summary>The values count, in halves, how much of a line's spare room lies to its left.</summary>
public enum TextAlignment
{
    Left,
    Centre,
    Right,
}

/// <summary>All that decides where the letters of a text go.</summary>
/// <param name="Size">The font size, before any shrinking.</param>
/// <param name="Box">The room there is. A width or height of 0 sets no limit.</param>
public readonly record struct TextStyle(FontFace Face, float Size, Vector2 Box = default)
{
    // Enums are kept as numbers: code compiled ahead boxes them to compare them, and a label compares its style whenever
    // it is drawn.
    private readonly int face = (int)Face;
    private readonly int alignment;

    public FontFace Face { get => (FontFace)face; init => face = (int)value; }

    public TextAlignment Alignment { get => (TextAlignment)alignment; init => alignment = (int)value; }

    /// <summary>From one baseline to the next, as a multiple of the font size.</summary>
    public float LineHeight { get; init; } = 1.5f;

    /// <summary>Added between letters, in pixels at the full font size.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Whether a line that is too long is broken; if not, it shrinks.</summary>
    public bool Wraps { get; init; } = true;
}
