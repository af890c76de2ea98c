using Corvale.Game.Menus;
using Corvale.Game.MyRoom;

namespace Corvale.Game.Tests;

/// <summary>Views that no flow of the game opens, so that no walkthrough would notice if they broke.</summary>
public class SpareViewTests
{
    /// <summary>
    /// The rows differ in the saved number that means claimable (0 or 1), in the one that means
    /// claimed (1 or 2), and in the taps needed; the second view takes three, with a pause before
    /// the last.
    /// </summary>
    [Theory]
    [InlineData("OwabiView", PPKey.IsOwabiData, 0, 1, "tap Sprite_BG/Button", "Button_NoTap")]
    [InlineData("ShogatsuBonusView", PPKey.IsGetWhiteDayAnd15kDLBonus, 1, 2,
        "tap Sprite_BG/Button\ntap Sprite_BG/Button\nwait 1.1\ntap Sprite_BG/Button", "Label_Completed")]
    public void A_gift_is_paid_once(string view, string key, int claimable, int claimed, string claim, string takenMark)
    {
        using var player = TestGame.StartIn("Home");
        player.Save.SetInt(key, claimable);
        Open();
        player.Play($"{claim}\ntap Result/Button_Close\nexpect saved {key} {claimed}");
        // The second opening is what proves the title: the coins are read only afterwards, so a
        // second payment would show up in the 1500.
        Open();
        player.Play($"expect shown {takenMark}\nexpect hidden Sprite_BG/Button\nexpect saved Game.Coin 1500");

        // Serves both views: TryGet gives null for the controller that the spawned prefab lacks,
        // so only the matching SetBonus runs.
        void Open()
        {
            var gift = player.World.Spawn($"Bonus/{view}");
            gift.TryGet<OwabiViewController>()?.SetBonus();
            gift.TryGet<ShogatsuBonusViewController>()?.SetBonus(1);
        }
    }

    [Fact]
    public void The_plain_question_view_closes_its_answer_first_and_then_itself()
    {
        // A call of "..:" names a method on the parent node, here the one that holds QandAView.
        // Close is moved down by 200 so that it does not lie on the other button.
        using var player = TestGame.StartIn("Home", """
            <Node name="UI Root/MiddleObj/View">
              <QandAView/>
              <Node name="QuestionScroll" base="Ui/Button" call="..:Call_AnswerView"/>
              <Node name="AnswerView"><Node name="Label_Answer" base="Ui/Text"/></Node>
              <Node name="Close" base="Ui/Button" call="..:Btn_Close_Clicked" at="0 -200"/>
            </Node>
            """);
        var view = player.World.Find<QandAView>()!;
        view.Label_Answer = "答え";

        // The first tap on Close only brings the question back; the second removes the view, which
        // is why Exists is false afterwards.
        player.Play("tap QuestionScroll\nexpect text Label_Answer \"答え\"\ntap Close\nexpect shown QuestionScroll\ntap Close");
        Assert.False(view.Exists());
    }

    [Fact]
    public void A_developers_stage_button_starts_a_locked_stage_without_a_ticket()
    {
        using var player = TestGame.StartIn("StageSelect", """
            <Node name="UI Root/MiddleObj/Stage" base="Ui/Button" text="%C" call="click_StageButtton">
              <StageButtton_Debug pChapterNo="3" pStageNo="1" uilTitle="Label" goIconMission="Now" goIconHint="Now"/>
              <Node name="Now"/>
            </Node>
            """);
        AbdlManager.Instance.ResourcesLoad = true;
        // The label still says that the stage is locked, yet the tap leads into Game. The saved
        // name "3_1" is made of the chapter and stage numbers in the markup, and five free tickets
        // afterwards show that none was spent.
        player.Play("""
            expect text Stage/Label "未解放(未クリア)"
            expect hidden Now
            tap Stage
            expect scene Game
            expect saved Playing.CsvName "3_1"
            expect saved Ticket.Free 5
            """);
    }

    [Fact]
    public void The_ticket_dialogs_shortcut_clears_the_stage_in_play()
    {
        // LoadForGame is added as a scene of the fixture, so that the shortcut has somewhere to
        // lead.
        using var player = TestGame.StartIn("Home", fixtures: TestGame.Scene("LoadForGame"));
        // The stage in play has to be set first, as the next one is worked out from it: 1_3 gives
        // 1_4.
        StageDataManager.instance.MainStory_StartSetting("1_3", false);
        player.World.Spawn("PopUpView/PopUp_Ticket").Get<PopUp_Ticket>().DebugNextStage();
        player.Play("expect scene LoadForGame\nexpect saved Playing.NextCsvName \"1_4\"");
    }

