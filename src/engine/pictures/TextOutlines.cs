using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Turns the text of drawing commands into the outlines of its letters, drawn with the same paint. Recorded commands that
/// draw text hold the whole font that it is set in, several megabytes for a word, and outlines hold only what they draw.
/// </summary>
internal static class TextOutlines
{
    /// <summary>Replaces every text of the commands, and of the pictures that they draw or paint with, in place.</summary>
    /// <exception cref="NotSupportedException">Some text is set along a path or letter by letter turned.</exception>
    public static void Replace(Model.SKPicture? picture, SkiaModel skia)
    {
        var commands = picture?.Commands ?? [];
        for (var index = 0; index < commands.Count; index++)
        {
            var command = commands[index];
            Replace(PaintOf(command), skia);
            switch (command)
            {
                case Model.DrawPictureCanvasCommand inner:
                    Replace(inner.Picture, skia);
                    break;
                case Model.DrawTextCanvasCommand { Paint: { } paint } text:
                    commands[index] = Drawing(Letters(text, paint, skia), paint, skia);
                    break;
                case Model.DrawTextBlobCanvasCommand { TextBlob: { } blob, Paint: { } paint } run:
                    commands[index] = Drawing(Letters(blob, new SKPoint(run.X, run.Y), skia), paint, skia);
                    break;
                case Model.DrawTextOnPathCanvasCommand or Model.DrawPositionedTextRunCanvasCommand:
                    throw new NotSupportedException("text set along a path or with letters turned cannot be outlined");
            }
        }
    }

    /// <summary>Where the letters of a text lie, as a command draws them from its own position and alignment.</summary>
    public static SKPath Letters(Model.DrawTextCanvasCommand text, Model.SKPaint paint, SkiaModel skia)
    {
        using var font = text.Font is { } own ? skia.ToSKFont(own)! : skia.ToSKFont(paint);
        var shift = (text.TextAlign ?? paint.TextAlign) switch
        {
            Model.SKTextAlign.Center => font.MeasureText(text.Text) / 2,
            Model.SKTextAlign.Right => font.MeasureText(text.Text),
            _ => 0,
        };
        return font.GetTextPath(text.Text, new SKPoint(text.X - shift, text.Y));
    }

    /// <summary>A run whose letters each stand where the run places them, as letter spacing sets them.</summary>
    private static SKPath Letters(Model.SKTextBlob blob, SKPoint origin, SkiaModel skia)
    {
        using var font = skia.ToSKFont(blob.Font ?? throw new NotSupportedException("a run of text has no font"))!;
        var glyphs = blob.Glyphs ?? font.GetGlyphs(blob.Text);
        var points = blob.Points ?? [];
        if (glyphs.Length != points.Length)
        {
            throw new NotSupportedException("a run of text has letters without a place");
        }

        using var letters = new SKPathBuilder();
        for (var index = 0; index < glyphs.Length; index++)
        {
            using var letter = font.GetGlyphPath(glyphs[index]);
            var at = skia.ToSKPoint(points[index]) + origin;
            letters.AddPath(letter, at.X, at.Y, SKPathAddMode.Append);
        }

        return letters.Detach();
    }

    private static Model.DrawPathCanvasCommand Drawing(SKPath letters, Model.SKPaint paint, SkiaModel skia)
    {
        using (letters)
        {
            return new Model.DrawPathCanvasCommand(skia.FromSKPath(letters), paint);
        }
    }

    // Patterns and filters can draw pictures of their own, text and all.
    private static void Replace(Model.SKPaint? paint, SkiaModel skia)
    {
        if (paint?.Shader is Model.PictureShader pattern)
        {
            Replace(pattern.Src, skia);
        }

        if (paint?.ImageFilter is Model.PictureImageFilter filter)
        {
            Replace(filter.Picture, skia);
        }
    }

    private static Model.SKPaint? PaintOf(Model.CanvasCommand command) => command switch
    {
        Model.DrawPathCanvasCommand drawing => drawing.Paint,
        Model.SaveLayerCanvasCommand layer => layer.Paint,
        _ => null,
    };
}
