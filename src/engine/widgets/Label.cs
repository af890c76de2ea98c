namespace Corvale.Engine;

/// <summary>Shows text. A width or height of 0 grows with the text; in a box that is too small, the text shrinks.</summary>
public sealed class Label : Widget
{
    private readonly TextLayout layout = new();

    /// <summary>"[rrggbb]…[-]" colours a stretch of it.</summary>
    public string Text { get; set => Change(ref field, value); } = "";

    public FontFace Font { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 26;

    public TextAlignment Align { get; set => Change(ref field, value); } = TextAlignment.Centre;

    public float LineHeight { get; set => Change(ref field, value); } = 1.5f;

    public float LetterSpacing { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Clear;

    public float OutlineWidth { get; set => Change(ref field, value); } = 2;

    /// <summary>
    /// How many characters of <see cref="Text"/> are drawn, counting line breaks and colour marks as the string does.
    /// All of the text is laid out regardless, so nothing moves as it is revealed.
    /// </summary>
    public int Revealed { get; set => Change(ref field, value); } = int.MaxValue;

    public TextLayout Layout
    {
        get
        {
            layout.Set(Text, new TextStyle(Font, FontSize, GivenSize ?? Vector2.Zero)
            {
                Alignment = Align,
                LineHeight = LineHeight,
                LetterSpacing = LetterSpacing,
                Wraps = Wraps,
            });
            return layout;
        }
    }

    public override Rect Bounds =>
        BoundsFor(new Vector2(Size.X > 0 ? Size.X : Layout.Size.X, Size.Y > 0 ? Size.Y : Layout.Size.Y));

    /// <summary>The top left of the lines, which lie across the box by the alignment and down it by the pivot.</summary>
    internal Vector2 TextCorner
    {
        get
        {
            var bounds = Bounds;
            var spare = bounds.Size - Layout.Size;
            return new Vector2(bounds.Min.X + spare.X * (int)Align / 2, bounds.Max.Y - spare.Y * ((int)Pivot / 3) / 2);
        }
    }

    internal override Rect Reach => Rect.Around(
        TextCorner + Layout.Size * new Vector2(0.5f, -0.5f), Layout.Size + new Vector2(FontSize + 2 * OutlineWidth));

    protected override Vector2 NaturalSize => Layout.Size;
}
