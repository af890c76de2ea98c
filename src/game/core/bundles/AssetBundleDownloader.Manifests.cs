using System.Globalization;

namespace Corvale.Game.Core;

public partial class AssetBundleDownloader
{
    private const float ManifestTimeout = 500;

    /// <summary>The saved key that holds the CRC of the cached copy of a bundle.</summary>
    public static string CrcKey(string bundle) => $"crc_assetbundleversioncache_{bundle}";

    /// <summary>Reads the bundles' manifests, then calls back (true, null), or (false, error) at the first failure.</summary>
    public void GetMainfest(IReadOnlyList<string> names, Action<bool, string?> callback)
    {
        if (initialized)
        {
            mCRCDict.Clear();
            Run(ForEach(
                names.Count, (index, fail) => FetchManifest(names[index], fail), (_, error) => callback(error is null, error)));
        }
    }

    /// <summary>Whether the last manifest check found a bundle that is new or has changed.</summary>
    public bool CheckIsMustDownload() => mCRCDict.Any(pair => !IsCurrent(pair.Key, pair.Value));

    private static string CrcText(BundleManifest manifest) => manifest.Crc.ToString(CultureInfo.InvariantCulture);

    private bool IsCurrent(string name, BundleManifest manifest) =>
        World.Device.Save.GetString(CrcKey(name)) == CrcText(manifest);

    private IEnumerable<Delay> FetchManifest(string name, Action<string> fail)
    {
        using var request = World.Device.Network.Send(new WebCall(Fresh($"{Combine(baseURL, name)}.manifest"))
        {
            Timeout = ManifestTimeout,
            MaxBytes = BundleManifest.MaxTextBytes,
        });
        yield return Delay.Until(() => request.IsDone);

        if (request.Error is null && BundleManifest.Parse(request.Text) is { } manifest)
        {
            mCRCDict[name] = manifest;
        }
        else
        {
            fail($"{name}.manifest: {request.Error ?? "it cannot be read"}");
        }
    }

    /// <summary>Adds the time to an address, so that no cache on the way answers with an old copy.</summary>
    private string Fresh(string address) =>
        FormattableString.Invariant($"{address}{(address.Contains('?') ? '&' : '?')}t={World.Device.LocalNow:yyyyMMddHHmmss}");
}
