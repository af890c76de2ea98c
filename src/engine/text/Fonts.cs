using SkiaSharp;

namespace Corvale.Engine;

public enum FontFace
{
    /// <summary>The serif face of talk and headings.</summary>
    Mincho,

    /// <summary>The plain face of small labels and numbers.</summary>
    Gothic,

    GothicBold,
}

/// <summary>The machine has no font to show the game's text in. The message tells the player what to do.</summary>
public sealed class MissingFontException() : Exception(
    "No Japanese font was found: install one (on Debian, fonts-morisawa-bizud-gothic and fonts-morisawa-bizud-mincho).");

/// <summary>Finds the game's type: in a "fonts" folder beside the program, else installed, else any Japanese font.</summary>
public static class Fonts
{
    private const char Sample = '語';

    private static readonly string[] MinchoFamilies =
        ["BIZ UDPMincho", "Hiragino Mincho ProN", "Yu Mincho", "Noto Serif CJK JP", "IPAexMincho"];

    private static readonly string[] GothicFamilies =
        ["BIZ UDPGothic", "Hiragino Sans", "Yu Gothic", "Meiryo", "Noto Sans CJK JP", "IPAexGothic"];

    private static readonly Lazy<GlyphTable[]> Faces = new(() =>
    [
        new(Find("BIZUDPMincho-Regular.ttf", MinchoFamilies, SKFontStyle.Normal)),
        new(Find("BIZUDPGothic-Regular.ttf", GothicFamilies, SKFontStyle.Normal)),
        new(Find("BIZUDPGothic-Bold.ttf", GothicFamilies, SKFontStyle.Bold)),
    ]);

    /// <summary>Throws <see cref="MissingFontException"/> now rather than at the first label.</summary>
    public static void Require() => _ = Faces.Value;

    /// <summary>For tools that draw text of their own beside the game's.</summary>
    public static SKTypeface Typeface(FontFace face) => Of(face).Typeface;

    public static bool HasGlyph(FontFace face, int codePoint) => Of(face).Find(codePoint).Id != 0;

    internal static GlyphTable Of(FontFace face) => Faces.Value[(int)face];

    private static SKTypeface Find(string fileName, string[] families, SKFontStyle style)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", fileName);
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null)
            ?? families.Select(family => Installed(family, style)).FirstOrDefault(typeface => typeface is not null)
            ?? SKFontManager.Default.MatchCharacter(null, style, ["ja"], Sample)
            ?? throw new MissingFontException();
    }

    private static SKTypeface? Installed(string family, SKFontStyle style)
    {
        // Asked for a family that it lacks, a system may answer with some other font.
        if (SKFontManager.Default.MatchFamily(family, style) is not { } typeface)
        {
            return null;
        }

        using var font = new SKFont(typeface);
        return font.ContainsGlyph(Sample) ? typeface : null;
    }
}
