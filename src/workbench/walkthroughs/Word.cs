using System.Text;

namespace Corvale.Workbench;

/// <summary>One word of a walkthrough's line. Quotes make a text of what would be several words, a number or a comment.</summary>
public readonly record struct Word(string Text, bool IsQuoted = false)
{
    /// <summary>The words of a line, without its comment. Between quotes, \n is a line break and \" a quote.</summary>
    /// <exception cref="FormatException">A quote is not closed.</exception>
    public static List<Word> Split(string line)
    {
        var words = new List<Word>();
        for (var rest = line.AsSpan().TrimStart(" \t"); rest is not ([] or ['#', ..]); rest = rest.TrimStart(" \t"))
        {
            words.Add(rest[0] == '"' ? TakeQuoted(ref rest) : TakePlain(ref rest));
        }

        return words;
    }

    public static Word Quoted(string text) => new(text, IsQuoted: true);

    /// <summary>The word for any text: quoted only if it has to be.</summary>
    public static Word For(string text) => new(text, text is [] or ['#' or '"', ..] || text.Any(char.IsWhiteSpace));

    public override string ToString() =>
        IsQuoted ? $"\"{Text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n")}\"" : Text;

    private static Word TakePlain(ref ReadOnlySpan<char> rest)
    {
        var length = rest.IndexOfAny(' ', '\t') is >= 0 and var space ? space : rest.Length;
        var word = new Word(rest[..length].ToString());
        rest = rest[length..];
        return word;
    }

    private static Word TakeQuoted(ref ReadOnlySpan<char> rest)
    {
        var text = new StringBuilder();
        for (var i = 1; i < rest.Length; i++)
        {
            if (rest[i] == '"')
            {
                rest = rest[(i + 1)..];
                return new Word(text.ToString(), IsQuoted: true);
            }

            var isEscaped = rest[i] == '\\' && i + 1 < rest.Length;
            var letter = isEscaped ? rest[++i] : rest[i];
            text.Append(isEscaped && letter == 'n' ? '\n' : letter);
        }

        throw new FormatException("a quote is not closed");
    }
}
