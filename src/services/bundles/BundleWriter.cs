using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Corvale.Engine;

namespace Corvale.Services;

/// <summary>
/// Packs files as a ZIP archive, and describes it. The same files in the same order give the same bytes.
/// Files are copied a piece at a time, so a manifest costs no memory to speak of.
/// </summary>
internal sealed class BundleWriter(Stream archive) : Stream
{
    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Null where only the bytes are wanted.</summary>
    private Sha256? sha256;
    private uint crc = uint.MaxValue;
    private int size;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => size;

    public override long Position { get => size; set => throw new NotSupportedException(); }

    public static byte[] Manifest(IEnumerable<(string Path, Func<Stream> Open)> files)
    {
        using var writer = Pack(files, Null, describes: true);
        return writer.Description();
    }

    public static byte[] Archive(IEnumerable<(string Path, Func<Stream> Open)> files) => Pack(files, describes: false).Archive;

    /// <summary>The archive and its manifest, for which the files are packed twice, and hashed once.</summary>
    public static (byte[] Archive, byte[] Manifest) ArchiveAndManifest(IEnumerable<(string Path, Func<Stream> Open)> files)
    {
        var (archive, manifest) = Pack(files, describes: true);
        return (archive, manifest!);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        archive.Write(buffer);
        size += buffer.Length;
        if (sha256 is not null)
        {
            sha256.Append(buffer);

            // Eight bytes at a time, taken in their order, give what one at a time would in an eighth of the steps.
            var index = 0;
            for (; index + sizeof(ulong) <= buffer.Length; index += sizeof(ulong))
            {
                crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(buffer[index..]));
            }

            foreach (var value in buffer[index..])
            {
                crc = BitOperations.Crc32C(crc, value);
            }
        }
    }

    public override void Flush() { }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    // Measured first, since a growing buffer would take three times the memory.
    private static (byte[] Archive, byte[]? Manifest) Pack(IEnumerable<(string Path, Func<Stream> Open)> files, bool describes)
    {
        using var measured = Pack(files, Null, describes);
        var bytes = new byte[measured.size];
        Pack(files, new MemoryStream(bytes), describes: false).Dispose();
        return (bytes, describes ? measured.Description() : null);
    }

    private byte[] Description()
    {
        var hash = Convert.ToHexStringLower(sha256!.Finish());
        return Encoding.ASCII.GetBytes($"CRC: {~crc}\nSize: {size}\nSHA256: {hash}\n");
    }

    private static BundleWriter Pack(IEnumerable<(string Path, Func<Stream> Open)> files, Stream archive, bool describes)
    {
        var writer = new BundleWriter(archive) { sha256 = describes ? new Sha256() : null };
        using var zip = new ZipArchive(writer, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (path, open) in files)
        {
            // Most of the bulk is Ogg, which does not shrink, and a game without a server packs at every start.
            var entry = zip.CreateEntry(path, CompressionLevel.NoCompression);
            entry.LastWriteTime = FixedDate;
            using var stream = entry.Open();
            using var source = open();
            source.CopyTo(stream);
        }

        return writer;
    }
}
