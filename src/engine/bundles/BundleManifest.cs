using System.Globalization;

namespace Corvale.Engine;

/// <summary>What a server says of a bundle. The CRC names its version; the size and the hash prove a copy whole.</summary>
public sealed record BundleManifest(uint Crc, int Size, string Sha256)
{
    public const int MaxTextBytes = 64 << 10;

    /// <summary>Reads the lines "CRC: ", "Size: " and "SHA256: ". Null when one is missing or out of range.</summary>
    public static BundleManifest? Parse(string text) =>
        uint.TryParse(Field(text, "CRC: "), NumberStyles.None, CultureInfo.InvariantCulture, out var crc)
        && int.TryParse(Field(text, "Size: "), NumberStyles.None, CultureInfo.InvariantCulture, out var size)
        && size <= Bundle.MaxBytes
        && Field(text, "SHA256: ") is { Length: 64 } hash
            ? new BundleManifest(crc, size, hash.ToLowerInvariant())
            : null;

    private static string? Field(string text, string label) =>
        text.Split(label, 2) is [_, var rest] && rest.Split('\n', 2) is [var value, _] ? value.Trim() : null;
}
