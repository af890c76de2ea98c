namespace Corvale.Engine;

/// <summary>One character of a text that has been laid out.</summary>
/// <param name="Index">Where it stands in the text as it was given, colour marks and all.</param>
/// <param name="Color">Null where no colour mark is in force.</param>
internal record struct Letter(int CodePoint, int Index, GlyphTable.Glyph Glyph, Color? Color)
{
    /// <summary>The left end of its baseline, measured right and down from the top left of the whole text.</summary>
    public Vector2 Position { get; set; }
}
