using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Draws laid-out text letter by letter, so that revealing one more needs nothing new.</summary>
internal sealed class TextPainter : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint outline = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };

    // The face as a number, since code compiled ahead boxes an enum to look it up.
    private readonly SkiaCache<(int Face, float Size, ushort Glyph), SKTextBlob> glyphs = new(4096, Shape);

    /// <summary>Draws with the text's top left at the canvas's origin.</summary>
    /// <param name="revealed">How many characters of the text, as it was given, are shown.</param>
    /// <param name="color">For letters outside colour marks; its alpha holds for all.</param>
    public void Draw(SKCanvas canvas, TextLayout layout, int revealed, SKColor color)
    {
        foreach (var letter in layout.Letters)
        {
            fill.Color = letter.Color?.ToSkia(color.Alpha / 255f) ?? color;
            DrawLetter(canvas, layout, letter, revealed, fill);
        }
    }

    /// <summary>To be called before <see cref="Draw"/>, so that no outline covers a neighbouring letter.</summary>
    public void DrawOutline(SKCanvas canvas, TextLayout layout, int revealed, SKColor color, float width)
    {
        outline.Color = color;
        outline.StrokeWidth = width * 2;
        foreach (var letter in layout.Letters)
        {
            DrawLetter(canvas, layout, letter, revealed, outline);
        }
    }

    public void Dispose()
    {
        fill.Dispose();
        outline.Dispose();
        glyphs.Dispose();
    }

    private static SKTextBlob Shape((int Face, float Size, ushort Glyph) key)
    {
        var face = Fonts.Of((FontFace)key.Face).Typeface;
        using var font = new SKFont(face, key.Size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([key.Glyph], font);
        return builder.Build()!;
    }

    private void DrawLetter(SKCanvas canvas, TextLayout layout, in Letter letter, int revealed, SKPaint paint)
    {
        if (letter.Index < revealed && letter.CodePoint is not ('\n' or ' '))
        {
            var glyph = glyphs.Get(((int)layout.Style.Face, layout.FontSize, letter.Glyph.Id));
            canvas.DrawText(glyph, letter.Position.X, letter.Position.Y, paint);
        }
    }
}
