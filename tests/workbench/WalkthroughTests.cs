/*
 * Covers the reading of walkthrough files and the running of a folder of them. Malformed lines go
 * through Walkthrough.Load alone, while the folder test lets a runner play whole files and then
 * looks at its output and the pictures it leaves. Both put their files in a temporary folder
 * through Write.
 */
namespace Corvale.Workbench.Tests;

public sealed class WalkthroughTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("tpa Go", "\"tpa Go\" is no step")]
    [InlineData("tap 1 up", "\"tap NAME\" or \"tap X Y\"")]
    [InlineData("wait 1,5", "\"wait SECONDS\"")]
    [InlineData("clock 03/01/2027", "\"clock TIME\"")]
    [InlineData("expect not tap Go", "is no step")]
    [InlineData("expect text Note \"open", "a quote is not closed")]
    [InlineData("include nowhere", "no file \"nowhere\"")]
    [InlineData("include bad", "including itself")]
    public void A_malformed_line_is_reported_with_file_and_line(string line, string complaint)
    {
        var path = Write("bad.walk", $"start\r\n\r\n{line}\r\n");
        var error = Assert.Throws<ContentException>(() => Walkthrough.Load(path));
        Assert.StartsWith($"{path}:3: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void A_folder_is_played_with_its_fixtures_and_a_failure_keeps_the_screen()
    {
        // Takes the name of the game's first scene, so that start opens this fixture in place of
        // the installed one.
        Write($"content/Scenes/{Game.CorvaleGame.Options.SceneOrder[0]}.xml", """<Scene><Node name="Fixture"/></Scene>""");
        Write("_opening.walk", "start");
        Write("good.walk", "include _opening\nexpect shown Fixture");
        Write("bad.walk", "include _opening\ntap Nothing");
        var output = new StringWriter();
        var runner = new WalkthroughRunner(GameContent.Installed, output) { FailuresFolder = folder, ShotsFolder = folder };

        Assert.Equal(1, runner.Run([folder]));
        Assert.Contains("bad.walk:2: tap Nothing", output.ToString());
        // The folder holds three walkthroughs, but _opening is only included by the others and is
        // not counted.
        Assert.EndsWith("1 passed, 1 failed", output.ToString().TrimEnd());
        Assert.True(File.Exists(Path.Combine(folder, "bad.png")));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(folder, "good")).Length);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
