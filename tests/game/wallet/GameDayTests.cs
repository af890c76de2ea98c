/*
 * Checks what a time sync decides: when a game day begins, how the campaign and login days count
 * on, when a draw is due and whether the dated campaign is open. The tests put values into the
 * save, let Client.SyncAt set the clock and sync, and read the result from the save or from
 * CorvaleTimeManager. One Client serves a whole case, so the save carries over from one visit to
 * the next, even across Restart.
 */
namespace Corvale.Game.Tests;

public class GameDayTests
{
    private readonly Client game = new();

    /// <summary>Each visit is a start and a sync: "day time", and after ">" the boundary that a rollover sets.</summary>
    [Theory]
    [InlineData("01 10:00 >02", "01 23:00", "02 04:59:59", "02 05:00 >03", "02 09:00")]
    [InlineData("01 10:00 >02", "02 09:00 >03", "05 03:00 >05", "05 04:00", "05 06:00 >06")]
    [InlineData("01 03:00 >01", "01 04:30", "01 05:00 >02", "02 04:00")]
    [InlineData("05 10:00 >06", "01 10:00", "09 10:00 >10")]
    public void A_game_day_begins_once_at_the_first_sync_after_five(params string[] visits)
    {
        foreach (var visit in visits.Select(visit => visit.Split(" >")))
        {
            game.Restart();
            // Cleared before the sync, so that a 1 afterwards means that this very visit began a
            // day.
            game.Save.SetInt(PPKey.IsGetLoginBonus, 0);
            game.SyncAt($"2027-03-{visit[0]}");

            var next = game.Save.GetInt(PPKey.IsGetLoginBonus) == 1 ? PPManager.instance.GetDate(PPKey.iTicketPayData) : null;
            // A visit without ">" has one part, fails the pattern and expects null. "01 10:00 >02"
            // expects 2027-03-02 05:00.
            Assert.Equal(visit is [_, var day] ? Client.Date($"2027-03-{day} 05:00") : null, next);
        }
    }

    [Fact]
    public void The_campaign_leads_into_the_login_calendar_and_an_untaken_bonus_holds_its_calendar()
    {
        var days = new List<(int Campaign, int Login, int Ads)>();
        for (var day = 1; day <= 16; day++)
        {
            game.SyncAt($"2027-03-{day:00} 12:00");
            days.Add((Saved(PPKey.iCampaignDay), Saved(PPKey.iLoginBonusDay), Saved(PPKey.iLoginBonusAdsDay)));
            // Zero stands for a bonus that was taken. The ads flag is left at 1 after day 2, which
            // is why the ads calendar shows 2 again on day 3.
            game.Save.SetInt(PPKey.IsGetLoginBonus, 0);
            game.Save.SetInt(PPKey.IsGetAdsLoginBonus, day == 2 ? 1 : 0);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, -1, -1], days[..9].Select(day => day.Campaign));
        // The slice starts at day 7: the login calendar stays at 0 through day 8, counts 1 on day
        // 9 and wraps from 7 to 1 on day 16.
        Assert.Equal([0, 0, 1, 2, 3, 4, 5, 6, 7, 1], days[6..].Select(day => day.Login));
        Assert.Equal([1, 2, 2, 3, 4, 5, 6, 7, 1], days[..9].Select(day => day.Ads));
    }

    [Theory]
    [InlineData("01 11:00", 2, "01 11:59", false)]
    [InlineData("01 11:00", 2, "01 12:00", true)]
    [InlineData("01 13:00", 2, "01 20:00", false)]
    [InlineData("01 13:00", 11, "01 20:00", true)]
    [InlineData("01 23:00", 2, "02 00:00", true)]
    public void A_draw_is_due_every_half_day_or_when_one_is_waiting(string last, int status, string now, bool due)
    {
        // Half days turn at 00:00 and 12:00. From 13:00 to 20:00 no turn is passed, so status 2
        // gives no draw, while status 11 gives one regardless.
        PPManager.instance.SetDate(PPKey.sLastTimeGacha, Client.Date($"2027-03-{last}"), false);
        game.Save.SetInt(PPKey.iGachaStatus, status);
        game.SyncAt($"2027-03-{now}");
        Assert.Equal(due, game.Time.isShowGacha);
    }

    [Theory]
    [InlineData("2027-03-01 11:59")]
    [InlineData("2027-03-01 23:59")]
    public void The_draw_comes_due_by_itself_half_a_minute_into_a_half_day(string now)
    {
        PPManager.instance.SetDate(PPKey.sLastTimeGacha, Client.Date(now), false);
        game.SyncAt(now);
        // From 11:59 this reaches 12:00:29, just short of the half minute; the two further seconds
        // reach 12:00:31. No second sync is made.
        game.Player.Wait(89);
        Assert.False(game.Time.isShowGacha);
        game.Player.Wait(2);
        Assert.True(game.Time.isShowGacha);
    }

    [Theory]
    [InlineData("2018-12-19 16:59", 0, 0, 0)]
    [InlineData("2018-12-19 17:00", 0, 1, 1)]
    [InlineData("2019-01-12 23:59", 2, 1, 2)]
    [InlineData("2027-03-01 10:00", 0, 0, -1)]
    public void The_dated_campaign_is_open_only_in_its_window(string now, int bonusBefore, int open, int bonus)
    {
        // Inside the window a bonus of 0 becomes 1 and a bonus of 2 is kept. Before it 0 stays,
        // and long after it 0 becomes -1.
        game.Save.SetInt(PPKey.IsGetOneYearCampaign, bonusBefore);
        game.SyncAt(now);
        Assert.Equal((open, bonus), (Saved(PPKey.iCPDuringTheEvent), Saved(PPKey.IsGetOneYearCampaign)));
    }

    private int Saved(string key) => game.Save.GetInt(key);
}
