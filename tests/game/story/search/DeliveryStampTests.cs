using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public sealed class DeliveryStampTests
{
    // The first star is the one that the letter sent at the end of chapter 4 wins; the ticket bears its stamp after that,
    // and still bears it once its destination has come up at the end.
    [Theory]
    [InlineData("5_1", "1000", "item_ticket_received", "item_ticket_star")]
    [InlineData("5_1", "1011", "item_ticket_received", "item_ticket_star")]
    [InlineData("5_1", "0111", "item_ticket_received", "item_ticket_received")]
    [InlineData("4_41", "1000", "item_ticket_received", "item_ticket_received")]
    [InlineData("8_23", "1000", "item_ticket_destination", "item_ticket_destination_star")]
    [InlineData("8_23", "0111", "item_ticket_destination", "item_ticket_destination")]
    public void The_ticket_is_held_and_held_up_as_the_first_star_left_it(string stage, string stars, string look, string ticket)
    {
        var player = TestGame.Prepare(
            TalkFixture.Table(TalkTable.NameOf(stage), $"tag=SA1 line=あ still=s_{look}\ntag=EN line=い"),
            ("Csv/JP/ItemHave.csv", $"Stage\tItem\tItem\n{stage}\titem_nekokey\t{look}"));
        using (player)
        {
            player.Scripts[stage] = typeof(Bare);
            player.Play($"set Playing.EndFlg \"{stars}\"\nstart {stage}\nread SA1\nwait 1");

            Assert.Equal(["item_nekokey", ticket], player.Stage!.listStrItem);
            Assert.Contains(player.Shown("Img1"), still => still.Get<Sprite>().Sheet?.Name == $"ZmItem/{ticket}");
        }
    }

    private sealed class Bare : StageBase;
}
