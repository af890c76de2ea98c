namespace Corvale.Game.Tests;

public class EndingTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 51)]
    public void A_press_hurries_the_credits_only_once_they_have_been_seen(int seen, float secondsPlayed)
    {
        using var player = TestGame.StartIn("Home");
        player.Save.SetInt(PPKey.Common_EndCredits, seen);
        player.World.Scenes.Load("EndCredits");
        player.Wait(1);
        var clip = player.World.Named("MiddleObj").Get<ClipPlayer>()["EndCreditsAm"];
        var before = clip.Time;

        player.World.Input.Press(default);
        player.Wait(1);
        player.World.Input.Release(default);
        player.Wait(1);

        Assert.Equal(secondsPlayed, clip.Time - before, tolerance: 1f);
    }

    [Fact]
    public void Skipping_the_credits_leads_on_at_once()
    {
        using var player = TestGame.StartIn("Home", "", TestGame.Scene("LoadForGame"));
        player.Save.SetInt(PPKey.Common_EndCredits, 1);
        player.World.Scenes.Load("EndCredits");

        player.Play("tap btn_Skip\nexpect scene LoadForGame");
    }

    [Fact]
    public void The_hours_from_the_opening_to_the_true_ending_are_recorded_once()
    {
        using var player = TestGame.StartIn("Home");
        PPManager.instance.SetDate(PPKey.FirstStartGame, player.Device.LocalNow.AddHours(-30.5), autosave: false);
        player.Save.SetString(PPKey.VelkoAnalyticsSaveFlg, "000");

        for (var viewing = 0; viewing < 2; viewing++)
        {
            player.World.Scenes.Load("TrueEnd");
            player.Wait(2);
        }

        Assert.Single(((MemoryLog)player.Device.EventLog).Lines, line => line.Contains("OPtoTRUEEND=30"));
        Assert.Equal("100", player.Save.GetString(PPKey.VelkoAnalyticsSaveFlg));
    }
}
