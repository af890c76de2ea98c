/*
 * Lets the monkey tap about in tiny scenes until the run fails, and checks both kinds of failure.
 * A fault met in the scene must be repeatable: the monkey writes its steps to a writer, and a
 * second player plays that text to the same fault and the same save. A run whose taps change
 * nothing must fail too.
 */
namespace Corvale.Workbench.Tests;

public class MonkeyTests
{
    [Fact]
    public void The_printed_run_meets_the_same_fault_on_the_same_line()
    {
        const string scene = """
            <Node name="Safe" at="0 200"><TapArea size="90"/><Counter/></Node>
            <Node name="Frail"><TapArea size="90"/><Counter breaksAt="20"/></Node>
            """;
        using var first = Fixture.PlayerOf(scene);
        using var second = Fixture.PlayerOf(scene);
        var printed = new StringWriter();

        var found = Assert.Throws<PlayException>(() => new Monkey(first, seed: 7, printed).Run(["start"], taps: 500));
        var repeated = Assert.Throws<PlayException>(() => second.Play(printed.ToString()));

        Assert.Contains("worn out", found.Message);
        // Only the leading source name, monkey or steps, may differ, so the line number in the
        // report has to match as well.
        Assert.Equal(found.Message.Split('\n')[0].Replace("monkey", "steps"), repeated.Message.Split('\n')[0]);
        Assert.Equal(first.Save.Entries, second.Save.Entries);
    }

    [Theory]
    [InlineData("""<Node name="Go"><TapArea size="90"/><Counter/></Node><Node name="Fade"><TapArea size="2000"/></Node>""")]
    [InlineData("""<Node name="Go"><TapArea size="90"/><Dud/></Node>""")]
    public void Input_that_stays_off_or_leads_nowhere_fails_the_run(string scene)
    {
        using var player = Fixture.PlayerOf(scene);
        var failure = Assert.Throws<PlayException>(() => new Monkey(player, seed: 1, TextWriter.Null).Run(["start"], taps: 100));
        Assert.Contains("nothing has led on for 2 minutes", failure.Message);
    }
}

/// <summary>
/// Takes the tap but changes nothing, which is how a scene leads nowhere.
/// </summary>
internal sealed class Dud : Behaviour, IClickHandler
{
    public void OnClick() { }
}
