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

    /// <summary>
    /// Has Skia make the pixels of every letter of a text on another thread, at the size at which they will be painted, as
    /// it begins to be typed: a letter painted at a size for the first time costs a tenth of a millisecond or more, so a
    /// line of talk that a tap completes at once would spend several milliseconds of its frame on them.
    /// </summary>
    /// <param name="toPixels">As the text is painted, from its top left.</param>
    /// <param name="color">For letters outside colour marks. Skia keeps a letter's pixels apart for light and dark paint.</param>
    /// <param name="outline">The colour and width of its outline; none if it has none.</param>
    public static Task LayAhead(TextLayout layout, Matrix3x2 toPixels, SKColor color, (SKColor Color, float Width) outline)
    {
        var letters = layout.Letters;
        var drawn = new (ushort Glyph, SKPoint Position, SKColor Color)[letters.Length];
        var count = 0;
        foreach (var letter in letters)
        {
            if (letter.CodePoint is not ('\n' or ' '))
            {
                var position = new SKPoint(letter.Position.X, letter.Position.Y);
                drawn[count++] = (letter.Glyph.Id, position, letter.Color?.ToSkia(1) ?? color);
            }
        }

        var ahead = new Ahead(layout.Style.Face, layout.FontSize, drawn[..count], outline);
        return count == 0 ? Task.CompletedTask : Task.Run(() => ahead.Lay(toPixels));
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
        using var font = FontOf((FontFace)key.Face, key.Size);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([key.Glyph], font);
        return builder.Build()!;
    }

    private static SKFont FontOf(FontFace face, float size) =>
        new(Fonts.Of(face).Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None };

    private void DrawLetter(SKCanvas canvas, TextLayout layout, in Letter letter, int revealed, SKPaint paint)
    {
        if (letter.Index < revealed && letter.CodePoint is not ('\n' or ' '))
        {
            var glyph = glyphs.Get(((int)layout.Style.Face, layout.FontSize, letter.Glyph.Id));
            canvas.DrawText(glyph, letter.Position.X, letter.Position.Y, paint);
        }
    }

    /// <summary>A text's letters, copied from its layout, which the frame may set again meanwhile.</summary>
    private sealed record Ahead(
        FontFace Face, float Size, (ushort Glyph, SKPoint Position, SKColor Color)[] Letters,
        (SKColor Color, float Width) Outline)
    {
        /// <summary>
        /// The most pixels across that a letter is laid on. Skia draws larger letters from their outlines, and keeps none.
        /// </summary>
        private const int Largest = 1024;

        /// <summary>
        /// Lays the letters where they land on the same fractions of a pixel as on the screen, on pixels that are thrown
        /// away: Skia keeps each letter's pixels by its size, by where within a pixel it starts, and by its paint.
        /// </summary>
        public void Lay(Matrix3x2 toPixels)
        {
            var reach = (Size + (2 * Outline.Width) + 2) * Math.Max(toPixels.Stretch().X, toPixels.Stretch().Y);
            var side = (int)MathF.Ceiling(4 * reach);
            if (side is <= 0 or > Largest)
            {
                return;
            }

            using var pixels = new SKBitmap(side, side);
            using var canvas = new SKCanvas(pixels);
            using var font = FontOf(Face, Size);
            using var fill = new SKPaint { IsAntialias = true };
            using var outline = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = Outline.Width * 2,
                Color = Outline.Color,
            };

            // One letter to a run, as they are painted, which Skia measures as it builds them. Each is moved by whole pixels
            // into the middle of the pixels.
            foreach (var (glyph, position, color) in Letters)
            {
                var landing = Vector2.Transform(new Vector2(position.X, position.Y), toPixels);
                var shift = new Vector2(MathF.Floor(landing.X), MathF.Floor(landing.Y)) - new Vector2(side / 2);
                canvas.SetMatrix((toPixels * Matrix3x2.CreateTranslation(-shift)).ToSkia());
                using var builder = new SKTextBlobBuilder();
                builder.AddRun([glyph], font);
                using var blob = builder.Build();
                if (Outline.Width > 0)
                {
                    canvas.DrawText(blob, position.X, position.Y, outline);
                }

                fill.Color = color;
                canvas.DrawText(blob, position.X, position.Y, fill);
            }
        }
    }
}
