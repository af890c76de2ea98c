using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public sealed class FiveAgesTests
{
    [Fact]
    public void Every_age_is_seen_in_turn_and_the_end_is_told_once()
    {
        using var player = TestGame.StartWithOnly("""<Node name="Ages" base="Production/still14_anime"/>""");
        var ages = player.World.Root.Child<still14_anime>("Ages");
        var finishes = 0;
        ages.OnFinish = () => finishes++;

        // Half a second into each picture. The third and fourth come just as their layers' last ones are due to go.
        (float Wait, Node Layer, string Picture)[] moments =
        [
            (6.5f, ages.goChara_2, "still14_2"),
            (1, ages.goChara_1, "still14_3"),
            (1, ages.goChara_2, "still14_4"),
            (1, ages.goChara_1, "still14_5"),
            (2.75f, ages.goChara_2, "still14_6"),
        ];
        foreach (var (wait, layer, picture) in moments)
        {
            player.Wait(wait);
            Assert.Equal((picture, true), (layer.Get<Sprite>().PictureName, layer.Shown));
        }

        Assert.Equal(0, finishes);
        player.Wait(6);
        Assert.Equal(1, finishes);
        Assert.False(ages.Node.Exists());
    }
}
