namespace Corvale.Workbench.Tests;

internal static class Fixture
{
    public static GameContent Content(params (string Path, string Text)[] files) =>
        new(new ContentLibrary(files.Select(file => ContentFile.FromText(file.Path, file.Text))));

    /// <summary>A player of a game that is one scene of these objects.</summary>
    public static Player PlayerOf(string nodes, string? dataFolder = null, Workers? workers = null) =>
        new(GameContent.Installed.With([ContentFile.FromText("Scenes/Only.xml", $"<Scene>{nodes}</Scene>")]), dataFolder, workers)
        {
            Options = new WorldOptions { SceneOrder = ["Only"], Assemblies = [typeof(Fixture).Assembly], Strict = true },
        };
}

/// <summary>Counts its clicks in the save, under its object's name.</summary>
internal sealed class Counter : Behaviour, IClickHandler
{
    public int BreaksAt { get; init; }

    public void OnClick()
    {
        var clicks = World.Device.Save.GetInt(Node.Name) + 1;
        World.Device.Save.SetInt(Node.Name, clicks == BreaksAt ? throw new InvalidOperationException("worn out") : clicks);
        World.Mixer.CreateSource().PlayOneShot(World.Content.Sound("Audio/button"));
    }
}

/// <summary>Hands the workers a task that they finish only once the game has run so many frames, and then shows its menu.</summary>
internal sealed class SlowWork : Behaviour
{
    private readonly ManualResetEventSlim released = new();
    private Task<bool>? work;

    public int Frames { get; init; }

    protected override void OnStart() => work = World.Device.Workers.Run(() => released.Wait(TimeSpan.FromSeconds(30)));

    protected override void OnUpdate()
    {
        if (World.Time.Frame >= Frames)
        {
            released.Set();
        }

        Node.Child("Menu").Shown = work is { IsCompleted: true };
    }
}

internal sealed class Fleeting : Behaviour
{
    protected override void OnStart() => CallLater(3, Node.Destroy);
}
