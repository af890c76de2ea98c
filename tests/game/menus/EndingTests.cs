/*
 * Covers what happens once the story is over: the credits, the record of hours to the true ending,
 * and the timing of pictures in the TrueEnd scene. Each test starts a player in Home, writes the
 * save it needs and only then loads the scene, since the behaviour depends on what has been seen
 * before. The last test steps through the whole scene frame by frame and compares the requests for
 * pictures with what is drawn.
 */
namespace Corvale.Game.Tests;

public class EndingTests
{
    /// <summary>
    /// The press lasts one second and is followed by one without it. Unseen credits run 1 + 1 = 2
    /// seconds of the clip; seen ones run about 50 + 1 = 51.
    /// </summary>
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
        // Skipping leads to LoadForGame, so the test supplies a bare scene of that name.
        using var player = TestGame.StartIn("Home", "", TestGame.Scene("LoadForGame"));
        player.Save.SetInt(PPKey.Common_EndCredits, 1);
        player.World.Scenes.Load("EndCredits");

        player.Play("tap btn_Skip\nexpect scene LoadForGame");
    }

    [Fact]
    public void The_hours_from_the_opening_to_the_true_ending_are_recorded_once()
    {
        using var player = TestGame.StartIn("Home");
        // The 30.5 hours are logged as 30.
        PPManager.instance.SetDate(PPKey.FirstStartGame, player.Device.LocalNow.AddHours(-30.5), autosave: false);
        player.Save.SetString(PPKey.VelkoAnalyticsSaveFlg, "000");

        // The second viewing must not log again. The first one turns the flags from 000 to 100,
        // and Assert.Single fails on a second line.
        for (var viewing = 0; viewing < 2; viewing++)
        {
            player.World.Scenes.Load("TrueEnd");
            player.Wait(2);
        }

        Assert.Single(((MemoryLog)player.Device.EventLog).Lines, line => line.Contains("OPtoTRUEEND=30"));
        Assert.Equal("100", player.Save.GetString(PPKey.VelkoAnalyticsSaveFlg));
    }

    /// <summary>
    /// Drawn as it comes on, a figure, portrait or still held its frame for 10 to 25 ms. Only what comes out of the dark with
    /// the scene may go unasked.
    /// </summary>
    [Fact]
    public void The_true_end_asks_for_each_picture_a_moment_before_it_shows()
    {
        // In frames: a quarter of a second at 60 a second.
        const int MomentAhead = 15;
        using var player = TestGame.StartIn("Home");
        AbdlManager.Instance.ResourcesLoad = true;
        player.World.Scenes.Load("TrueEnd");
        player.Step();
        // Read after the first step, when TrueEnd is the current scene, so this state and the
        // starting frame belong to it.
        var (upcoming, start) = (player.World.State<UpcomingPictures>(), player.World.Time.Frame);
        var asked = new Dictionary<string, long>();
        var seen = new HashSet<string>();
        var unasked = new List<string>();
        while (player.World.Scenes.Current == "TrueEnd")
        {
            var frame = player.World.Time.Frame;
            foreach (var name in upcoming.Asked)
            {
                // TryAdd keeps the first request, so a later repeat can't make a picture look
                // late.
                asked.TryAdd(name, frame);
            }

            foreach (ref readonly var placement in player.World.DrawOrder)
            {
                // Judges a picture once, on the first frame it is visible. seen.Add comes before
                // the frame check, so what shows in the opening frames is excused for good. A
                // request for the picture itself counts first, and one for its sheet only when
                // there is none. Asked at frame 100, it passes if drawn at 115 and is listed if
                // drawn at 114.
                if (placement is { Item: Sprite { Picture: { } picture }, Alpha: > 0 } && seen.Add($"{picture}") && frame > start + 1
                    && !(asked.TryGetValue($"{picture}", out var at) || asked.TryGetValue(picture.Sheet.Name, out at)
                        ? frame - at >= MomentAhead
                        : false))
                {
                    unasked.Add($"{picture} at {(frame - start) / 60f:F1} s");
                }
            }

            player.Step();
        }

        // Lists each late picture with its second in the scene, so one run shows them together.
        Assert.True(unasked.Count == 0, string.Join("; ", unasked));
    }
}
