/*
 * Checks how progress is kept: stages, side stories, missions, gallery, tickets, coins and
 * experience. The tests drive the game's managers directly and then read the marks they leave in
 * the save, strings in which each place stands for one stage, still or mission. Playing a stage
 * takes two calls, a start that stores its id and a clear that works from the stored id, so the
 * order matters. Some tests write the save first and restart, so that the managers read it anew.
 */
namespace Corvale.Game.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly Player player = TestGame.StartIn("Home", "", TestGame.Scene("Mission"));

    /// <summary>
    /// Looked up at each use, so that after a restart the tests talk to the current manager and not
    /// to the one before.
    /// </summary>
    private static StageDataManager Stages => StageDataManager.instance;

    private static AppManager App => AppManager.instance;

    private List<string> Events => ((MemoryLog)player.Device.EventLog).Lines;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_clear_opens_the_next_stage_and_a_replay_lowers_nothing()
    {
        Stages.MainStory_StartSetting("1_4", mDeleteTicketCount: true);
        Assert.Equal(
            (enumGameMode.MainStory, "1_4", 4),
            (App.AppGameMode, Saved("Playing.CsvName"), player.Save.GetInt("Ticket.Free")));

        Stages.MainStory_ClearSetting("1_5");
        // Place 4 becomes 2 for the cleared 1_4 and place 5 becomes 1 for the opened 1_5; the 1 in
        // front was there from the start.
        Assert.Equal(("100021", "11000000000"), (Saved("Stage01_Comp"), Saved("Gallery.Profile")));
        Assert.Equal(
            ("", "1_4", "1_5"),
            (Saved("Playing.CsvName"), Saved("Playing.CompleteCsvName"), Saved("Playing.NextCsvName")));

        Clear("1_5", "2_0");
        Assert.True(Stages.TutorialEndFlg);
        Assert.Equal(("11000000", "100000000"), (Saved("Stage.OpenChapter"), Saved("Title.Animation")));

        // Lowered by hand, to show that clearing 1_5 a second time does not raise it again.
        Stages.TutorialEndFlg = false;
        Clear("1_4", "1_5");
        Clear("1_5", "2_0");
        Assert.Equal("100022", Saved("Stage01_Comp"));
        Assert.False(Stages.TutorialEndFlg);
        Assert.Single(Events, "attribution x4bn8e");
    }

    [Fact]
    public void The_last_ending_completes_the_title_and_opens_nothing()
    {
        player.Save.SetString("Title.Animation", "111111100");
        Clear("8_17", "");
        Assert.Equal(("111111111", ""), (Saved("Title.Animation"), Saved("Playing.NextCsvName")));
        Assert.True(App.CheckEndFlg_Stage8_AnotherEnd());
        Assert.False(App.CheckFlg_SpecialStoryOpne());
    }

    /// <summary>
    /// Chapter 1 has the places 0 to 5, so 1_6 is one too far. "01_0" would give the same numbers
    /// as 1_0 but is refused, so an id must be spelt exactly.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1_6")]
    [InlineData("9_0")]
    [InlineData("01_0")]
    [InlineData("../1_0")]
    public void A_saved_id_that_names_no_stage_clears_nothing(string saved)
    {
        player.Save.SetString("Playing.CsvName", saved);
        var before = player.Save.Entries;
        Stages.MainStory_ClearSetting("1_1");

        Assert.Equal(before, player.Save.Entries);
        Assert.Equal("ERROR:PlayingText 0", GlobalData.stErrorCode);
    }

    [Fact]
    public void For_a_player_a_failed_start_leaves_an_error_code_and_takes_no_ticket()
    {
        player.Options = player.Options with { Strict = false };
        // The restart comes after the option is changed, so that the new run goes by it.
        player.Restart();
        Stages.MainStory_StartSetting("9_9", mDeleteTicketCount: true);

        Assert.Equal((enumGameMode.None, "ERROR:PlayingSave -1"), (App.AppGameMode, GlobalData.stErrorCode));
        Assert.Equal(5, player.Save.GetInt("Ticket.Free"));
    }

    /// <summary>
    /// A mark's place is not simply the story's number: SS2 sets place 2, but SS6 sets place 7. A
    /// sample (SS3) and SS10 enter the mode like the others but leave the save as it was.
    /// </summary>
    [Theory]
    [InlineData("SS2", false, "10100000")]
    [InlineData("SS6", false, "10000001")]
    [InlineData("SS3", true, "10000000")]
    [InlineData("SS10", false, "10000000")]
    public void A_side_story_that_is_read_in_earnest_is_recorded(string story, bool sample, string expected)
    {
        Stages.SideStory_StartSetting(story, sample);
        Assert.Equal((enumGameMode.SideStory, 99), (App.AppGameMode, GlobalData.iChallengeChapter));
        Stages.SideStory_ClearSetting();
        Assert.Equal(expected, Saved("SpecialStory_Comp"));
    }

    /// <summary>
    /// A 1 is a mission taken up but not done, and the first 0 is the next one. In 221000000 the 1
    /// at place 2 gives 4_3 and the 0 after it 4_20; with nothing but 2s both are empty.
    /// </summary>
    [Theory]
    [InlineData("000000000", "", "2_8")]
    [InlineData("221000000", "4_3", "4_20")]
    [InlineData("222222221", "8_7", "")]
    [InlineData("222222222", "", "")]
    public void Missions_are_taken_up_where_the_save_left_them(string marks, string challenged, string next)
    {
        player.Save.SetString("Game.StageMission", marks);
        player.Restart();
        Assert.Equal((challenged, next), (Stages.This_MissionCSVName, Stages.Next_MissionCSVName));
    }

    [Fact]
    public void A_mission_stands_before_its_stage_until_its_scene_has_been_played()
    {
        // The mission stands before 2_8, so 2_7 is free, while 2_8 and the later 3_6 are held up.
        Assert.False(Stages.MissionChallenge("2_7"));
        Assert.True(Stages.MissionChallenge("2_8"));
        Assert.True(Stages.MissionChallenge("3_6"));
        Stages.MissionComplete();
        // Completing before the scene has been played leaves the mark at 1; after the scene the
        // same call makes it 2.
        Assert.Equal("100000000", Saved("Game.StageMission"));

        Clear("2_7", "2_8");
        Stages.MissionChallengeAnimationPlay();
        player.Play("expect scene Mission");
        Stages.MissionComplete();
        Assert.Equal("200000000", Saved("Game.StageMission"));
        Assert.False(Stages.MissionChallenge("2_8"));
    }

    [Fact]
    public void A_batch_of_stills_keeps_those_that_were_bought_while_it_was_open()
    {
        App.SetStillData("still01", '1');
        App.SetStillData("still01_b", '2');
        App.SetStillData("still02", '1');
        App.SetStillData("bg_lobby", '1');
        // These two go straight into the save while the batch is still open. Saving the batch has
        // to merge with them and not write back an older string, and its 1 for still02 must not
        // lower a 2.
        PPManager.instance.SetStringArrayPrefs("Gallery.Still", 2, "2");
        PPManager.instance.SetStringArrayPrefs("Gallery.Still", 3, "2");
        App.SaveStillData();
        Assert.Equal("0122".PadRight(43, '0'), Saved("Gallery.Still"));
    }

    [Fact]
    public void A_complete_gallery_is_recorded_once_with_the_hours_it_took()
    {
        player.Save.SetString("Gallery.Still", new string('2', 43));
        player.Save.SetString("Gallery.Profile", new string('2', 11));
        player.Save.SetInt("Gallery.BGM", 1);
        player.Save.SetString("VelkoAnalyticsSaveFlg", "000");
        // 30.5 hours count as 30 whole ones, and the half hour keeps the seconds that pass in the
        // test from changing the number.
        PPManager.instance.SetDate("FirstStartGame", player.Device.LocalNow.AddHours(-30.5), autosave: true);
        for (var visit = 0; visit < 2; visit++)
        {
            App.AnalyticsData_GalleryComplete();
            player.Wait(2);
        }

        Assert.Single(Events, "analytics ClearTime OPtoGallery=30");
    }

    /// <summary>
    /// With both kinds at hand a free ticket goes and the stock stays at 3. Only a ticket from the
    /// stock is logged as removed, and with none left nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 3, 0)]
    [InlineData(0, 3, 0, 2, 1)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Free_tickets_go_first_and_no_count_goes_below_zero(int free, int stock, int freeAfter, int stockAfter, int events)
    {
        player.Save.SetInt("Ticket.Free", free);
        player.Save.SetInt("Ticket.Stock", stock);
        App.GC_TicketManager.DeleteTicket();

        Assert.Equal([freeAfter, stockAfter], App.GC_TicketManager.GetTicketQty());
        Assert.Equal(events, Events.Count(line => line.Contains("Remove")));
    }

    [Fact]
    public void Coins_and_experience_stay_in_their_range()
    {
        var coins = App.GC_CoinManager;
        coins.CoinUpdate(500);
        Assert.Equal(
            [false, true, true, false],
            new[] { -501, -500, 9_999_499, 9_999_500 }.Select(coins.CheckPossessoinCoin_MinAndMax));

        // Unlike the check above, an update past the limit is not refused but stops at 0. The log
        // still gives the 530 asked for, not the 500 taken.
        coins.CoinUpdate(-530);
        App.GC_ExpManager.ExpUpdate(-5);
        Assert.Equal((0, 0), (coins.GetCoinQty(), App.GC_ExpManager.GetExp()));
        Assert.Contains("analytics CoinStockQty Remove =530", Events);
    }

    /// <summary>
    /// Plays a stage from start to clear without spending a ticket. The start must come first,
    /// because the clear takes the stage from the id saved there; its own argument is the stage to
    /// open next.
    /// </summary>
    private static void Clear(string stage, string next)
    {
        Stages.MainStory_StartSetting(stage, mDeleteTicketCount: false);
        Stages.MainStory_ClearSetting(next);
    }

    private string Saved(string key) => player.Save.GetString(key);
}
