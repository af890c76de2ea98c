using Corvale.Services;

namespace Corvale.Workbench;

/// <summary>Content, and the bundles that the services offer of it. Players on many threads can share one.</summary>
public sealed class GameContent
{
    private static readonly Lazy<GameContent> Real = new(() => new(ContentLibrary.FromFolder(ContentFolder.Locate())));

    public GameContent(ContentLibrary library)
    {
        Library = library;
        Bundles = new BundlePack(folder =>
            from file in library.Files.OrderBy(file => file.Path, StringComparer.Ordinal)
            where file.Path.StartsWith(folder + '/', StringComparison.Ordinal)
            select (file.Path, (Func<Stream>)file.Open));
    }

    /// <summary>The game's own content.</summary>
    public static GameContent Installed => Real.Value;

    public ContentLibrary Library { get; }

    public BundlePack Bundles { get; init; }

    /// <summary>This content with some files added or replaced.</summary>
    public GameContent With(IEnumerable<ContentFile> fixtures) => new(Library.With(fixtures));

    public GameContent WithFolder(string fixtures) => With(ContentLibrary.FromFolder(fixtures).Files);
}
