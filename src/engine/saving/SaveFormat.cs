using System.Text;

namespace Corvale.Engine;

/// <summary>The bytes of a save: a signature, the entries (key, kind, value), and the SHA-256 of all that.</summary>
internal static class SaveFormat
{
    private static ReadOnlySpan<byte> Signature => "settings 1\n"u8;

    public static byte[] Encode(IEnumerable<KeyValuePair<string, Setting>> entries)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(Signature);
        foreach (var (key, value) in entries)
        {
            writer.Write(key);
            writer.Write((byte)value.Kind);
            switch (value.Kind)
            {
                case SettingKind.Whole:
                    writer.Write(value.Whole);
                    break;
                case SettingKind.Real:
                    writer.Write(value.Real);
                    break;
                default:
                    writer.Write(value.Text);
                    break;
            }
        }

        writer.Write(Sha256.HashData(bytes.ToArray()));
        return bytes.ToArray();
    }

    /// <summary>The entries, or null when the bytes are not a whole save.</summary>
    public static Dictionary<string, Setting>? Decode(byte[] bytes)
    {
        var end = bytes.Length - Sha256.Size;
        if (end < Signature.Length
            || !bytes.AsSpan().StartsWith(Signature)
            || !bytes.AsSpan(end).SequenceEqual(Sha256.HashData(bytes.AsSpan(0, end))))
        {
            return null;
        }

        // The checksum proves the bytes whole, not that this game wrote them: a forged file or a later version's may not read.
        try
        {
            return ReadEntries(new MemoryStream(bytes, Signature.Length, end - Signature.Length));
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            return null;
        }
    }

    private static Dictionary<string, Setting>? ReadEntries(MemoryStream entries)
    {
        using var reader = new BinaryReader(entries, Encoding.UTF8);
        var values = new Dictionary<string, Setting>(StringComparer.Ordinal);
        while (entries.Position < entries.Length)
        {
            var key = reader.ReadString();
            Setting? value = (SettingKind)reader.ReadByte() switch
            {
                SettingKind.Whole => new Setting(reader.ReadInt32()),
                SettingKind.Real => new Setting(reader.ReadSingle()),
                SettingKind.Text => new Setting(reader.ReadString()),
                _ => null,
            };
            if (value is null)
            {
                return null;
            }

            values[key] = value.Value;
        }

        return values;
    }
}
