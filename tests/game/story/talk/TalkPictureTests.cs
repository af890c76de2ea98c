using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public sealed class TalkPictureTests
{
    [Fact]
    public void A_panned_still_is_not_enlarged_like_the_item_before_it()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", "tag=SA1 still=s_item_ticket\ntag=EN still=ml_still01");
        player.Play("read EN\nwait 4");
        Assert.Equal(1, player.Shown("col_Area").Single().Scale.X);
    }

    [Fact]
    public void A_still_laid_over_the_room_takes_the_place_of_the_item_held_up_before_it()
    {
        using var player = TalkFixture.Play<OriginalStageScript>(
            "8_16", "tag=SA1 still=s_item_envelope_worn\ntag=Note still=bg_still21_note\ntag=EN still=bg_still21_note");
        player.Play("wait 2");
        Assert.NotEmpty(player.Shown("col_Area"));
        player.Play("read Note\nwait 2");
        Assert.Empty(player.Shown("col_Area"));
    }

    [Fact]
    public void A_still_left_up_as_an_item_is_given_shows_again_when_the_next_talk_opens_on_it()
    {
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", "tag=SA1 still=ml_still01 next=IG_item_nekokey\ntag=SE_item_nekokey still=ml_still01 line=鍵");
        player.Play("read\nwait 1");
        player.Tap(player.Stage!.GC_GameManager.goZmItemColseBtn);
        player.Play("expect text TalkWindow/Text 鍵\nwait 2");
        var scene = player.Stage!.GC_GameManager;
        Assert.True(scene.goOverRay.Shown);
        Assert.NotNull(scene.GC_StillManager.uitImg1Bass.Picture);
    }

    [Fact]
    public void A_figure_in_the_room_gives_way_to_its_portrait_and_comes_back()
    {
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", "tag=SA1 bg=bg_bar\ntag=Menou stand=4 face=1\ntag=EN stand=8 face=1");
        var figure = player.Named("bg_bar_menou").Single().Get<Sprite>();
        player.Play("read Menou\nwait 0.1");
        Assert.False(figure.Enabled);
        player.Play("read EN\nwait 0.1");
        Assert.True(figure.Enabled);
    }

    [Fact]
    public void A_fading_portrait_lets_the_room_through_and_the_next_one_is_whole_again()
    {
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", "tag=SA1 stand=94 face=1\ntag=Cat stand=91 face=1\ntag=EN stand=8 face=1");
        var portrait = player.Named("FullBody").Single();
        player.Play("wait 1");
        Assert.Equal(0.6f, portrait.Alpha, 0.01f);
        player.Play("read Cat\nwait 1");
        Assert.Equal(0.6f, portrait.Alpha, 0.01f);
        player.Play("read EN\nwait 1");
        Assert.Equal(1f, portrait.Alpha, 0.01f);
    }

    [Fact]
    public void Looking_ahead_at_a_portrait_names_its_own_body_and_faces_and_no_other_outfit_in_its_file()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", "tag=SA1 stand=41 face=1\ntag=EN stand=8 face=1");
        var cast = player.Stage!.GC_GameManager.C_CharacterManager;
        Assert.Equal(
            ["chara/atori/atori_bareheaded#body_hand", .. Enumerable.Range(1, 5).Select(face => $"chara/atori/atori#face{face}")],
            cast.PicturesOf("41"));
        foreach (var number in cast.CharaData.Keys.Select(index => $"{index + 1}"))
        {
            var pictures = cast.PicturesOf(number);
            Assert.All(pictures, name => Assert.True(player.World.Content.HasPicture(name), $"{number}: {name}"));
            Assert.Single(pictures, name => name.Contains("#body", StringComparison.Ordinal));
        }

        Assert.Empty(cast.PicturesOf("999"));
    }

    [Fact]
    public void A_portrait_blinks_with_its_blink_frames_and_not_with_a_body_whose_name_holds_their_letters()
    {
        var file = GameContent.Installed.Library.Get("chara/ruri/ruri.svg").ReadText()
            .Replace("</svg>", """<g id="body_omelette" display="none"><use href="#body"/></g></svg>""", StringComparison.Ordinal);
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", "tag=SA1 stand=5 face=1\ntag=EN stand=5 face=1", ("chara/ruri/ruri.svg", file));
        var eye = player.Named("Eye").Single().Get<Sprite>();
        var frames = new HashSet<string>();
        for (var step = 0; step < 300; step++)
        {
            player.Play("wait 0.03");
            frames.Add(eye.PictureName);
        }

        Assert.Contains("me_1_half", frames);
        Assert.All(frames, frame => Assert.StartsWith("me_", frame, StringComparison.Ordinal));
    }
}
