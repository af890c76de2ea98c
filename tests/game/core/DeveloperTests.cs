/*
 * Checks the developer tools: where drafts are read from, how exports are written and whether the
 * debug menus work. The files are entries of a dictionary in memory, which the tests fill and read
 * directly.
 */
namespace Corvale.Game.Tests;

public sealed class DeveloperTests : IDisposable
{
    private readonly Player player = TestGame.StartIn("Home");

    private Dictionary<string, string> Files => ((MemoryDeveloperFiles)player.Device.DeveloperFiles).Texts;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_draft_is_read_from_the_first_listed_folder_that_exists()
    {
        Files["/home/VelkoDebugResources/Draft.csv"] = "beside the content";
        Files["/mine/VelkoDebugResources/Draft.csv"] = "mine";
        Assert.Equal("beside the content", CSVMethod.ReadFile_LocalPath("Draft"));

        // The list replaces the default folder. "/theirs" is passed over because nothing lies
        // below it, and the \r of each line must not end up in the path.
        Files["/home/CustomURLPath.txt"] = "/theirs\r\n/mine\r\n";
        Assert.Equal("mine", CSVMethod.ReadFile_LocalPath("Draft"));
        Assert.Equal("", CSVMethod.ReadFile_LocalPath("Other"));
    }

    [Fact]
    public void The_first_export_of_a_run_replaces_the_file_and_later_ones_append()
    {
        Files["log"] = "yesterday\n";
        MyDebug.OutputDebugFile.DataExport_Text("log", ["one"]);
        MyDebug.OutputDebugFile.DataExport_Text("log", ["two"]);
        Assert.Equal("one\ntwo\n", Files["log"]);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("GameMenu")]
    public void Every_row_of_a_menu_reaches_an_entry(string template)
    {
        var menu = player.World.Spawn($"Developer/{template}");
        menu.Get<DebugPopUp_DebugMenu>().ViewDialog();
        // Nothing is asserted in this loop, so a row without an entry fails the test only if its
        // tap throws.
        foreach (var row in menu.AllBelow<DebugMenuButtonSetting>())
        {
            player.Tap(row.Node.Child("Grid/button1"));
        }

        player.Tap("Btn_Close");
        Assert.False(menu.Exists());
    }
}
