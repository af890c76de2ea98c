namespace Corvale.Game.Tests;

public class StartUpTests
{
    [Fact]
    public void A_game_runs_and_restarts_without_a_fault()
    {
        using var player = TestGame.Start();
        player.Play("wait 5\nrestart\nwait 5");
    }
}
