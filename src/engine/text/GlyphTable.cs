using System.Collections.Concurrent;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>A typeface with the glyphs that have been looked up in it. Safe to share between threads.</summary>
internal sealed class GlyphTable(SKTypeface typeface)
{
    private const float MeasuringSize = 256;

    private readonly SKFont font = new(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    /// <param name="Id">0 if the typeface lacks the character.</param>
    /// <param name="Advance">As a share of the font size.</param>
    public readonly record struct Glyph(ushort Id, float Advance);

    public SKTypeface Typeface { get; } = typeface;

    public Glyph Find(int codePoint) => glyphs.GetOrAdd(codePoint, Measure, font);

    private static Glyph Measure(int codePoint, SKFont font)
    {
        lock (font)
        {
            var id = font.GetGlyph(codePoint);
            return new Glyph(id, font.MeasureText([id]) / MeasuringSize);
        }
    }
}
