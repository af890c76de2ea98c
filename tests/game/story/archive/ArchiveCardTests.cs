using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public sealed class ArchiveCardTests
{
    // The card row, the row that tells of the card, and one after them.
    private const string Rows = "tag=SA1\ntag=Gi3 line=貼り紙\nline=写した se=get\nline=続き\ntag=EN";

    [Fact]
    public void A_card_is_recorded_once_and_added_to_what_is_saved()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", "tag=SA1\ntag=EN");
        var (stage, save) = (player.Stage!, PPManager.instance);

        // An older build's save, which knew fewer cards.
        save.SetString(PPKey.Archive_Card, "1", autosave: false);
        Assert.False(stage.ArchiveGetCheck("Ac2"));
        Assert.True(stage.ArchiveGetCheck("Ac2"));
        Assert.Equal("100000010000000", save.GetString(PPKey.Archive_Card));

        // What is saved meanwhile, as by a restored backup, is kept beside the visit's own cards.
        save.SetString(PPKey.Archive_Card, "001000000000000", autosave: false);
        Assert.False(stage.ArchiveGetCheck("Gi6"));
        Assert.True(stage.ArchiveGetCheck("Gi1"));
        Assert.Equal("101001010000000", save.GetString(PPKey.Archive_Card));

        Assert.False(stage.ArchiveGetCheck("Ac0"));
        Assert.False(stage.ArchiveGetCheck("Gi7"));
        Assert.Equal("101001010000000", save.GetString(PPKey.Archive_Card));
    }

    [Fact]
    public void A_card_shows_over_the_talk_the_first_time_without_the_prompt_and_its_telling_is_passed_over_after()
    {
        using (var first = Visit(saved: "1"))
        {
            first.Play("""
                tap Tap
                expect shown Archive
                expect saved Archive.Card "101000000000000"
                expect text TalkWindow/Text 貼り紙
                wait 1
                expect shown Archive
                expect hidden TalkWindow/tenmetu
                wait 3
                expect hidden Archive
                expect shown TalkWindow/tenmetu
                tap Tap
                expect text TalkWindow/Text 写した
                expect sound get
                """);
        }

        using var again = Visit(saved: "001000000000000");
        again.Play("read Gi3\nexpect hidden Archive\ntap Tap\nexpect text TalkWindow/Text 続き\nexpect not sound get");
    }

    [Fact]
    public void A_card_lands_with_sparks_in_front_of_it_that_keep_off_its_writing()
    {
        using var player = Visit(saved: "");
        player.Play("tap Tap\nexpect shown Archive\nwait 0.5");

        var archive = player.Stage!.GC_GameManager.GC_Am_archive.Node;
        var emitters = archive.AllBelow<ParticleEmitter>().ToHashSet();
        var order = player.World.DrawOrder.ToArray();
        var card = Array.FindIndex(order, placed => placed.Item.Node == archive.Child("Card"));
        var face = order[card].Item.Bounds.Transformed(order[card].Transform);
        var writing = new Rect(face.Min + new Vector2(40), face.Max - new Vector2(40));

        var sparks = order.Index()
            .Where(placed => placed.Item.Item is ParticleEmitter emitter && emitters.Contains(emitter)).ToList();
        Assert.NotEmpty(sparks);
        Assert.All(sparks, placed => Assert.True(placed.Index > card, $"{placed.Item.Item.Node.Path} is behind the card"));

        var places = sparks.SelectMany(placed => ((ParticleEmitter)placed.Item.Item).Particles.ToArray()
            .Select(spark => Vector2.Transform(spark.Position, placed.Item.Transform))).ToList();
        Assert.True(places.Count >= 20, $"only {places.Count} sparks are alive as the card lands");
        Assert.DoesNotContain(places, writing.Contains);
    }

    [Fact]
    public void A_skip_stops_at_a_new_card_and_runs_past_one_that_is_got()
    {
        const string skip = "tap bt_TalkSpeedMenu\ntap bt_Skip";
        using (var first = Visit(saved: ""))
        {
            first.Play($"{skip}\nexpect talk Gi3\nexpect shown Archive\nwait 4\nread EN");
        }

        using var again = Visit(saved: "001000000000000");
        again.Play($"{skip}\nexpect talk EN\nexpect hidden Archive");
    }

    [Theory]
    [InlineData("1_2", "Gi1", "")]
    [InlineData("2_1", "Gi2", "read\ntap FullBody\ntap Talk2")]
    [InlineData("2_2", "Gi4", "read\ntap FullBody\ntap Talk1")]
    [InlineData("2_3", "Gi3", "read\ntap Ans1\nread\ntap Ans2\nread\ntap Ans3")]
    [InlineData("8_22", "Gi6", "")]
    [InlineData("SS1", "Ac1", "")]
    [InlineData("SS2", "Ac2", "")]
    [InlineData("SS3", "Ac3", "read\ntap Ans2")]
    [InlineData("SS4", "Ac4", "")]
    [InlineData("SS5", "Ac5", "")]
    [InlineData("SS6", "Ac6", "")]
    [InlineData("SS7", "Ac7", "")]
    [InlineData("SS8", "Ac8", "read\ntap Ans3")]
    [InlineData("SS10", "Ac9", "")]
    [InlineData("SS11", "Gi5", "")]
    public void A_stage_played_again_shows_no_card_and_passes_over_its_telling(string stage, string card, string steps)
    {
        using var player = TestGame.Prepare();
        player.Play($"set Archive.Card \"111111111111111\"\nstart {stage}\n{steps}\nread {card}\nexpect hidden Archive");
        var row = player.Stage!.AdvtalkIndex;
        player.Play("tap Tap\nwait 1\nexpect not sound get\nexpect hidden Archive");

        Assert.Equal(row + 2, player.Stage.AdvtalkIndex);
        Assert.Equal("111111111111111", PPManager.instance.GetString(PPKey.Archive_Card));
    }

    // The stage's first row, with this saved beforehand.
    private static Player Visit(string saved)
    {
        var player = TestGame.Prepare(TalkFixture.Table(TalkTable.NameOf("2_1"), Rows));
        player.Scripts["2_1"] = typeof(OriginalStageScript);
        player.Play($"set Archive.Card \"{saved}\"\nstart 2_1\nread SA1");
        return player;
    }
}
