/*
 * Drives small scenes written as markup through a player and checks what the steps do. Taps are
 * proved through the save, where the counter keeps its count under the node's name, so a saved Go
 * of 1 means that just one tap arrived. Button is the shared target, which the theories surround
 * with covers, blockers, hidden parents and a scrolling list.
 */
namespace Corvale.Workbench.Tests;

public class PlayerTests
{
    private const string Button = """<Node name="Go"><Box size="200 80"/><TapArea/><Counter/></Node>""";

    /// <summary>
    /// Rows lie 100 units apart in a panel 200 high, so Row17, at -1700, can be tapped only after
    /// scrolling. Each row holds a Go, so a target needs the row's name in front, as in Row17/Go.
    /// </summary>
    private static readonly string List = $"""
        <Node name="List"><Panel clip="300 200"/><ScrollView/>{string.Concat(Enumerable.Range(0, 20).Select(Row))}</Node>
        """;

    /// <summary>
    /// The first Cover is as wide as the button but sits 20 units to its left, which leaves a strip
    /// 20 units wide to tap. A Fleeting cover has to be waited out. In the fourth scene the Go
    /// under the hidden Old is passed over, and New(Clone) answers to New.
    /// </summary>
    public static TheoryData<string, string> Reachable => new()
    {
        { Button + """<Node name="Cover" at="-20 0"><TapArea size="200 200"/></Node>""", "Go" },
        { Button + """<Node name="Cover"><TapArea size="900"/><Fleeting/></Node>""", "Go" },
        { Button + """<Node name="Fade"><Blocker/><Fleeting/></Node>""", "Go" },
        { $"""<Node name="Old" hidden="true">{Button}</Node><Node name="New(Clone)" angle="30">{Button}</Node>""", "New/Go" },
        { """<Node name="Go" at="400 0"><Box size="200"/><TapArea/><Counter/></Node>""", "Go" },
        { List, "Row17/Go" },
    };

    /// <summary>
    /// Holds a scene, the step that must fail in it and a piece of the report. The theory plays
    /// start first, which is why the last entry fails: set belongs before it.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { Button, "tap Og", "nothing is named \"Og\"\nin reach in the scene Only: Go" },
        { Button + """<Node name="Dim"><TapArea size="900"/></Node>""", "tap Go", "\"Go\" is covered by \"Dim\"" },
        { List + """<Node name="Dim"><TapArea size="900"/></Node>""", "tap Row17/Go", "outside the screen or its panel" },
        { Button + """<Node name="Fade"><Blocker/></Node>""", "tap Go", "behind the blocker \"Fade\"" },
        { Button + """<Node name="Eye"><Camera takesInput="false"/></Node>""", "tap Go", "takes no input" },
        { $"""<Node name="Menu" hidden="true">{Button}</Node>""", "tap Go", "is hidden with \"Menu\"" },
        { """<Node name="Go"><TapArea size="90"/><Counter breaksAt="1"/></Node>""", "tap Go", "worn out" },
        { Button, "expect scene Home", "the scene is Only" },
        { Button, "expect not shown Go", "\"Go\" is shown" },
        { Button, "expect hidden Og", "is named \"Og\"" },
        { Button, "expect sound button", "heard nothing" },
        { Button, "type abc", "no text field" },
        { Button, "set Coins 3", "before the start" },
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void A_tap_waits_scrolls_and_finds_a_free_point(string scene, string target)
    {
        using var player = Fixture.PlayerOf(scene);
        player.Play($"start\ntap {target}");
        Assert.Equal(1, player.Save.GetInt("Go"));
    }

    /// <summary>
    /// The order of the names decides: Og does not exist and Hidden has a hidden parent, so the
    /// first case falls through to Go. With no name in reach the answer is null.
    /// </summary>
    [Theory]
    [InlineData("Og Hidden Go Free", "Go")]
    [InlineData("Free Go", "Free")]
    [InlineData("Hidden Og", null)]
    public void Of_several_names_the_first_in_reach_is_taken_in_their_order(string names, string? first)
    {
        using var player = Fixture.PlayerOf(Button + """
            <Node name="Menu" hidden="true"><Node name="Hidden"><Box size="50"/><TapArea/></Node></Node>
            <Node name="Free" at="0 300"><Box size="50"/><TapArea/></Node>
            """);
        player.Play("start");
        Assert.Equal(first, player.FirstInReach(names.Split(' ')));
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_names_its_line_and_what_was_in_the_way(string scene, string step, string complaint)
    {
        using var player = Fixture.PlayerOf(scene);
        var failure = Assert.Throws<PlayException>(() => player.Play($"start\n# a comment\n{step}"));
        Assert.StartsWith($"steps:3: {step}\n", failure.Message);
        Assert.Contains(complaint, failure.Message);
    }

    /// <summary>
    /// Go is set to 41, so one tap makes the 42 that must still be there after the restart, while
    /// the typed text is gone. The quoted 007 must not pass for the unquoted one. Colour tags are
    /// left out of the text compared, and a # inside quotes opens no comment.
    /// </summary>
    [Fact]
    public void Steps_act_on_the_device_and_the_save_outlives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory();
        using (var player = Fixture.PlayerOf(
            Button + """
            <Node name="Field" at="0 200"><Label size="300 50"/><TextField label="."/></Node>
            <Node name="Note" at="0 -200"><Label text="[ff0000]赤[-]と\n#1"/></Node>
            <Node name="Ghost" alpha="0"><Box/></Node>
            """,
            folder.FullName))
        {
            player.Play("""
                set Go 41
                set Code "007"
                start
                tap 0 0   # the button
                expect sound button
                tap Field
                type two words
                tap 0 -400
                expect text Field "two words"
                expect text Note "赤と\n#1"
                expect hidden Ghost
                restart
                expect text Field ""
                expect saved Go 42
                expect not saved Code 007
                clock 2027-03-01T04:59:00
                wait 60
                leave 3600
                """);
            // A minute of waiting takes 04:59 to 05:00, and an hour away makes it 06:00.
            Assert.Equal(new DateTime(2027, 3, 1, 6, 0, 0), player.Device.LocalNow);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void Patience_does_not_run_while_the_game_waits_for_its_workers()
    {
        // The workers finish long after thirty seconds of frames, as a download does on a slow machine.
        using var player = Fixture.PlayerOf(
            $"""<Node name="Gate"><SlowWork frames="2400"/><Node name="Menu" hidden="true">{Button}</Node></Node>""",
            workers: Workers.Threads);
        player.Play("start");
        Assert.Equal(0, player.WaitPatiently(1));
        // Go lies under a Menu that starts hidden, so the tap has to outwait the work before it
        // can land.
        player.Play("tap Go");
        Assert.Equal(1, player.Save.GetInt("Go"));
    }

    private static string Row(int number) => $"""<Node name="Row{number}" at="0 {-100 * number}">{Button}</Node>""";
}
