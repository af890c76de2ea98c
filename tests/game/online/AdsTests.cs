/*
 * Drives the ad manager through its static Instance in a running game and records the statuses it
 * reports. Request starts a play and returns a list that fills up as game time passes, so tests
 * call it first, then wait or tap, and only then compare. Fetch starts a game on a chosen network
 * and asks for a new configuration, which covers bad, missing and empty downloads. FlakySource and
 * SilentNetwork imitate an ad source and a line that misbehave.
 */
using Corvale.Game.Online;
using static Corvale.Game.Online.TorvikAdsManagerController;

namespace Corvale.Game.Tests;

public sealed class AdsTests
{
    /// <summary>
    /// A JSON fragment without outer braces, to be set into the larger answers below as their sound
    /// part.
    /// </summary>
    private const string Movies = """ "MovieAds": [{ "Type": "Ovrin", "Percentage": "1" }] """;

    private static TorvikAdsManagerController Ads => TorvikAdsManagerController.Instance;

    [Theory]
    [InlineData("Btn_CloseAd", MovieAdsStatus.Finished)]
    [InlineData("Btn_Skip", MovieAdsStatus.Failed)]
    public void A_play_reports_its_start_and_one_result_to_its_own_requester(string button, MovieAdsStatus result)
    {
        using var player = TestGame.StartIn("Fixture");
        player.Network.IsReachable = false;
        // The second request replaces the callback while the first play is pending, so the first
        // list is complete only if the manager keeps a callback for each play.
        var (first, second) = (Request(), Request());
        // Nothing is reported within the call itself; even Started comes only when game time moves
        // on.
        Assert.Empty(first);

        player.Play($"tap {button}\nwait 10");
        Assert.Equal([MovieAdsStatus.Started, result], first);
        Assert.Equal([MovieAdsStatus.Failed], second);
    }

    [Fact]
    public void The_interstitial_stands_in_once_for_each_load_and_failed_loads_reach_nobody()
    {
        using var player = TestGame.StartIn("Fixture");
        var interstitial = new FlakySource { IsReady = true };
        // Both video sources are one source that is never ready, which leaves the interstitial as
        // the only choice.
        Ads.Sources[MovieAdsEnum.VelkoAds] = Ads.Sources[MovieAdsEnum.OvrinAds] = new FlakySource();
        Ads.Sources[MovieAdsEnum.OvrinInterstitialAds] = interstitial;

        var (shown, refused) = (Request(), Request());
        player.Wait(10);
        // The source reports its end twice, yet a single Finished may arrive. Showing it also used
        // up its readiness, so the second request is refused.
        Assert.Equal([MovieAdsStatus.Started, MovieAdsStatus.Finished], shown);
        Assert.Equal([MovieAdsStatus.Failed], refused);

        // From here a load succeeds. The test calls none itself, so the manager has to try again
        // within the three seconds.
        interstitial.Loads = true;
        player.Wait(3);
        Assert.True(interstitial.IsReady);
    }

    /// <summary>
    /// In order: an error status with a sound body, no JSON, a list as root, no MovieAds, a
    /// percentage that is no string, a negative one, and a picture path that climbs out of its
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(500, $$"""{ "ScrollAds": [], {{Movies}} }""")]
    [InlineData(200, "<html>Bad gateway</html>")]
    [InlineData(200, "[]")]
    [InlineData(200, """{ "ScrollAds": [] }""")]
    [InlineData(200, """{ "ScrollAds": [], "MovieAds": [{ "Type": "Ovrin", "Percentage": 5 }] }""")]
    [InlineData(200, """{ "ScrollAds": [], "MovieAds": [{ "Type": "Ovrin", "Percentage": "-5" }] }""")]
    [InlineData(200, $$"""{ "ScrollAds": [{ "image": "../bundles/x" }], {{Movies}} }""")]
    public void A_bad_answer_leaves_the_packed_configuration_in_force(int status, string answer)
    {
        using var player = Fetch(new LocalNetwork((_, _, _) => (status, System.Text.Encoding.UTF8.GetBytes(answer))));
        Assert.True(Ads.AdsLoadedSuccessful);
        // None of the answers holds three scroll ads, so this count can come only from the packed
        // configuration.
        Assert.Equal(3, Ads.ArrayScrollAds.Count);
        Assert.Empty(Ads.oDictTexture);
    }

    [Fact]
    public void Videos_play_while_the_download_hangs()
    {
        using var player = Fetch(new SilentNetwork());
        var reports = Request();
        player.Play("tap Btn_CloseAd\nwait 1");
        Assert.False(Ads.AdsLoadedSuccessful);
        Assert.Equal([MovieAdsStatus.Started, MovieAdsStatus.Finished], reports);
    }

    [Fact]
    public void A_downloaded_configuration_without_videos_fails_every_request()
    {
        // An empty list of videos is a valid answer, unlike a missing one, and replaces the packed
        // list; there is then nothing to play.
        using var player = Fetch(new LocalNetwork((_, _, _) => (200, """{ "ScrollAds": [], "MovieAds": [] }"""u8.ToArray())));
        var reports = Request();
        player.Wait(1);
        Assert.Equal([MovieAdsStatus.Failed], reports);
    }

    private static Player Fetch(INetwork network)
    {
        // The network is exchanged before the start, so the game never sees the usual one. The
        // caller has to dispose the player.
        var player = TestGame.Prepare();
        player.Device = player.Device with { Network = network };
        player.Play("start\nexpect scene Title");
        Ads.FetchData();
        player.Wait(1);
        return player;
    }

    private static List<MovieAdsStatus> Request()
    {
        var reports = new List<MovieAdsStatus>();
        Ads.MovieAdsCallBack = reports.Add;
        Ads.PlayMovieAds();
        return reports;
    }

    /// <summary>Loads only when allowed to, and reports every ad twice.</summary>
    private sealed class FlakySource : IAdSource
    {
        public bool IsReady { get; set; }

        public bool Loads { get; set; }

        /// <summary>
        /// A load that is not allowed also clears an earlier readiness.
        /// </summary>
        public void Load() => IsReady = Loads;

        public void Show(Action<bool> ended)
        {
            IsReady = false;
            ended(true);
            ended(true);
        }
    }

    /// <summary>Takes every request and answers none.</summary>
    private sealed class SilentNetwork : INetwork
    {
        public bool IsReachable => true;

        /// <summary>
        /// The transfer is handed out bare and nothing ever completes it, so the caller waits on.
        /// </summary>
        public Transfer Send(WebCall request) => new();

        public Transfer Exchange(string host, int defaultPort, byte[] datagram, Func<byte[], bool> isAnswer) => new();
    }
}
