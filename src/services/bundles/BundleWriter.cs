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

    private readonly Sha256 sha256 = new();
    private uint crc = uint.MaxValue;
    private int size;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => size;

    public override long Position { get => size; set => throw new NotSupportedException(); }

    public static byte[] Manifest(IEnumerable<(string Path, Func<Stream> Open)> files)
    {
        using var writer = Pack(files, Null);
        var hash = Convert.ToHexStringLower(writer.sha256.Finish());
        return Encoding.ASCII.GetBytes($"CRC: {~writer.crc}\nSize: {writer.size}\nSHA256: {hash}\n");
    }

    public static byte[] Archive(IEnumerable<(string Path, Func<Stream> Open)> files)
    {
        // Measured first, since a growing buffer would take three times the memory.
        using var measured = Pack(files, Null);
        var bytes = new byte[measured.size];
        Pack(files, new MemoryStream(bytes)).Dispose();
        return bytes;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        archive.Write(buffer);
        sha256.Append(buffer);
        size += buffer.Length;
        foreach (var value in buffer)
        {
            crc = BitOperations.Crc32C(crc, value);
        }
    }

    public override void Flush() { }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    private static BundleWriter Pack(IEnumerable<(string Path, Func<Stream> Open)> files, Stream archive)
    {
        var writer = new BundleWriter(archive);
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
