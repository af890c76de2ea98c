/*
 * Checks the scroll ads on the home scene: which cells report and open links, when the carousel
 * stays hidden, and how the bar turns its pages. AfterTheCalendars writes a configuration with two
 * pictures, starts the game and closes the dialogs that come before the ads. The tests then read
 * the event log, the opened addresses or the page events.
 */
using Corvale.Game.Online;

namespace Corvale.Game.Tests;

public sealed class CarouselTests
{
    [Theory]
    [InlineData("https://example.org/truck", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("/usr/bin/sh", false)]
    public void A_tapped_cell_reports_its_own_name_and_opens_only_a_web_address(string link, bool opens)
    {
        using var player = AfterTheCalendars(link, frequency: "1");
        // The drag moves from the truck to the porter, so the two taps at the same point hit
        // different cells.
        player.Play("tap 0 0\nwait 1\ndrag 100 0 -100 0\nwait 1\ntap 0 0\nwait 1");

        var events = ((MemoryLog)player.Device.EventLog).Lines;
        // A refused link keeps the browser shut, but its click is still logged, as the event list
        // below is the same for all rows.
        Assert.Equal(opens ? [link, "http://example.org/porter"] : ["http://example.org/porter"], player.Browser.Opened);
        Assert.Equal(
            ["showTorvikAd_porter.svg=1", "clickTorvikAd_truck.svg=1", "clickTorvikAd_porter.svg=1"],
            events.Where(line => line.Contains("TorvikAd")).Select(line => line.Split(' ')[^1]));
    }

    /// <summary>
    /// The first three rows vary the frequency of the second ad. The last has a good frequency but
    /// a picture that does not exist, and one sound picture is not enough.
    /// </summary>
    [Theory]
    [InlineData("", "porter.svg")]
    [InlineData("often", "porter.svg")]
    [InlineData("1000000", "porter.svg")]
    [InlineData("1", "missing.svg")]
    public void The_carousel_stays_away_without_luck_or_without_all_its_pictures(string frequency, string lastPicture)
    {
        using var player = AfterTheCalendars("", frequency, lastPicture);
        player.Play("expect hidden AdsScrollView/GameObject\nexpect saved Ntp.iLoginTorvikAdShow 1");
    }

    [Fact]
    public void The_home_bar_turns_its_pages_and_comes_round_again()
    {
        using var player = AfterTheCalendars("", "");
        var pages = new List<int>();
        player.World.Named("HomeBar/Window/Grid").Get<PageCentring>().Centred += cell => pages.Add(cell.Get<AdsObject>().tag);
        player.Wait(15);
        // Sorting makes the starting page irrelevant: 1, 2, 0 passes, while a page that is missed
        // or centred twice within the 15 seconds fails.
        Assert.Equal([0, 1, 2], pages.Order());
    }

    private static Player AfterTheCalendars(string link, string frequency, string lastPicture = "porter.svg")
    {
        // The link and frequency go into the JSON as strings, so a row can also pass an empty or
        // unreadable number.
        var player = TestGame.Prepare(("Ads/Corvale_Ads.json", $$"""
            { "MovieAds": [], "ScrollAds": [
              { "image": "truck.svg", "linkAndroid": "{{link}}", "frequency": "1" },
              { "image": "{{lastPicture}}", "linkAndroid": "http://example.org/porter", "frequency": "{{frequency}}" } ] }
            """));
        player.Play("""
            set TutorialEnd.Stage1 1
            start
            tap Btn_Start
            tap Btn_Download
            tap Btn_PlayGame
            expect sound login
            tap Sprite_BG_Campaign/Button_OK
            tap Result/Button_OK
            tap Sprite_BG_AdsLogin/Button_OK
            wait 1
            """);
        return player;
    }
}
