/*
 * Plays small talk tables through a stage script and checks what the talk leaves on screen, in the
 * save and in the camera effects. A test usually gives TalkFixture.Play a stage number and rows of
 * key=value pairs, drives the returned player with text commands, and reads the live script
 * through player.Stage. Where a row leads to another table or scene, the test supplies that as
 * well. ClearCounter takes the place of the usual script where the number of clears matters.
 */
using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public sealed class TalkTests
{
    [Fact]
    public void A_shared_talk_jumps_among_its_own_rows_and_then_hands_back_to_the_stage()
    {
        // Both tables have a row tagged Inner, so the text 共通 proves that the shared talk finds
        // its own row and not the stage's 舞台. Closing the item window must then bring the stage's
        // SE_item_nekokey row, which the shared table lacks.
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1",
            "tag=SA1 next=SA_shared\ntag=Inner line=舞台\ntag=SE_item_nekokey line=鍵",
            TalkFixture.Table("TalkCommon", "tag=SA_shared next=Inner\ntag=Inner line=共通 next=IG_item_nekokey"));

        player.Play("read Inner\nexpect text TalkWindow/Text 共通\nread");
        player.Tap(player.Stage!.GC_GameManager.goZmItemColseBtn);
        player.Play("expect text TalkWindow/Text 鍵");
    }

    [Theory]
    [InlineData("b")]
    [InlineData("nemuru")]
    [InlineData("zinmon")]
    public void The_tap_that_leads_to_an_effect_does_not_lift_its_lock(string word)
    {
        // The second tap lands one second into the effect. Had the first tap released the lock,
        // this one would carry the talk on to EN, so stCommand must still be Held.
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", $"tag=SA1\ntag=Held fx={word}\ntag=EN");
        player.Play("tap Tap\nwait 1\ntap 0 -220");

        Assert.Equal("Held", player.Stage!.stCommand);
        player.Play("read EN");
    }

    [Fact]
    public void A_talk_begun_under_the_search_banner_sends_it_away_and_does_not_wait_for_it()
    {
        // The window is tapped while the banner is showing. The banner then has 0.6 seconds to go,
        // and the window's line must appear without waiting for its usual end.
        using var player = TalkFixture.Play<Stages.Stg_2_0>(
            "2_0", "tag=SA1 bg=bg_lobby\ntag=EN fx=tansaku\ntag=SE_tap_bg_lobby_window line=窓");

        player.Play("tap Tap\nexpect shown tansakuStartEffect\ntap tap_bg_lobby_window\nwait 0.6");
        Assert.False(player.IsShown("tansakuStartEffect"));
        Assert.False(player.Stage!.goEffect.Exists());
        player.Play("expect text TalkWindow/Text 窓");
    }

    [Fact]
    public void A_flashback_begins_and_ends_at_the_fades_into_its_rows()
    {
        // The word sk goes with sepia switched on at Then, and ek with sepia switched off at Now.
        // The untagged row is passed on the way between them.
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", "tag=SA1\ntag=Then fx=sk bg=bg_horizon\nline=…\ntag=Now fx=ek bg=bg_neko\ntag=EN");

        player.Play("read Then");
        Assert.True(ImagEffectManager.Instance.SepiaToneEnable);
        player.Play("read Now");
        Assert.False(ImagEffectManager.Instance.SepiaToneEnable);
    }

    [Fact]
    public void An_earthquake_outlasts_a_jolt_and_ends_with_its_own_word()
    {
        // The word z starts the lasting shake, q is the short jolt and ze ends the shake. Two
        // seconds give the jolt time to finish, so a shake still enabled then must be the
        // earthquake's.
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", "tag=SA1 fx=z\ntag=Jolt fx=q\ntag=Calm fx=ze bg=bg_neko\ntag=EN");
        var shake = player.Stage!.GC_GameManager.goCameraGame.Get<Shake>();

        player.Play("read Jolt\nwait 2");
        Assert.True(shake.Enabled);
        player.Play("read Calm\nwait 2");
        Assert.False(shake.Enabled);
    }

    [Fact]
    public void A_script_can_change_the_room_under_a_fade_before_a_talk()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", "tag=SA1 bg=bg_horizon\ntag=SA2\ntag=EN");
        var stage = player.Stage!;
        // No row names bg_neko, so the background checked below can only come from the first
        // argument.
        stage.Run(stage.scMoveAndTalk("bg_neko", "SA2", "0.5b"));

        player.Play("expect talk SA2\nread EN");
        Assert.Equal("bg_neko", stage.Get_thisBackgroundName);
    }

    [Fact]
    public void No_menu_can_be_opened_while_a_talk_waits_for_a_move_to_clear()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", "tag=SA1 bg=bg_neko\ntag=EN\ntag=SA2\ntag=EN");
        player.Play("read\ntap Reset");
        var stage = player.Stage!;
        stage.Run(stage.scMoveAndTalk("SA2"));

        // This tap comes after the move has started and before SA2 is known to be showing, which
        // is the gap in which the menu must stay shut.
        player.Play("tap 247 -404\nexpect talk SA2");
        Assert.False(stage.GC_GameManager.IsMenuOpen);
    }

    [Fact]
    public void A_talk_that_begins_over_the_File_menu_puts_it_away()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", "tag=SA1 bg=bg_neko\ntag=EN\ntag=SA2\ntag=EN");
        player.Play("read\ntap Reset\ntap FileBtn\nwait 1");
        player.Stage!.ShowTalk("SA2");

        // The menu is put aside rather than closed: it is hidden while SA2 plays, and once the
        // talk is read it returns as FileMenu, not as SearchMenu.
        player.Play("expect hidden FileMenu\nread\nexpect shown FileMenu\nexpect hidden SearchMenu");
    }

    [Fact]
    public void A_star_that_is_won_on_the_way_into_a_fade_does_not_lift_its_lock()
    {
        // The {1} behind the answer wins the first star, which is saved as "1000" when Ans1 is
        // tapped. The next tap falls into the fade to bg_neko, so FileMenu must not open.
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", "tag=SA1\ntag=Ask question=1-はい{1} next=Won\ntag=Won bg=bg_neko\ntag=EN");

        player.Play("read\ntap Ans1\nexpect saved Playing.EndFlg \"1000\"\ntap 85 -404\nwait 1\nexpect hidden FileMenu\nread EN");
    }

    [Theory]
    [InlineData("2_21", "GE", "GameOver")]
    [InlineData("8_12", "GEA", "GameOver2")]
    [InlineData("8_17", "AE", "AnotherEnd")]
    [InlineData("8_24", "TE", "TrueEnd")]
    [InlineData("2_1", "CSV2_2", "LoadForGame")]
    [InlineData("SS3", "SS0", "Home")]
    public void However_often_the_last_row_is_tapped_the_stage_is_cleared_once(string stage, string next, string scene)
    {
        // The next value of the last row picks the scene, for example GE for GameOver and SS0 for
        // Home. Only that scene is supplied besides the stage.
        using var player = TalkFixture.Play<ClearCounter>(stage, $"tag=SA1\ntag=EN next={next}", TestGame.Scene(scene));
        var script = (ClearCounter)player.Stage!;
        // Taps go on until the script is gone. Patience bounds the loop, so a stage that never
        // ends fails at the scene check instead of hanging.
        while (script.Exists() && player.World.Time.Now < Player.Patience)
        {
            player.Play("tap 0 -220");
        }

        player.Play($"expect scene {scene}");
        Assert.Equal(1, script.Clears);
    }

    [Fact]
    public void An_empty_gauge_in_a_stage_without_a_bad_end_is_the_second_game_over()
    {
        // One answer with amount=1 is enough to empty the gauge here. GameOver2 must then load
        // although the Lost row points back to Ask.
        using var player = TalkFixture.Play<OriginalStageScript>(
            "8_20", "tag=SA1\ntag=Ask question=1-はい next=Lost amount=1\ntag=Lost fx=miss next=Ask", TestGame.Scene("GameOver2"));
        player.Play("read\ntap Ans1\nread\nexpect scene GameOver2");
    }

    [Fact]
    public void The_first_chapter_goes_on_within_the_scene_and_leaves_no_still_behind()
    {
        using var player = TestGame.Prepare(
            TalkFixture.Table("MainStory/1_2", "tag=SA1 bg=bg_horizon\ntag=EN still=s_still02 next=CSV1_3"),
            TalkFixture.Table("MainStory/1_3", "tag=SA2 bg=bg_neko\ntag=EN"));
        player.Play("script 1_2 OriginalStageScript\nscript 1_3 OriginalStageScript\nstart 1_2");
        // Kept for the last assertion: a reload of the scene would build another GC_GameManager,
        // so the same instance proves that the story went on in place.
        var scene = player.Stage!.GC_GameManager;

        player.Play("read\nexpect talk SA2\nexpect hidden col_Area\nexpect not shown bg_horizon");
        player.Play("expect saved Playing.CsvName \"1_3\"\nread EN");
        Assert.Same(scene, player.Stage!.GC_GameManager);
    }

    [Fact]
    public void A_scene_that_has_no_stage_to_play_says_so_and_returns_to_the_title()
    {
        // Title is supplied because the refused load ends there, after the message has named the
        // mode it was given.
        using var player = TestGame.StartIn("Home", "", TestGame.Scene("Title"));
        SceneLoadManager.Instance.LoadScene_Game(0);
        player.Play("expect text TalkWindow/Text \"ERROR:GameMode 0\"\nexpect scene Title");
    }

    [Fact]
    public void The_notice_after_the_true_ending_is_shown_once()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("8_24", "tag=SA1\ntag=EN next=CSV8_15");
        player.Play("read\ntap PopUp_StageCompSNSshare/PopUpBase/Btn_Close");
        // TrueEnd.FirstClear is 2 while the notice is up and becomes 3 when it is closed. The
        // share pop-up comes first and has to be closed before the notice can be expected.
        player.Play("expect shown PopUp_TrueEndClearInfo\nexpect saved TrueEnd.FirstClear 2");
        player.Play("tap Btn_Close\nexpect saved TrueEnd.FirstClear 3");
        player.Play("expect not shown PopUp_TrueEndClearInfo");
    }

    /// <summary>
    /// Counts the calls of the clear hook and does not pass them to the base class, so whatever
    /// StageBase does in that hook is left out in these cases.
    /// </summary>
    internal sealed class ClearCounter : StageBase
    {
        public int Clears { get; private set; }

        protected override void vir_FinishSaveData() => Clears++;
    }
}
