namespace Corvale.Game.Core;

/// <summary>Fetches bundles from the bundle server and hands out what is in them.</summary>
public partial class AssetBundleDownloader : Behaviour
{
    private const string PlatformFolder = "Android";

    private readonly Dictionary<string, Bundle> bundleDic = [];

    /// <summary>What the server last said of each bundle.</summary>
    private readonly Dictionary<string, BundleManifest> mCRCDict = [];

    private bool initialized;
    private string baseURL = "";
    private uint ver = 1;

    public string AssetBundleDirectoryURL => baseURL;

    public static string Combine(string a, string b) => $"{a.TrimEnd('/')}/{b.TrimStart('/')}";

    /// <summary>Only the first call counts, and nothing else works before it.</summary>
    public void Initialize(string address, uint version)
    {
        if (!initialized)
        {
            (baseURL, ver, initialized) = (Combine(address, PlatformFolder), version, true);
        }
    }

    public string[]? GetAllAssetBundleName() => initialized ? [.. bundleDic.Keys] : null;

    public bool Contains(string bundle, string asset) => bundleDic.GetValueOrDefault(bundle)?.NameOf(asset) is not null;

    /// <summary>An asset of a loaded bundle, or null.</summary>
    /// <param name="read">Makes the kind of asset wanted from its content name.</param>
    public T? GetAsset<T>(string bundle, string asset, Func<string, T?> read) where T : class =>
        bundleDic.GetValueOrDefault(bundle)?.NameOf(asset) is { } name ? read(name) : null;

    /// <summary>Like <see cref="GetAsset"/>, a frame later. The flag tells whether the bundle is loaded.</summary>
    public void GetAssetAsync<T>(string bundle, string asset, Func<string, T?> read, Action<T?, bool> callback) where T : class
    {
        if (bundleDic.ContainsKey(bundle))
        {
            CallLater(0, () => callback(GetAsset(bundle, asset, read), true));
        }
        else
        {
            callback(null, false);
        }
    }

    /// <summary>Forgets every bundle. What has been taken from them stays.</summary>
    public void Unload()
    {
        bundleDic.Clear();
        mCRCDict.Clear();
    }

    public void Unload(string bundle)
    {
        if (bundleDic.Remove(bundle))
        {
            mCRCDict.Remove(bundle);
        }
    }
}
