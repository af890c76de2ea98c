namespace Corvale.Game.Online;

/// <summary>Trailers for the game's own stories. They are part of the content, so they need no network.</summary>
/// <param name="stage">The object under which they play.</param>
/// <param name="seconds">How long one must be watched.</param>
internal sealed class HouseAdSource(Node stage, int seconds, bool skippable) : IAdSource
{
    private const string Folder = "HouseAds/Films/";

    private readonly Queue<string> reel = new();

    public bool IsReady { get; private set; }

    public void Load()
    {
        if (reel.Count == 0)
        {
            foreach (var film in Films(stage.World.Content))
            {
                reel.Enqueue(film);
            }
        }

        IsReady = reel.Count > 0;
    }

    public void Show(Action<bool> ended)
    {
        IsReady = false;
        try
        {
            stage.World.Spawn(reel.Dequeue(), stage).Get<HouseAd>().Begin(seconds, skippable, ended);
        }
        catch (ContentException fault) when (stage.World.Survives(fault))
        {
            stage.DestroyChildren();
            ended(false);
        }
    }

    private static string[] Films(ContentLibrary content) => content.Remember<string[]>(Folder, () =>
    [
        .. from file in content.Files
           where file.Name.StartsWith(Folder, StringComparison.Ordinal)
           select file.Name[..file.Name.LastIndexOf('.')],
    ]);
}
