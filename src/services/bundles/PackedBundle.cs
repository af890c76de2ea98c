using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Corvale.Services;

/// <summary>One folder of content as a ZIP archive, and the text that describes it. The same files give the same bytes.</summary>
internal sealed record PackedBundle(byte[] Archive, byte[] Manifest)
{
    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static PackedBundle Pack(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (path, data) in files.OrderBy(file => file.Path, StringComparer.Ordinal))
            {
                // Most of the bulk is Ogg, which does not shrink, and a game without a server packs at every start.
                var entry = zip.CreateEntry(path, CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(data);
            }
        }

        var archive = bytes.ToArray();
        var hash = Convert.ToHexStringLower(SHA256.HashData(archive));
        return new(archive, Encoding.ASCII.GetBytes($"CRC: {Crc32C(archive)}\nSize: {archive.Length}\nSHA256: {hash}\n"));
    }

    private static uint Crc32C(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc = BitOperations.Crc32C(crc, value);
        }

        return ~crc;
    }
}
