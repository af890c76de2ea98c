/*
 * Checks the time that the game takes from a time server: its value, how it runs on between
 * replies, and what callers hear when replies are lost, unsound or overlapping. SyncDate sets the
 * shared time, while GetNow hands a time to its callback. TamperWithTime alters replies on the
 * simulated wire, and one test asks a real server instead.
 */
namespace Corvale.Game.Tests;

public class NetworkTimeTests
{
    private readonly Client game = new();
    private readonly List<DateTime?> answers = [];

    /// <summary>
    /// The 2036 cases lie one second before and after the 32-bit NTP seconds wrap, at 06:28:16 UTC,
    /// as a zone nine hours ahead reads it.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01 04:59:59")]
    [InlineData("2036-02-07 15:28:15")]
    [InlineData("2036-02-07 15:28:17")]
    [InlineData("2090-12-31 23:00:00")]
    public void The_time_is_the_servers_in_the_devices_zone_and_runs_on_between_replies(string time)
    {
        Assert.Null(game.Time.DateTime);
        game.SyncAt(time);
        // The device clock is thrown far back after the sync; the game's time must run on by two
        // seconds and not follow it.
        game.Player.Clock.SetLocal(Client.Date("2001-01-01"));
        game.Player.Wait(2);
        Assert.Equal(Client.Date(time).AddSeconds(2), game.Time.DateTime!.Value, TimeSpan.FromMilliseconds(20));
    }

    [Fact]
    public void The_time_agrees_with_a_real_time_server()
    {
        using var server = Peer.Chronyd();
        var real = new Client(BuildSettings.Empty.With(BuildSettings.TimeServerName, $"{server.Address}"));

        var before = real.World.Device.ToLocal(DateTimeOffset.UtcNow);
        real.Time.GetNow(answers.Add, WantToWait: false);
        real.PlayUntil(() => answers.Count > 0);

        // Read after the answer, so the two readings enclose it; five milliseconds are allowed on
        // either side.
        var after = real.World.Device.ToLocal(DateTimeOffset.UtcNow);
        Assert.InRange(answers[0]!.Value, before.AddMilliseconds(-5), after.AddMilliseconds(5));
    }

    [Theory]
    [InlineData("lost")]
    [InlineData("short")]
    [InlineData("not from a server")]
    [InlineData("unsynchronised")]
    [InlineData("told to go away")]
    [InlineData("no echo")]
    public void Without_a_sound_reply_everyone_is_told_after_ten_seconds_and_can_ask_again(string fault)
    {
        // Each case spoils one thing in the 48-byte NTP reply: its length, the mode, the leap
        // bits, the stratum, or the echoed request time in bytes 24 to 31, which is the default
        // case.
        game.TamperWithTime = reply => fault switch
        {
            "lost" => null,
            "short" => reply[..47],
            "not from a server" => [0x0B, .. reply[1..]],
            "unsynchronised" => [(byte)(reply[0] | 0xC0), .. reply[1..]],
            "told to go away" => [reply[0], 0, .. reply[2..]],
            _ => [.. reply[..24], .. new byte[8], .. reply[32..]],
        };
        game.Time.GetNow(answers.Add, WantToWait: true);
        game.Time.SyncDate(() => Assert.Fail("synced"), lost: () => answers.Add(null));

        // At 9.9 seconds nobody has been told; at 10.1 both the query and the sync have.
        game.Player.Wait(9.9f);
        Assert.Empty(answers);
        game.Player.Wait(0.2f);
        Assert.Equal([null, null], answers);
        Assert.False(game.Time.GetDataComplete);
        Assert.False(game.Save.Has(PPKey.iTicketPayData));

        game.TamperWithTime = reply => reply;
        game.Time.GetNow(answers.Add, WantToWait: false);
        game.Player.Wait(20);
        // The first two entries are the earlier failures; the third shows that a new request works
        // once replies are sound.
        Assert.Equal([false, false, true], answers.Select(answer => answer.HasValue));
    }

    [Fact]
    public void Overlapping_requests_are_each_answered_once()
    {
        var order = new List<string>();
        game.Time.SyncDate(() => order.Add("sync"));
        game.Time.GetNow(now => order.Add($"patient {now:HH}"), WantToWait: true);
        game.Time.GetNow(now => order.Add($"query {now:HH}"), WantToWait: false);
        game.Time.SyncDate(() => order.Add("second sync"));

        game.Player.Wait(0.4f);
        // Sorted before comparing, because the order among these three is not part of the promise.
        // The patient request must still be open.
        Assert.Equal(["query 10", "second sync", "sync"], order.Order());
        game.Player.Wait(20);
        // The slice holds a single entry, so nobody is answered twice in the long wait.
        Assert.Equal(["patient 10"], order[3..]);
        // Two syncs on the same day still count one campaign day.
        Assert.Equal(1, game.Save.GetInt(PPKey.iCampaignDay));
    }

    [Fact]
    public void Without_a_connection_a_query_is_answered_at_once()
    {
        game.Wire.IsReachable = false;
        game.Time.GetNow(answers.Add, WantToWait: true);
        // There is no Wait before this check, so the callback must have run inside GetNow, even
        // with WantToWait set.
        Assert.Equal([null], answers);
    }
}
