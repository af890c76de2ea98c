/*
 * Walks through the hub, the stage list, the answers popup and the side stories as a player would,
 * on the game's own scenes and content unless a test adds a table or a picture. Visit jumps to a
 * scene without the title and its download. It also takes a player that is already prepared, so a
 * test can change the save or the network before the game starts. Many checks compare screen
 * positions, where a larger Y is higher up.
 */
using System.Numerics;
using Corvale.Game.Menus;
using Corvale.Services;

namespace Corvale.Game.Tests;

public class MenuTests
{
    [Fact]
    public void A_tap_skips_the_intro_only_once_it_moves_and_the_day_begins_once()
    {
        using var player = Visit("Home");
        // Set while the intro is still running, since Visit waits only 0.05 seconds. The hub uses
        // it up when the intro is over, opening the list of stories and clearing the flag.
        GlobalData.bReadingNewSpecialStory = true;
        // This tap comes before the intro moves and must do nothing: the panel is still there 0.6
        // seconds later. The same tap then removes it.
        player.Tap(Vector2.Zero);
        player.Wait(0.6f);
        Assert.True(player.IsShown("SkipPanel"));

        player.Tap(Vector2.Zero);
        player.Wait(0.05f);
        Assert.False(player.IsShown("SkipPanel"));

        // Coming back from a short story opens their list again.
        player.Wait(2);
        // A skipped intro could begin the day twice, by the tap and by its own end, and would then
        // open two lists.
        Assert.Single(player.Named("PopUp_SpecialStory2"));
        Assert.False(GlobalData.bReadingNewSpecialStory);
    }

    [Fact]
    public void A_time_service_that_never_answers_leaves_the_hub_with_a_retry()
    {
        var answers = false;
        using var player = TestGame.Prepare();
        var time = new ServiceHub(new BundlePack(_ => []), player.Clock);
        // The lambda reads answers anew at each request, so setting it later brings the time
        // service to life. A null is no reply, while other calls are answered throughout.
        var network = new LocalNetwork(time.Answer, request => answers ? time.AnswerTime(request) : null);
        player.Device = player.Device with { Network = network };
        // Returns the same player, so the result isn't needed.
        Visit("Home", player);

        player.Play("expect shown PopUp_InternetConfirm/MainView\nexpect shown HomeRayBlock");
        answers = true;

        // The first reply that this device ever gets begins a game day.
        player.Play("tap PopUp_InternetConfirm/MainView/Btn_Close\ntap PopUp_Confirm/Texture/Btn_Close\nexpect scene Title");
    }

    /// <summary>
    /// A number that is negative or far too large falls back just as an unearned portrait does.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_saved_portrait_that_has_not_been_earned_gives_way_to_the_cat(int saved)
    {
        using var player = TestGame.Prepare();
        // Written before Visit starts the game, so that the hub finds it on loading.
        player.Save.Set(PPKey.Home_NowChara, new Setting(saved));
        Visit("Home", player).Play("expect shown home_back_neko");
    }

    [Fact]
    public void A_long_list_moves_by_drag_wheel_and_glide_and_another_chapter_starts_at_its_top()
    {
        using var player = Visit("StageSelect");
        var select = player.World.Tagged(GlobalData.Tag_SceneManager).Get<SM_StageSelect>();
        // The height of the first row in a fresh list is the mark for "at the top" in the checks
        // below.
        var top = Row("1_0");
        // The argument counts from 0, so 4 shows the rows 5_x.
        select.SelectChapterSetting(4);
        player.Wait(1);

        player.World.Input.Wheel(Vector2.Zero, -2);
        player.Step();
        // Two notches of the wheel move the list by 180, and the drag below adds to that.
        Assert.Equal(top + 180, Row("5_0"));
        player.Drag(new Vector2(0, -300), Vector2.Zero);
        Assert.True(Row("5_0") > top + 400);

        select.SelectChapterSetting(3);
        player.Wait(1);
        // A chapter must not take over the scroll offset of the one before it.
        Assert.Equal(top, Row("4_0"), 0.1f);

        // Brings a row from far down the list to the top position. Input is blocked during the
        // move and must be free again afterwards.
        select.GC_SelectUIScrollview.SelectObjView("CreateStageList/CreateStage_4(Clone)/Stg_4_20");
        player.Wait(1);
        Assert.Equal(top, Row("4_20"), 0.1f);
        Assert.False(RayBlock.instance.RayBlockActive());

        // Single also fails when a row is missing or its list has been created twice.
        float Row(string stage) => player.Named($"Stg_{stage}").Single().ScreenPosition.Y;
    }

    [Fact]
    public void The_lists_hold_every_stage_once_and_mark_the_missions_and_the_chapter_ends()
    {
        using var player = Visit("StageSelect");
        var missions = MyExtensions.LoadCSVToDictionary("Mission_Data").Keys;
        var buttons = Enumerable.Range(1, PPKey.MAX_DATA_ChapterCount)
            .SelectMany(chapter => player.World.Spawn($"StageSelect/CreateStage_{chapter}").AllBelow<StageButtton>()).ToList();

        // Compares order as well as content, so the buttons, chapter by chapter, must follow
        // AllStages with none missing or repeated.
        Assert.Equal(StageDataManager.AllStages, buttons.Select(button => button.pCsvName));
        Assert.Equal(missions, buttons.Where(button => button.bMissionFlg).Select(button => button.pCsvName));
        Assert.All(buttons, row => Assert.Equal(StageDataManager.instance.StageClearEvent(row.pCsvName), row.pTrueRootEnd));
    }

