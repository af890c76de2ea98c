using System.Collections.Concurrent;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Corvale.Engine;

/// <summary>
/// A checked ZIP archive of content files. It is never unpacked to disk, and of its files it holds on to only those
/// that differ from the content it was opened against.
/// </summary>
public sealed class Bundle
{
    /// <summary>The limit for an archive, and for all that it unpacks to.</summary>
    public const int MaxBytes = 256 << 20;

    private const int ComparedBytes = 16 << 10;

    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);
    private readonly List<ContentFile> differing = [];
    private readonly string sha256;

    private Bundle(Stream archive, string sha256, ContentLibrary content)
    {
        this.sha256 = sha256;
        using var zip = new ZipArchive(archive, ZipArchiveMode.Read, leaveOpen: true);
        if (zip.Entries.Sum(entry => (double)(ulong)entry.Length) > MaxBytes)
        {
            throw new InvalidDataException("the bundle unpacks to more than is allowed");
        }

        foreach (var entry in zip.Entries)
        {
            var name = ContentFile.NameOf(Checked(entry.FullName));
            names.TryAdd(Path.GetFileNameWithoutExtension(name), Path.ChangeExtension(name, null));
            if (content.Find(name) is not { } known || !IsCopyOf(entry, known))
            {
                differing.Add(Read(entry));
            }
        }
    }

    /// <summary>Checks an archive against its manifest and reads it.</summary>
    /// <exception cref="InvalidDataException">It is not what the manifest describes, or not a sound bundle.</exception>
    public static Bundle Open(Stream archive, BundleManifest manifest, ContentLibrary content)
    {
        // Games in one process are handed the very same array, or read the same file from their cache, so only the first
        // pays for the checks.
        // A file that has not changed since it was opened is the same bundle again, as a game that starts anew reads it.
        var opened = content.Remember("", () => new ConditionalWeakTable<object, Bundle>());
        var openedFiles = content.Remember("", () => new ConcurrentDictionary<CachedFile, Bundle>());
        object source = archive is MemoryStream memory && memory.TryGetBuffer(out var buffer) ? buffer.Array! : archive;
        CachedFile? file = archive is FileStream { Name: var path } ? new(path, archive.Length, File.GetLastWriteTimeUtc(path)) : null;
        var known = opened.TryGetValue(source, out var same) ? same
            : file is { } read && openedFiles.TryGetValue(read, out var unchanged) ? unchanged
            : null;
        var hash = known?.sha256 ?? Convert.ToHexStringLower(Sha256.HashData(archive));
        if (archive.Length != manifest.Size || hash != manifest.Sha256)
        {
            throw new InvalidDataException("the bundle does not match its manifest");
        }

        var bundle = known ?? opened.GetValue(source, _ => new Bundle(archive, hash, content));
        if (file is { } verified)
        {
            openedFiles[verified] = bundle;
        }

        return bundle;
    }

    /// <summary>The content name of an asset ("bg_bar" gives "Bg/bg_bar"), or null when the bundle does not hold it.</summary>
    public string? NameOf(string asset) => names.GetValueOrDefault(asset);

    /// <summary>A library in which this bundle's files stand in: the same library, caches and all, when none differs.</summary>
    public ContentLibrary Overlay(ContentLibrary content) => differing.Count == 0 ? content : content.With(differing);

    /// <summary>An archive in memory, as a stream that <see cref="Open"/> can recognise.</summary>
    public static Stream StreamOver(byte[] archive) =>
        new MemoryStream(archive, 0, archive.Length, writable: false, publiclyVisible: true);

    private static string Checked(string path) =>
        path.AsSpan().ContainsAny('\\', ':') || path.Split('/').Any(segment => segment is "" or "." or "..")
            ? throw new InvalidDataException($"\"{path}\" is not a path inside the content folder")
            : path;

    /// <summary>
    /// Compared a piece at a time: a bundle mostly holds what is installed, and reading both whole would leave
    /// the collector tens of megabytes to clear after every start.
    /// </summary>
    private static bool IsCopyOf(ZipArchiveEntry entry, ContentFile known)
    {
        using var copy = entry.Open();
        using var original = known.Open();
        Span<byte> copied = stackalloc byte[ComparedBytes];
        Span<byte> installed = stackalloc byte[ComparedBytes];
        for (int read; (read = copy.ReadAtLeast(copied, copied.Length, throwOnEndOfStream: false)) > 0;)
        {
            if (original.ReadAtLeast(installed, installed.Length, throwOnEndOfStream: false) != read
                || !copied[..read].SequenceEqual(installed[..read]))
            {
                return false;
            }
        }

        return original.ReadByte() < 0;
    }

    private static ContentFile Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            ? new ContentFile(entry.FullName, () => bytes)
            : throw new InvalidDataException($"\"{entry.FullName}\" is cut short");
    }

    /// <summary>A file as it stood when its hash was checked.</summary>
    private readonly record struct CachedFile(string Path, long Length, DateTime Written);
}
