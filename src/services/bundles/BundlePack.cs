namespace Corvale.Services;

/// <summary>A content folder as bundles and manifests. Each is packed when first asked for; threads can share a pack.</summary>
public sealed class BundlePack
{
    internal const string Route = "bundles";
    internal const string AdsRoute = "ads";

    private const string PlatformFolder = "Android";

    private static readonly (string Bundle, string Folder)[] Folders =
    [
        ("answers", "Answers"),
        ("archive", "Archive"),
        ("audio", "Audio"),
        ("bg", "Bg"),
        ("chara", "chara"),
        ("gallery", "Gallery"),
        ("homebar", "homebar"),
        ("newspecialstory", "newspecialstory"),
        ("profile", "profile"),
        ("secretstoryimg", "secretstoryimg"),
        ("stageselect", "StageSelect"),
        ("still", "Still"),
        ("voice", "Voice"),
        ("zmchara", "ZmChara"),
        ("zmitem", "ZmItem"),
        ("zoombg", "ZoomBg"),
    ];

    private readonly OrderedDictionary<string, Func<byte[]>> files = [];
    private readonly Lazy<Dictionary<string, byte[]>> ads;

    public BundlePack(string contentFolder) : this(folder => ReadFolder(contentFolder, folder)) { }

    /// <param name="filesIn">
    /// Gives the files below one top folder, each with its path in the content and a way to read it, in their order.
    /// </param>
    public BundlePack(Func<string, IEnumerable<(string Path, Func<Stream> Open)>> filesIn)
    {
        ads = new(() => filesIn("Ads").ToDictionary(file => file.Path["Ads/".Length..], file => ReadWhole(file.Open)));
        foreach (var (name, folder) in Folders)
        {
            var kept = new Lazy<(byte[] Archive, byte[] Manifest)>(() => BundleWriter.ArchiveAndManifest([.. filesIn(folder)]));
            files[$"{PlatformFolder}/{name}"] = () => KeepsBundles ? kept.Value.Archive : BundleWriter.Archive(filesIn(folder));
            files[$"{PlatformFolder}/{name}.manifest"] =
                () => KeepsBundles ? kept.Value.Manifest : BundleWriter.Manifest(filesIn(folder));
        }
    }

    /// <summary>False packs anew for every request: a single game asks at its start only, and needs the memory more.</summary>
    public bool KeepsBundles { get; init; } = true;

    /// <summary>The ads configuration and its pictures by name. They are published as they are.</summary>
    internal IReadOnlyDictionary<string, byte[]> Ads => ads.Value;

    /// <summary>
    /// Writes the pack below a web server's root and returns how many files changed. It is safe while the folder is
    /// being served: a file is replaced in one step, and a bundle before its manifest.
    /// </summary>
    public int WriteTo(string root)
    {
        var changed = 0;
        var published = files.Select(file => (Path.Combine(root, Route, file.Key), file.Value()))
            .Concat(Ads.Select(file => (Path.Combine(root, AdsRoute, file.Key), file.Value)));
        foreach (var (path, bytes) in published)
        {
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path + ".tmp", bytes);
                File.Move(path + ".tmp", path, overwrite: true);
                changed++;
            }
        }

        return changed;
    }

    internal byte[]? Find(string path) => files.TryGetValue(path, out var read) ? read() : null;

    private static IEnumerable<(string, Func<Stream>)> ReadFolder(string contentFolder, string folder) =>
        Directory.Exists(Path.Combine(contentFolder, folder))
            ? Directory.EnumerateFiles(Path.Combine(contentFolder, folder), "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .Select(path => (path, (Func<Stream>)(() => File.OpenRead(Path.Combine(contentFolder, path)))))
            : [];

    private static byte[] ReadWhole(Func<Stream> open)
    {
        using var stream = open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
