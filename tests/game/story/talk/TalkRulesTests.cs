namespace Corvale.Game.Tests;

public sealed class TalkRulesTests
{
    private static readonly (string Row, string Complaint)[] Slips =
    [
        ("line=一@二@三@四", "the line takes more than three rows"),
        ($"line={new string('あ', 61)}", "the line takes more than three rows"),
        ("who=98", "there is no speaker"),
        ("stand=3 face=9", "there is no face"),
        ("fx=flash", "there is no effect word"),
        ("bgm=nothing", "there is no music"),
        ("bg=bg_nowhere", "there is no background"),
        ("fade=1b", "there is no fade"),
        ("still=still02", "there is no still"),
        ("next=IG_item_nothing", "there is no item"),
        ("next=Nowhere", "no row is tagged"),
        ("next=CSV2_2", "\"CSV2_2\" only works as the one next tag of a tagged row"),
        ("tag=Leave next=CSV2_99", "there is no stage"),
        ("tag=TEST", "no jump can reach"),
        ("question=2-はい-いい-え next=SA1-SA1", "a question needs a count"),
        ("tag=SA2 fx=miss", "\"miss\" can be reached with no amount at stake"),
        ("line=おわり", "the talk runs past the end of the table"),
    ];

    [Fact]
    public void The_check_names_the_line_of_every_slip_and_passes_a_sound_row()
    {
        var rows = Slips.Select(slip => slip.Row).Prepend($"tag=SA1 line={new string('あ', 60)}");
        var (path, text) = TalkFixture.Table("SubStory/SS99", string.Join('\n', rows));
        var output = new StringWriter();
        CheckCommand.Run(GameContent.Installed.With([ContentFile.FromText(path, text)]).Library, output);

        Assert.All(Slips.Index(), slip => Assert.Contains($"{path}:{slip.Index + 3}: {slip.Item.Complaint}", output.ToString()));
        Assert.Contains("there is no stage script SS99", output.ToString());
        Assert.DoesNotContain($"{path}:2:", output.ToString());
    }
}
