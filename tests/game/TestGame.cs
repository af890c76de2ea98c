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
}