    [Fact]
    public void Outside_a_stage_the_answers_come_after_a_list_of_the_stages_that_have_some()
    {
        using var player = TestGame.StartIn("Home", """<Node name="SceneManager"><Hub/></Node>""");
        player.World.Find<CommonSceneManager>()!.CreatePopUp_Answer();
        player.Wait(0.5f);
        // Comparing the topics with their own distinct list fails if a stage is listed twice. An
        // empty list would pass here, but First below would throw on it.
        Assert.Equal(player.Texts("Topic").Distinct(), player.Texts("Topic"));

        player.Tap(player.Named("Topic").First());
        player.Play("expect shown PopUp_Answers");
        Assert.Empty(player.Named("PopUp_PleaseDeleteWhenRelease"));
    }

    [Fact]
    public void The_five_hour_clock_is_ready_at_first_and_counts_down_from_a_time_query()
    {
        using var player = TestGame.StartIn("Home", """<Node name="Clock"><OrlithTimeManager/></Node>""");
        var clock = OrlithTimeManager.instance;
        clock.SyncDate();
        player.Wait(1);
        Assert.True(clock.isShowGacha);

        // The clock is synchronised again only in the callback, once the time has been answered;
        // that is what starts the countdown.
        clock.GetNow(_ => clock.SyncDate(), WantToWait: false);
        player.Wait(10);
        Assert.False(clock.isShowGacha);
        // Five hours are 18,000 seconds, and ten have passed, which leaves about 17,990. The two
        // seconds either way allow for the time the answer takes.
        Assert.InRange(clock.currCountdownValue, 17_988, 17_992);
    }

    [Fact]
    public void The_sample_manager_opens_its_window_and_leads_home()
    {
        using var player = TestGame.StartIn("Title", """
            <Node name="SceneManager"><SM_Sample/></Node>
            <Node name="UI Root/BottomObj/Leave" base="Ui/Button" call="@SceneManager:SceneLoad_MyPage"/>
            """, TestGame.Scene("Home"));
        var manager = player.World.Find<SM_Sample>()!;
        manager.btn_inquiry_click();
        player.Wait(0.5f);
        // The open window has to cover the button beneath it; the same button works again once the
        // window is closed.
        Assert.False(player.CanTap("Leave"));

        manager.Btn_Close_PrivacyPolicy_Clicked();
        player.Play("tap Leave\nexpect scene Home");
    }

    [Fact]
    public void An_opening_of_one_clip_is_skipped_by_one_tap_and_left_by_the_next()
    {
        // Skip and Next start hidden, so tapping them also proves that the film reveals each in
        // its turn.
        using var player = TestGame.StartIn("OP", """
            <Node name="SceneManager"><OpeningHost/></Node>
            <Node name="UI Root/MiddleObj/Film">
              <Am_Opening SkipPanel="Skip" TapPanel="Next"/>
              <ClipPlayer>
                <Clip name="Opening" length="500">
                  <Event time="0" call="Animation_Init"/>
                  <Event time="500" call="Animation_Finished"/>
                </Clip>
              </ClipPlayer>
              <Node name="Text"><Node name="Line" base="Ui/Text"/></Node>
              <Node name="Skip" base="Ui/Button" call="..:AnimationSkip" hidden="true"/>
              <Node name="Next" base="Ui/Button" call="..:TapNextScrene" hidden="true"/>
            </Node>
            """);
        var film = player.World.Find<Am_Opening>()!;
        // Two texts are given although Text has a single Line node, so the film has to cope with
        // one that has no place.
        film.SetOpText(["終点です", "行が足りない"]);
        film.PlayOPAnimation();

        player.Play("expect text Line \"終点です\"\ntap Skip\ntap Next\nwait 0.1");
        Assert.True(player.World.Find<OpeningHost>()!.Ended);
    }

    [Fact]
    public void The_rooms_dip_to_black_clears_itself_away()
    {
        using var player = TestGame.StartIn("Home");
        player.World.Scenes.Load("MyRoom");
        // The help panel is closed first, so that the blocked button below can be put down to the
        // fade and not to the panel.
        player.Play("tap HelpPanel/PopUpBase/Btn_Close");
        player.World.Find<SM_MyRoom>()!.startFadeInOut();
        player.Wait(0.5f);
        Assert.False(player.CanTap("Btn_Diary"));

        // Together with the half second above this makes 1.1 seconds, by which time the fade must
        // have removed its own node.
        player.Wait(0.6f);
        Assert.Empty(player.Named("FadeInOut"));
    }
}

/// <summary>
/// Takes the place of the scene manager in the film test. EndOpening only sets a flag and loads no
/// scene, so the test can read the result from Ended; the test itself never calls it, which leaves
/// that to the film.
/// </summary>
public sealed class OpeningHost : Behaviour
{
    public bool Ended { get; private set; }

    public void EndOpening() => Ended = true;
}
