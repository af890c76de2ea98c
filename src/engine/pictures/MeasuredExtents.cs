using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// What each piece of SVG covers, kept from one run to the next by a host that reads the same content again and again, so
/// that a picture whose bounds are asked for is parsed only when it is drawn. A piece is known by its own text and the
/// build of the engine that measured it, so a change to either measures it afresh. Off unless a file is kept.
/// </summary>
public static class MeasuredExtents
{
    private static readonly ConcurrentDictionary<UInt128, SKRect> Known = new();
    private static volatile bool isKept;

    private static Guid Build => typeof(MeasuredExtents).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>Takes up what an earlier run kept in the file, if it came from this build, and keeps what is measured.</summary>
    public static void ReadFrom(string path)
    {
        isKept = true;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadBytes(16) is not { Length: 16 } build || new Guid(build) != Build)
            {
                return;
            }

            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var key = new UInt128(reader.ReadUInt64(), reader.ReadUInt64());
                Known[key] = new SKRect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing kept, or a file cut short: everything is measured again.
            Known.Clear();
        }
    }

    /// <summary>Writes all that is known, replacing the file whole, so that a reader never meets half of it.</summary>
    public static void WriteTo(string path)
    {
        var entries = Known.ToArray();
        var temporary = $"{path}.{Environment.ProcessId}";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var writer = new BinaryWriter(File.Create(temporary)))
        {
            writer.Write(Build.ToByteArray());
            writer.Write(entries.Length);
            foreach (var (key, extent) in entries)
            {
                writer.Write((ulong)(key >> 64));
                writer.Write((ulong)key);
                writer.Write(extent.Left);
                writer.Write(extent.Top);
                writer.Write(extent.Right);
                writer.Write(extent.Bottom);
            }
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether extents are kept, so that a piece must be known by its text.</summary>
    internal static bool IsKept => isKept;

    internal static SKRect? Find(string piece, SKRect view) =>
        isKept && Known.TryGetValue(KeyOf(piece, view), out var extent) ? extent : null;

    internal static void Add(string piece, SKRect view, SKRect extent)
    {
        if (isKept)
        {
            Known[KeyOf(piece, view)] = extent;
        }
    }

    private static UInt128 KeyOf(string piece, SKRect view)
    {
        var text = FormattableString.Invariant($"{view.Left} {view.Top} {view.Right} {view.Bottom} {piece}");
        // Only the workbench keeps extents, and it hashes every piece that it reads: the system's hash is some six times as
        // fast as the game's own, and the libraries that it loads cost a tool nothing that matters.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text));
        return new UInt128(BitConverter.ToUInt64(hash, 0), BitConverter.ToUInt64(hash, 8));
    }
}
