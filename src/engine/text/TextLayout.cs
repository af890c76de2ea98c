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

    /// <summary>The fewest letters that the last line of a wrapped paragraph should hold, where it can.</summary>
    private const int ShortestLastLine = 3;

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
        var wrapped = false;
        for (var start = 0; start < letters.Count;)
        {
            var end = EndOfLine(start);
            var endsParagraph = end == letters.Count || letters[end].CodePoint == '\n';
            if (wrapped && endsParagraph)
            {
                start = Balance(start, end);
            }

            lines.Add(Measure(start, end));
            wrapped = !endsParagraph;
            start = endsParagraph && end < letters.Count ? end + 1 : end;
        }

        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, line.Width);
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

    /// <summary>
    /// Where the last line of a paragraph begins. It takes letters from the line before if it would hold fewer than
    /// <see cref="ShortestLastLine"/>, so that a paragraph does not trail off on a lone "す。": no more than it needs, only
    /// where a line may break, and never so many that the last outgrows the one before by more than one.
    /// </summary>
    private int Balance(int start, int end)
    {
        var previous = lines[^1];
        if (Balanced(previous.Start, start, end))
        {
            return start;
        }

        for (var at = start - 1; at > previous.Start; at--)
        {
            if (!LineBreaks.Allowed(letters[at - 1].CodePoint, letters[at].CodePoint))
            {
                continue;
            }

            if (!Within(Measure(at, end).Width, Style.Box.X))
            {
                break;
            }

            if (Balanced(previous.Start, at, end))
            {
                if (CountLetters(at, end) > CountLetters(previous.Start, at) + 1)
                {
                    break;
                }

                lines[^1] = Measure(previous.Start, at);
                return at;
            }
        }

        return start;
    }

    /// <summary>Whether the last line is long enough, or about as long as the one before.</summary>
    private bool Balanced(int previous, int start, int end) =>
        CountLetters(start, end) is var last && (last >= ShortestLastLine || last >= CountLetters(previous, start) - 1);

    private int CountLetters(int start, int end)
    {
        var count = 0;
        for (var letter = start; letter < end; letter++)
        {
            count += letters[letter].CodePoint == ' ' ? 0 : 1;
        }

        return count;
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
