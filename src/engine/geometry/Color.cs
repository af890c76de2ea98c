/*
 * Holds a colour as four bytes, reads it from hex text by way of one 32-bit number with red in the
 * top byte, and blends two colours channel by channel.
 */
using System.Globalization;

namespace Corvale.Engine;

/// <summary>A colour with straight (not premultiplied) alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without a "#" in front.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.StartsWith('#') ? text[1..] : text;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            color = default;
            return false;
        }

        // Six digits move up a byte to make room for full alpha: "336699" becomes 336699ff, so
        // both lengths unpack alike.
        bits = text.Length == 6 ? (bits << 8) | 0xff : bits;
        color = new Color((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Lerp(Color from, Color to, float amount)
    {
        return new Color(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), Mix(from.A, to.A));

        // An amount outside 0 to 1 runs past the two ends; the clamp keeps the result within a
        // byte.
        byte Mix(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, amount)), 0, 255);
    }
}
