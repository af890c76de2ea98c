using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// A text broken into lines, with every letter placed. The whole text is laid out at once, so letters that are revealed
/// one by one never jump to another line. A layout can be set again and again without allocating.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Text shrinks to this share of its size and no further: beyond that it is an author's to shorten.</summary>
    private const float SmallestScale = 0.6f;

    /// <summary>Japanese type fills a square whose baseline lies this far down, in any font.</summary>
    private const float Ascent = 0.88f;

    private const float Slack = 0.01f;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private string? text;

    private readonly record struct Line(int Start, int End, float Width);

    public TextLayout() { }

    public TextLayout(string text, TextStyle style) => Set(text, style);

    public TextStyle Style { get; private set; }

    /// <summary>The style's size, or less if the text had to shrink.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>False if the text overflows its box even at the smallest size.</summary>
    public bool Fits { get; private set; } = true;

    /// <summary>The lines as they are shown, without colour marks.</summary>
    public IEnumerable<string> Lines => lines.Select(line => string.Concat(letters[line.Start..line.End].Select(Spell)));

    /// <summary>The text as it was given, without colour marks.</summary>
    public string PlainText => string.Concat(letters.Select(Spell));

    /// <summary>The characters of the text that its font cannot show.</summary>
    public IEnumerable<string> MissingGlyphs =>
        letters.Where(letter => letter is { Glyph.Id: 0, CodePoint: not '\n' }).Select(Spell).Distinct();

    internal ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    private float Spacing => Style.LetterSpacing * FontSize / Style.Size;

    /// <summary>Does nothing if neither the text nor the style has changed.</summary>
    public void Set(string text, TextStyle style)
    {
        if (text == this.text && style == Style)
        {
            return;
        }

        (this.text, Style) = (text, style);
        letters.Clear();
        Markup.Read(text, Fonts.Of(style.Face), letters);
        BreakLines(style.Size);
        while (!Fits && FontSize - 1 >= style.Size * SmallestScale)
        {
            BreakLines(FontSize - 1);
        }

        PlaceLetters();
    }

    private static string Spell(Letter letter) => char.ConvertFromUtf32(letter.CodePoint);

    private static bool Within(float length, float limit) => limit <= 0 || length <= limit + Slack;

    private float AdvanceOf(int letter) => letters[letter].Glyph.Advance * FontSize + Spacing;

    private void BreakLines(float fontSize)
    {
        FontSize = fontSize;
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start < letters.Count;)
        {
            var end = EndOfLine(start);
            lines.Add(Measure(start, end));
            widest = Math.Max(widest, lines[^1].Width);
            start = end < letters.Count && letters[end].CodePoint == '\n' ? end + 1 : end;
        }

        Size = new Vector2(widest, lines.Count == 0 ? 0 : fontSize * (1 + (lines.Count - 1) * Style.LineHeight));
        Fits = Within(Size.X, Style.Box.X) && Within(Size.Y, Style.Box.Y);
    }

    private int EndOfLine(int start)
    {
        var (width, lastBreak, end) = (-Spacing, start, start);
        for (; end < letters.Count && letters[end].CodePoint != '\n'; end++)
        {
            if (end > start && LineBreaks.Allowed(letters[end - 1].CodePoint, letters[end].CodePoint))
            {
                lastBreak = end;
            }

            width += AdvanceOf(end);
            if (Style.Wraps && end > start && letters[end].CodePoint != ' ' && !Within(width, Style.Box.X))
            {
                return lastBreak > start ? lastBreak : end;
            }
        }

        return end;
    }

    private Line Measure(int start, int end)
    {
        while (end > start && letters[end - 1].CodePoint == ' ')
        {
            end--;
        }

        var width = end > start ? -Spacing : 0;
        for (var letter = start; letter < end; letter++)
        {
            width += AdvanceOf(letter);
        }

        return new Line(start, end, width);
    }

    private void PlaceLetters()
    {
        var baseline = FontSize * Ascent;
        foreach (var line in lines)
        {
            var x = (Size.X - line.Width) * (int)Style.Alignment / 2;
            for (var letter = line.Start; letter < line.End; letter++)
            {
                CollectionsMarshal.AsSpan(letters)[letter].Position = new Vector2(x, baseline);
                x += AdvanceOf(letter);
            }

            baseline += FontSize * Style.LineHeight;
        }
    }
}
