namespace Corvale.Game.Tests;

/// <summary>
/// Games on the real content, with fixture files laid over it: <c>("Csv/JP/MainStory/9_0.csv", text)</c>.
/// Fixtures can name the behaviours of this test project as well as the game's.
/// </summary>
internal static class TestGame
{
    /// <summary>A player who has yet to start, so that the save, the clock and the device can be prepared.</summary>
    public static Player Prepare(params (string Path, string Text)[] fixtures)
    {
        var files = fixtures.Select(fixture => ContentFile.FromText(fixture.Path, fixture.Text));
        var player = new Player(fixtures is [] ? GameContent.Installed : GameContent.Installed.With(files));
        player.Options = player.Options with { Assemblies = [.. player.Options.Assemblies, typeof(TestGame).Assembly] };
        return player;
    }

    /// <summary>A game in its first frame.</summary>
    public static Player Start(params (string Path, string Text)[] fixtures)
    {
        var player = Prepare(fixtures);
        player.Start();
        return player;
    }

    /// <summary>A game that holds nothing but the objects that this XML describes.</summary>
    public static Player StartWithOnly(string nodes, params (string Path, string Text)[] fixtures)
    {
        var player = Prepare([("Scenes/Fixture.xml", $"<Scene>{nodes}</Scene>"), .. fixtures]);
        player.Options = player.Options with { SceneOrder = ["Fixture"] };
        player.Start();
        return player;
    }

    /// <summary>A game whose managers have started, in a scene of this name that adds this XML to "Ui/Scene".</summary>
    public static Player StartIn(string scene, string nodes = "", params (string Path, string Text)[] fixtures)
    {
        var player = Prepare([Scene(scene, nodes), .. fixtures]);
        player.Options = player.Options with { SceneOrder = ["Startup", "Startup"] };
        player.Start();
        player.World.Scenes.Load(scene);
        player.Step();
        return player;
    }

    /// <summary>A fixture that stands in for a scene.</summary>
    public static (string Path, string Text) Scene(string name, string nodes = "") =>
        ($"Scenes/{name}.xml", $"""<Scene base="Ui/Scene">{nodes}</Scene>""");
}
