/*
 * Adds small text operations: formatting, enum parsing, cutting, recasing and collecting the
 * pieces between markers. Formatting and changes of case use the invariant culture, so their
 * results do not vary with the machine's language.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Corvale.Game.Core;

public static class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static string Interpolate(this string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    public static string Fmt(this string format, params object?[] values) => format.Interpolate(values);

    /// <summary>
    /// Digits parse too, even for a number that no member has; an unknown name throws an
    /// ArgumentException.
    /// </summary>
    public static T ToEnum<T>(this string name, bool ignoreCase = false) where T : struct, Enum =>
        Enum.Parse<T>(name, ignoreCase);

    /// <summary>
    /// A count of 2 turns "button" into "on", and 0 gives an empty text.
    /// </summary>
    public static string Last(this string text, int count) => count <= text.Length
        ? text[^count..]
        : throw new ArgumentOutOfRangeException(
            nameof(count),
            $"Cannot return more characters than exist in the string (wanted {count} string contains {text.Length}");

    /// <summary>Every capital but a leading one begins a word: "HelloWorld" gives "hello_world".</summary>
    public static string SnakeCase(this string text) =>
        string.Concat(text.Select((letter, index) => index > 0 && char.IsUpper(letter) ? $"_{letter}" : $"{letter}"))
            .ToLowerInvariant();

    /// <summary>
    /// The word needs at least one character, as word[0] throws on an empty one; the letters after
    /// the first keep their case.
    /// </summary>
    public static string Capitalize(this string word) => char.ToUpperInvariant(word[0]) + word[1..];

    /// <summary>The pieces that stand between the two markers, from left to right.</summary>
    public static List<string> ExtractFromString(this string text, string startMarker, string endMarker)
    {
        var pieces = new List<string>();
        // With the markers "[" and "]", the text "[a][b" gives only "a": the second round finds no
        // end marker and stops.
        while (text.IndexOf(startMarker, StringComparison.Ordinal) is >= 0 and var start
            && text.IndexOf(endMarker, StringComparison.Ordinal) is >= 0 and var end)
        {
            pieces.Add(text[(start + startMarker.Length)..end]);
            text = text[(end + endMarker.Length)..];
        }

        return pieces;
    }

    /// <summary>Puts the replacement in the place of up to <paramref name="length"/> characters.</summary>
    public static string ReplaceAt(this string text, int index, int length, string replacement) =>
        text.Remove(index, Math.Min(length, text.Length - index)).Insert(index, replacement);
}