    [Fact]
    public void Answers_are_listed_once_each_held_back_by_their_item_and_set_with_their_pictures()
    {
        // The first answer for 1_1 needs the item puzzle, the second needs nothing and holds a
        // picture, and the third belongs to another stage and must not be listed.
        using var player = TestGame.Prepare(
            ("Csv/JP/StageAnswer.csv", "StageTag\tAnswerTitileList\tAnswerDetail\tItem\n"
                + "1_1\t小箱\tまだ内緒\tpuzzle\n1_1\t図\t[image]plan[/image]上の図@のとおり\t\n1_4\t別\t別のステージ\t\n"),
            ("Answers/plan.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 120"><path d="M0 0h300v120z"/></svg>"""));
        player.Play("start 1_1\nread\ntap button_header_answer\ntap Btn_Answers");
        Assert.Equal(["図"], player.Texts("Topic"));

        PPManager.instance.SetBool(PPKey.item_kirikopuzzle, true);
        // The list is built when it is shown, so the new item counts only after showing it again.
        player.Named("PopUp_Answers").Single().Get<PopUp_Answers>().ShowPopupAnswerTableView();
        player.Wait(1);
        Assert.Equal(["小箱", "図"], player.Texts("Topic"));

        player.Tap(player.Named("Topic").Last());
        // The image tag becomes a figure of its own, and the @ in the remaining text a line break.
        player.Play("expect text Paragraph \"上の図\\nのとおり\"");
        var (picture, text) = (player.Named("Figure/Texture").Single(), player.Named("Paragraph").Last());
        // The size comes from the picture's viewBox of 300 by 120.
        Assert.Equal(new Vector2(300, 120), picture.Get<Sprite>().Size);
        Assert.True(text.ScreenPosition.Y < picture.ScreenPosition.Y);
    }

    /// <summary>
    /// Three rows take 236, about 79 each, so twelve would need some 940. The 670 is therefore the
    /// page's limit, beyond which the list scrolls.
    /// </summary>
    [Theory]
    [InlineData(1, 154)]
    [InlineData(3, 236)]
    [InlineData(12, 670)]
    public void The_list_of_answers_is_drawn_as_tall_as_its_rows_until_they_fill_its_page(int rows, float window)
    {
        var table = string.Concat(Enumerable.Range(1, rows).Select(row => $"1_1\t問{row}\t答え\t\n"));
        using var player =
            TestGame.Prepare(("Csv/JP/StageAnswer.csv", "StageTag\tAnswerTitileList\tAnswerDetail\tItem\n" + table));
        player.Play("start 1_1\nread\ntap button_header_answer\ntap Btn_Answers\nwait 1");

        // The frame leaves no more than a row's room between the title, the rows it shows and the button.
        var list = player.Named("List").Single();
        var height = list.Get<Sprite>().Size.Y;
        var title = player.Named("List/Title").Single().ScreenPosition.Y;
        var close = player.Named("List/Btn_Close").Single().ScreenPosition.Y;
        Assert.Equal(window, player.Named("List/ScrollView").Single().Get<Widget>().Size.Y, 1f);
        // Title, button and margins take 230 whatever the number of rows, so the frame grows from
        // 384 to 900.
        Assert.Equal(window + 230, height, 1f);
        // Positions are centres, so half the height leads to the top edge here and to the bottom
        // edge in the next check.
        Assert.InRange(list.ScreenPosition.Y + height / 2 - title, 30, 60);
        Assert.InRange(close - (list.ScreenPosition.Y - height / 2), 60, 90);
        Assert.InRange(player.Named("Topic").First().ScreenPosition.Y, close, title);
    }

    [Fact]
    public void The_waltz_plays_on_from_the_hub_to_stage_select_and_back_and_a_second_request_in_the_same_frame_is_dropped()
    {
        using var player = Visit("Home");
        // Lets the music get far enough that a restart would show: its position would fall short
        // of heard + 1.
        player.Wait(2);
        var heard = Played();

        SceneLoadManager.Instance.LoadScene_StageSelect();
        // Comes in the same frame as the request for StageSelect, which wins.
        SceneLoadManager.Instance.LoadScene_MyRoom(0);
        player.Play("expect scene StageSelect\nwait 1\nexpect scene StageSelect");
        Assert.InRange(Played(), heard + 1, heard + 3);

        heard = Played();
        SceneLoadManager.Instance.LoadScene_Home();
        player.Play("expect scene Home\nwait 1");
        Assert.InRange(Played(), heard + 1, heard + 3);

        static float Played() => AudioManager.instance.PositionOf("title");
    }

    [Fact]
    public void The_side_stories_send_back_whoever_has_not_seen_the_true_end()
    {
        // The save is fresh, so the true end hasn't been seen.
        using var player = Visit(SceneLoadManager.SceneName_SpecialStory);
        player.Play("expect scene Home");
    }

    /// <summary>Goes straight to a scene, past the title and its download.</summary>
    private static Player Visit(string scene, Player? player = null)
    {
        player ??= TestGame.Prepare();
        // With Startup in both places, starting the game doesn't lead on to the title.
        player.Options = player.Options with { SceneOrder = ["Startup", "Startup"] };
        player.Start();
        AbdlManager.Instance.ResourcesLoad = true;
        player.World.Scenes.Load(scene);
        // Long enough for the scene to come up, short enough that its intro has barely begun; the
        // test of the skipped intro depends on that.
        player.Wait(0.05f);
        return player;
    }
}
