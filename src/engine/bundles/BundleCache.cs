namespace Corvale.Engine;

/// <summary>Keeps downloaded bundles between runs. It may lose any of them, and what it returns must be checked again.</summary>
public interface IBundleCache
{
    /// <summary>The caller disposes of the stream.</summary>
    Stream? Read(string name, uint version);

    /// <summary>False when the bundle could not be kept.</summary>
    bool Write(string name, uint version, byte[] archive);

    /// <summary>Forgets every version of one bundle.</summary>
    void Remove(string name);

    void Clear();
}

public sealed class MemoryBundleCache : IBundleCache
{
    private readonly Dictionary<string, (uint Version, byte[] Archive)> kept = [];

    public Stream? Read(string name, uint version) =>
        kept.TryGetValue(name, out var copy) && copy.Version == version ? Bundle.StreamOver(copy.Archive) : null;

    public bool Write(string name, uint version, byte[] archive)
    {
        kept[name] = (version, archive);
        return true;
    }

    public void Remove(string name) => kept.Remove(name);

    public void Clear() => kept.Clear();
}

/// <summary>One file for each bundle. A file cut short by a crash fails its check and is fetched again.</summary>
public sealed class FolderBundleCache(string folder) : IBundleCache
{
    public Stream? Read(string name, uint version)
    {
        Stream? archive = null;
        var file = new FileInfo(PathOf(name, version));
        if (file is { Exists: true, Length: <= Bundle.MaxBytes })
        {
            Try(() => archive = file.OpenRead());
        }

        return archive;
    }

    public bool Write(string name, uint version, byte[] archive) => Try(() =>
    {
        DataFolders.Create(folder);
        File.WriteAllBytes(PathOf(name, version), archive);
    });

    public void Remove(string name) => Delete(Checked(name));

    public void Clear() => Delete("*");

    private static string Checked(string name) => name.Length > 0 && name.All(char.IsAsciiLetterOrDigit)
        ? name
        : throw new ArgumentException($"\"{name}\" is not a bundle name", nameof(name));

    private static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (DataFolders.IsFileError(error))
        {
            return false;
        }
    }

    private string PathOf(string name, uint version) => Path.Combine(folder, $"{Checked(name)}.{version}.bundle");

    private void Delete(string pattern) =>
        Try(() => Array.ForEach(Directory.GetFiles(folder, $"{pattern}.*.bundle"), File.Delete));
}
