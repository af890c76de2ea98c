/*
 * Turns content text into typed values, whatever the culture of the machine. Parse unwraps a
 * nullable type and hands the rest to TryParse, whose null means unreadable text and becomes a
 * FormatException worded by Describe.
 */
using System.Globalization;

namespace Corvale.Engine;

/// <summary>Reads the plain values of content: the ones that mean the same wherever they stand.</summary>
internal static class Literals
{
    public static T Parse<T>(string text) => (T)Parse(typeof(T), text)!;

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public static object? Parse(Type type, string text)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // Empty text gives null for int?, but fails for int.
            return text.Length == 0 ? null : Parse(inner, text);
        }

        return TryParse(type, text) ?? throw new FormatException($"\"{text}\" is not {Describe(type)}");
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "7" would pass for an enum with no such member if
    /// IsDefined did not turn it away.
    /// </summary>
    private static object? TryParse(Type type, string text) => type switch
    {
        _ when type == typeof(string) => text.Replace("\\n", "\n"),
        _ when type == typeof(bool) => bool.TryParse(text, out var flag) ? flag : null,
        _ when type == typeof(int) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null,
        _ when type == typeof(float) => Numbers(text) is [var number] ? number : null,
        _ when type == typeof(Color) => Color.TryParse(text.Trim(), out var color) ? color : null,
        _ when type == typeof(Vector2) => Numbers(text) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => null,
        },
        { IsEnum: true } => Enum.TryParse(type, text, ignoreCase: true, out var value) && Enum.IsDefined(type, value) ? value : null,
        _ => throw new FormatException($"content cannot set a {type.Name}"),
    };

    private static List<float>? Numbers(string text)
    {
        var numbers = new List<float>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // float.TryParse lets NaN and infinity through, hence the second test.
            if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            {
                return null;
            }

            numbers.Add(number);
        }

        // Blank text gives an empty list, which the callers' patterns reject; "1 2" suits a
        // Vector2 but not a float.
        return numbers;
    }

    /// <summary>
    /// The last case can count on an enum: a string is never unreadable, and an unsupported type
    /// has already thrown in TryParse.
    /// </summary>
    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) => "a whole number",
        _ when type == typeof(float) => "a number",
        _ when type == typeof(Color) => "a colour (#rrggbb or #rrggbbaa)",
        _ when type == typeof(Vector2) => "one or two numbers",
        _ => $"one of {string.Join(", ", Enum.GetNames(type))}",
    };
}
