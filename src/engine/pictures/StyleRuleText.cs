namespace Corvale.Engine;

/// <summary>A rule of a style sheet whose selector is one class (".ink") or one tag ("text"), with its declarations.</summary>
internal sealed record StyleRuleText(string Name, bool IsClass, List<(string Property, string Value)> Declarations)
{
    /// <summary>The rule of a text such as ".ink{fill:#0b0c1e;stroke:none}", or null if its selector is any other.</summary>
    public static StyleRuleText? Parse(string text)
    {
        var open = text.IndexOf('{');
        var selector = text[..open].Trim();
        var isClass = selector.StartsWith('.');
        var name = isClass ? selector[1..] : selector;
        if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'))
        {
            return null;
        }

        var declarations = new List<(string, string)>();
        foreach (var declaration in text[(open + 1)..].TrimEnd().TrimEnd('}').Split(';'))
        {
            if (declaration.Split(':', 2) is [var property, var value] && property.Trim() is { Length: > 0 } named)
            {
                declarations.Add((named, value.Trim()));
            }
            else if (declaration.Trim().Length > 0)
            {
                return null;
            }
        }

        return new(name, isClass, declarations);
    }
}
