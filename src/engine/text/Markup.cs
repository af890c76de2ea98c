/*
 * Scans text once and appends its visible characters to the caller's list, each with its glyph and
 * the colour in force. A stack of colours follows the nesting, and marks move the index on without
 * adding a letter.
 */
using System.Text;

namespace Corvale.Engine;

/// <summary>Reads "[rrggbb]coloured[-]" marks, which may be nested. Any other bracket is text.</summary>
internal static class Markup
{
    private const string End = "[-]";
    private const int MaxNesting = 16;

    public static void Read(string text, GlyphTable glyphs, List<Letter> letters)
    {
        Span<Color> colors = stackalloc Color[MaxNesting];
        var depth = 0;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            if (rest.StartsWith(End))
            {
                // A stray end mark is swallowed and the depth stays at 0.
                depth = Math.Max(depth - 1, 0);
                index += End.Length;
            }
            else if (ColorMark(rest, out var color) is > 0 and var length)
            {
                // Beyond 16 levels a new colour overwrites the top slot, which keeps the index
                // inside the buffer.
                depth = Math.Min(depth + 1, MaxNesting);
                colors[depth - 1] = color;
                index += length;
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out var rune, out var units);
                // Line feeds are kept because TextLayout breaks paragraphs at them; other control
                // characters, such as tabs, are dropped.
                if (rune.Value == '\n' || !Rune.IsControl(rune))
                {
                    letters.Add(new Letter(rune.Value, index, glyphs.Find(rune.Value), depth > 0 ? colors[depth - 1] : null));
                }

                index += units;
            }
        }
    }

    /// <summary>The length of the colour mark that the text begins with, or 0.</summary>
    private static int ColorMark(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var close = text[0] == '[' ? text.IndexOf(']') : -1;
        // For "[ff0000]" the bracket closes at 7, so the length is 8.
        return close > 0 && Color.TryParse(text[1..close], out color) ? close + 1 : 0;
    }
}
