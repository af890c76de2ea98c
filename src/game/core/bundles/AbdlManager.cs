namespace Corvale.Game.Core;

/// <summary>
/// The game's bundles, and the loads by bundle name and path that every scene uses. A load gives null for an empty
/// argument, and reports an asset that is missing.
/// </summary>
public sealed class AbdlManager : AssetBundleDownloader
{
    public static AbdlManager Instance => PerGame<AbdlManager>.Required;

    /// <summary>Makes the loads read the installed content, so that a scene can run without the title's download.</summary>
    public bool ResourcesLoad { get; set; }

    /// <summary>Where <see cref="ResourcesLoad"/> looks. The bundles' folders lie at the top of the content.</summary>
    public string LocalDataPath { get; init; } = "";

    public string AssetBundleURL => Combine(World.Device.Settings.Server, "bundles");

    public string[] bundleNames { get; init; } =
    [
        "answers", "archive", "audio", "bg", "chara", "gallery", "homebar", "newspecialstory",
        "profile", "secretstoryimg", "stageselect", "still", "voice", "zmchara", "zmitem", "zoombg",
    ];

    /// <summary>The title's gate has been passed in this run.</summary>
    public bool AssetBundleLoaded { get; set; }

    private ContentLibrary Content => World.Content;

    public static string GetfileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>A whole picture, or with "#id" after the path one group of it.</summary>
    public Picture? Load_Texture(string bundle, string path)
    {
        var file = path.Split('#')[0];
        var group = path[file.Length..];
        return Load(bundle, file, name => Content.HasPicture(name + group) ? Content.Picture(name + group) : null);
    }

    public Template? Load_Bg(string bundle, string path) => Load_GameObject(bundle, path);

    public Template? Load_GameObject(string bundle, string path) =>
        Load(bundle, path, name => Content.HasTemplate(name) ? Content.Template(name) : null);

    public PictureSheet? Load_UIAtlas(string bundle, string path) =>
        Load(bundle, path, name => Content.HasPicture(name) ? Content.Sheet(name) : null);

    public SoundClip? Load_AudioClip(string bundle, string path) => Load(bundle, path, Content.FindSound);

    public string? Load_TextAsset(string bundle, string path) =>
        Load(bundle, path, name => (Content.Find($"{name}.json") ?? Content.Find($"{name}.txt"))?.ReadText());

    /// <summary>Empties the download cache, so that the next start asks to download everything.</summary>
    public void AssetBundleALLCleanCache()
    {
        World.Device.BundleCache.Clear();
        foreach (var name in bundleNames.Except(["archive"]))
        {
            World.Device.Save.Delete(CrcKey(name));
        }

        World.Device.Save.Flush();
    }

    protected override void OnCreate() => this.ClaimInstance();

    protected override void OnStart() => Initialize(AssetBundleURL, 1);

    private T? Load<T>(string bundle, string path, Func<string, T?> read) where T : class
    {
        if (bundle.Length == 0 || path.Length == 0)
        {
            return null;
        }

        var asset = ResourcesLoad ? read(LocalDataPath + path) : GetAsset(bundle, GetfileName(path), read);
        if (asset is null)
        {
            World.Report($"the bundle \"{bundle}\" is not loaded or has no {typeof(T).Name} \"{path}\"");
        }

        return asset;
    }
}
