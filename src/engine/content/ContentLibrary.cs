namespace Corvale.Engine;

/// <summary>
/// The index of all content. A name is only ever looked up here and never joined to a folder, so no name
/// can reach another file. A library never changes, which lets games on several threads share one.
/// </summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, ContentFile> index = new(StringComparer.Ordinal);
    private readonly ContentCache made = new();

    /// <summary>What the pictures recorded, kept while the files that they come from are let go.</summary>
    internal KeptCommands KeptCommands { get; } = new();

    /// <summary>The sounds' decoders that no sound is reading, for the next sound of the same headers.</summary>
    internal DecoderShelf Decoders { get; } = new();

    public ContentLibrary(IEnumerable<ContentFile> files)
    {
        foreach (var file in files)
        {
            if (!index.TryAdd(file.Name, file))
            {
                throw new ContentException(new SourceLine(file.Path), $"it has the same name as {index[file.Name].Path}");
            }
        }
    }

    /// <summary>Every file, in the order of the names.</summary>
    public IEnumerable<ContentFile> Files => index.Values.OrderBy(file => file.Name, StringComparer.Ordinal);

    public static ContentLibrary FromFolder(string folder) => new(
        from path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        select new ContentFile(
            Path.GetRelativePath(folder, path).Replace('\\', '/'), () => File.ReadAllBytes(path), () => File.OpenRead(path)));

    /// <summary>A library in which the given files stand in for those of the same name.</summary>
    public ContentLibrary With(IEnumerable<ContentFile> files) => new(files.Concat(index.Values).DistinctBy(file => file.Name));

    /// <summary>The file of a name with its extension ("Bg/bg_bar.svg"), or null.</summary>
    public ContentFile? Find(string name)
    {
        if (Path.IsPathRooted(name) || name.Split('/', '\\').Contains(".."))
        {
            throw new ContentException($"\"{name}\" is not a content name: it must stay inside the content folder");
        }

        return index.GetValueOrDefault(name);
    }

    public ContentFile Get(string name) => Find(name) ?? throw new ContentException($"there is no content file \"{name}\"");

    /// <summary>
    /// Told of each thing made, on the thread that made it, with how long that took besides the collector's pauses: for
    /// finding what a frame makes that could have been read ahead.
    /// </summary>
    public Action<(Type Kind, string Key), TimeSpan>? Made { get; set; }

    /// <summary>
    /// Told of each wait for a thing that another thread was making, on the thread that waited, with how long it waited: for
    /// finding what a frame stood still for.
    /// </summary>
    public Action<(Type Kind, string Key), TimeSpan>? Awaited { get; set; }

    /// <summary>Makes something from content once and remembers it. What is made must be safe to share between threads.</summary>
    public T Remember<T>(string key, Func<T> make) where T : class => (T)made.Get((typeof(T), key), make, Made, Awaited);

    /// <summary>Whether something is made already, so that asking for it now would not make it.</summary>
    internal bool Remembers<T>(string key) => made.Has((typeof(T), key));

    /// <summary>
    /// Lets go of what has not been asked for during the given number of rounds, where every call ends a round.
    /// What is still in use elsewhere stays the same object; the rest is made again when it is next needed.
    /// </summary>
    public void ForgetUnused(int rounds) => made.EndRound(rounds);

    /// <summary>
    /// Lets go of all that is made and kept, as a new process starts without it: for a host that plays a game again in the
    /// same process, with no other game on the library meanwhile.
    /// </summary>
    public void ForgetAll()
    {
        made.EndRound(0);
        KeptCommands.Clear();
        Decoders.Clear();
    }
}
