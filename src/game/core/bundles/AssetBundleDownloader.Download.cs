namespace Corvale.Game.Core;

/// <param name="progress">How much of the current bundle has arrived, from 0 to 1.</param>
/// <param name="index">The current bundle's position among the names.</param>
/// <param name="error">Not null in the one last report of a download that failed.</param>
public delegate void DownloadProgress(float progress, int index, bool complete, string? error);

public partial class AssetBundleDownloader
{
    private const float BundleTimeout = 1800;

    /// <summary>Loads each bundle that is not loaded yet: from the cache if its copy is current, else from the server.</summary>
    public void DownloadAssetBundle(IReadOnlyList<string> names, DownloadProgress report)
    {
        if (initialized)
        {
            Run(ForEach(names.Count, Step, (index, error) => report(error is null ? 1 : 0, index, error is null, error)));
        }

        IEnumerable<Delay> Step(int index, Action<string> fail) =>
            Load(names[index], World.Device.BundleCache, progress => report(progress, index, false, null), fail);
    }

    public void DownloadAssetBundle(string name, DownloadProgress report) => DownloadAssetBundle([name], report);

    /// <summary>Loads each bundle that is not loaded yet from the server, leaving the cache alone.</summary>
    public void LoadAssetBundle(IReadOnlyList<string> names, Action<bool, string?> callback)
    {
        if (initialized)
        {
            Run(ForEach(
                names.Count,
                (index, fail) => Load(names[index], cache: null, _ => { }, fail),
                (_, error) => callback(error is null, error)));
        }
    }

    public void LoadAssetBundle(string name, Action<bool, string?> callback) => LoadAssetBundle([name], callback);

    /// <summary>Takes a step for each bundle until one fails, and ends with the index reached and the error or null.</summary>
    private IEnumerable<Delay> ForEach(int count, Func<int, Action<string>, IEnumerable<Delay>> step, Action<int, string?> end)
    {
        string? error = null;
        for (var fileIndex = 0; fileIndex < count; fileIndex++)
        {
            foreach (var delay in step(fileIndex, reason => error = reason))
            {
                yield return delay;
            }

            if (error is not null)
            {
                World.Device.Log($"WWW download had an error:{error}");
                end(fileIndex, error);
                yield break;
            }
        }

        end(count, null);
    }

    private IEnumerable<Delay> Load(string name, IBundleCache? cache, Action<float> progress, Action<string> fail)
    {
        if (bundleDic.ContainsKey(name))
        {
            yield break;
        }

        var needsManifest = !mCRCDict.ContainsKey(name);
        foreach (var delay in needsManifest ? FetchManifest(name, fail) : [])
        {
            yield return delay;
        }

        if (!mCRCDict.TryGetValue(name, out var manifest))
        {
            yield break;
        }

        if (cache is not null && IsCurrent(name, manifest))
        {
            foreach (var delay in Open(name, () => cache.Read(name, ver), manifest, _ => { }))
            {
                yield return delay;
            }
        }

        if (bundleDic.ContainsKey(name))
        {
            progress(1);
            yield return Delay.EndOfFrame;
            yield break;
        }

        var address = Combine(baseURL, name);
        using var request = World.Device.Network.Send(
            new WebCall(needsManifest ? Fresh(address) : address) { Timeout = BundleTimeout, MaxBytes = manifest.Size });
        do
        {
            progress(request.Progress);
            yield return Delay.EndOfFrame;
        }
        while (!request.IsDone);

        var error = request.Error;
        var opening = Open(name, () => Bundle.StreamOver(request.Body), manifest, refusal => error = refusal);
        foreach (var delay in error is null ? opening : [])
        {
            yield return delay;
        }

        if (error is not null)
        {
            // The bundle may have been replaced since its manifest was read; a retry must not hold it to the old one.
            mCRCDict.Remove(name);
            fail($"{name}: {error}");
            yield break;
        }

        foreach (var delay in cache is null ? [] : Keep(cache, name, request.Body, manifest))
        {
            yield return delay;
        }
    }

    /// <summary>Checks an archive, if there is one to read, and lays it over the content.</summary>
    private IEnumerable<Delay> Open(string name, Func<Stream?> read, BundleManifest manifest, Action<string> refuse)
    {
        var content = World.Content;
        var opening = World.Device.Workers.Run<(Bundle? Bundle, string? Refusal)>(() =>
        {
            try
            {
                using var archive = read();
                return (archive is null ? null : Bundle.Open(archive, manifest, content), null);
            }
            catch (Exception refusal) when (refusal is InvalidDataException or IOException)
            {
                return (null, refusal.Message);
            }
        });
        while (!opening.IsCompleted)
        {
            yield return Delay.EndOfFrame;
        }

        if (opening.Result.Bundle is { } bundle)
        {
            bundleDic[name] = bundle;
            World.Content = bundle.Overlay(World.Content);
        }
        else if (opening.Result.Refusal is { } reason)
        {
            refuse(reason);
        }
    }

    private IEnumerable<Delay> Keep(IBundleCache cache, string name, byte[] archive, BundleManifest manifest)
    {
        var writing = World.Device.Workers.Run(() =>
        {
            cache.Remove(name);
            return cache.Write(name, ver, archive);
        });
        while (!writing.IsCompleted)
        {
            yield return Delay.EndOfFrame;
        }

        World.LetGo(archive.Length);
        if (writing.Result)
        {
            World.Device.Save.SetString(CrcKey(name), CrcText(manifest));
            World.Device.Save.Flush();
        }
        else
        {
            World.Device.Log($"The bundle {name} could not be cached; the next start fetches it again.");
        }
    }
}
