/*
 * Replays a day of rewards up to some step, restarts the game, takes whatever is still offered and
 * compares the save with one fixed total. Because that total is the same for each starting point,
 * a reward given twice or lost shows as a wrong number of tickets, coins or bells.
 */
namespace Corvale.Game.Tests;

/// <summary>A day's rewards, cut short by a restart after each step in turn, and then taken to the end.</summary>
public sealed class RewardRestartTests
{
    /// <summary>With this luck the machine gives 20 coins.</summary>
    private const string Draw = "luck 0.5\ntap Button_Play";

    /// <summary>
    /// Each entry ends where a restart may fall, so commands joined in one entry are not separated
    /// by one. The order matters, since a step needs the screen that the step before it left.
    /// </summary>
    private static readonly string[] Day =
    [
        "expect scene Home", "expect shown Sprite_BG_Campaign", "expect sound login\ntap Sprite_BG_Campaign/Button_OK",
        "tap Result/Button_OK", "tap Button_Ads\nwait 1", "tap Btn_CloseAd", "expect sound login",
        "tap Sprite_BG_AdsLogin/Button_OK\ntap Result/Button_OK\ntap GameObject/close",
        "tap button_campaign", "tap Sprite_BG/Button", "tap Result/Button_Close\ntap button_gacha\nwait 4",
        Draw, "expect sound mawasu", "expect sound chakuchi", "tap Button_WatchAds\nwait 1", "tap Btn_CloseAd\nwait 1",
        $"{Draw}\nexpect sound chakuchi", "tap Button_WatchAds\nwait 1", "tap Btn_CloseAd\nwait 1",
        $"{Draw}\nexpect sound chakuchi",
    ];

    /// <summary>
    /// A case n plays Day[..n], so the last case finishes the day before it restarts.
    /// </summary>
    public static TheoryData<int> Steps => [.. Enumerable.Range(1, Day.Length)];

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_restart_neither_repeats_nor_loses_a_reward(int steps)
    {
        using var player = TestGame.Prepare();
        // The date lies inside the window of the dated campaign, without which the anniversary
        // reward would not be offered.
        player.Play("set TutorialEnd.Stage1 1\nclock 2018-12-24T10:00:00\nstart\ntap Btn_Start\ntap Btn_Download");
        player.Play($"tap Btn_PlayGame\n{string.Join('\n', Day[..steps])}");
        player.Play("restart\ntap Btn_Start\nexpect scene Home\nwait 4");
        TakeAllThatIsOffered(player);

        // The calendar, the video, the anniversary and three capsules.
        var expected = new Reward(Tickets: 2 + 10, Coins: 60 + 1219 + 3 * 20, Bells: 1);
        var save = player.Save;
        Assert.Equal(
            expected,
            new Reward(save.GetInt(PPKey.Ticket_Stock), save.GetInt(PPKey.Game_Coin), save.GetInt(PPKey.MyRoom_HaveItemNo)));
    }

    private static void TakeAllThatIsOffered(Player player)
    {
        // If the campaign page does not open by itself, its bonus has already been taken, and
        // button_bonus opens the calendar for what remains.
        player.Play(player.IsShown("Sprite_BG_Campaign")
            ? "tap Sprite_BG_Campaign/Button_OK\ntap Result/Button_OK\nwait 1"
            : "tap button_bonus\nwait 1");
        // Without Button_Ads the video has been watched already and only its reward is left to
        // collect.
        player.Play(player.IsShown("Button_Ads")
            ? "tap Button_Ads\ntap Btn_CloseAd\nwait 2\ntap Sprite_BG_AdsLogin/Button_OK\ntap Result/Button_OK\nwait 1"
            : "tap Sprite_BG_AdsLogin/Button_OK\nwait 1");
        IfShown("GameObject/close", "tap GameObject/close");
        IfShown("button_campaign", "tap button_campaign\ntap Sprite_BG/Button\ntap Result/Button_Close");

        player.Play("tap button_gacha\nwait 4");
        // A restart can leave the machine ready to play, behind a video or done, so each round
        // presses what is showing. Surplus rounds do nothing.
        for (var press = 0; press < 6; press++)
        {
            IfShown("Button_Play", $"{Draw}\nwait 7");
            IfShown("Btn_CloseAd", "tap Btn_CloseAd\nwait 1");
            IfShown("Button_Done", "tap Button_Done\nwait 1");
        }

        void IfShown(string name, string steps) => player.Play(player.IsShown(name) ? steps : "");
    }
}
