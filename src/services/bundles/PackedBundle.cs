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
        var sorted = files.OrderBy(file => file.Path, StringComparer.Ordinal).ToList();
        using var bytes = new MemoryStream(ArchiveSize(sorted));
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, data) in sorted)
            {
                // Most of the bulk is Ogg, which does not shrink, and a game without a server packs at every start.
                var entry = zip.CreateEntry(path, CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(data);
            }
        }

        var archive = bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
        var hash = Convert.ToHexStringLower(SHA256.HashData(archive));
        return new(archive, Encoding.ASCII.GetBytes($"CRC: {Crc32C(archive)}\nSize: {archive.Length}\nSHA256: {hash}\n"));
    }

    // Knowing it spares the copies of a growing buffer, which for the sound are three times its size.
    private static int ArchiveSize(List<(string Path, byte[] Bytes)> files)
    {
        const int HeadersOfAFile = 30 + 46, Ending = 22;
        return files.Sum(file => HeadersOfAFile + 2 * Encoding.UTF8.GetByteCount(file.Path) + file.Bytes.Length) + Ending;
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
