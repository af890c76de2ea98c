using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public class DeviceTests
{
    private static readonly (string, string) Faces = ("Faces.svg", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 80">
          <defs>{string.Concat(Enumerable.Range(0, 4).Select(n => $"""<g id="wheel_{n}"><rect width="80" height="80"/></g>"""))}</defs>
        </svg>
        """);

    [Fact]
    public void A_dial_lock_wraps_round_opens_once_and_then_stands_still()
    {
        using var player = TestGame.StartIn("Home", """
            <Node name="lock">
              <BoxLockController oArrayNumber="a, b" oInitNumber="31" oCorrectNumber="12" oMinNumber="1" oMaxNumber="3"/>
              <Node name="a" at="-100 0"><Sprite picture="Faces#wheel_0"/></Node>
              <Node name="b" at="100 0"><Sprite picture="Faces#wheel_0"/></Node>
            </Node>
            """, Faces);
        var opened = 0;
        player.World.Find<BoxLockController>()!.OnSuccessfull = () => opened++;

        player.Play("tap a\ntap b\ntap b");

        Assert.Equal(1, opened);
        Assert.Equal(["wheel_1", "wheel_2"], player.World.Named("lock").AllBelow<Sprite>().Select(wheel => wheel.PictureName));
    }

    [Theory]
    [InlineData("24162", true)]
    [InlineData("324162", true)]
    [InlineData("2424162", false)]
    public void The_stars_open_only_for_their_order_from_a_fresh_start(string taps, bool opens)
    {
        var stars = Enumerable.Range(1, 6).Select(n => $"""
            <Node name="star{n}" at="0 {n * 60}"><Widget size="50"/><Node name="light"><AlphaTween enabled="false"/></Node></Node>
            """);
        using var player = TestGame.StartIn("Home", $"""
            <Node name="stars">
              <bg_idol1_zmthikuonki_starController mObj1="star1" mObj2="star2" mObj3="star3" mObj4="star4" mObj5="star5" mObj6="star6"/>
              {string.Concat(stars)}
            </Node>
            """);
        var opened = false;
        player.World.Find<bg_idol1_zmthikuonki_starController>()!.OnSuccessful = () => opened = true;

        player.Play(string.Join('\n', taps.Select(star => $"tap star{star}")));

        Assert.Equal(opens, opened);
    }

    [Fact]
    public void The_affection_panel_closes_even_when_only_the_second_row_has_a_heart_to_fill()
    {
        using var player = TestGame.StartIn("Home", """<Node name="panel" base="Game/LoveUp"/>""");
        var panel = player.World.Root.AllBelow<Am_LoveUP>().Single();
        panel.SetAnimation_1(max: 3, filled: 3, "アトリ", itemPoint: 0);
        panel.SetAnimation_2(max: 5, filled: 2, "ルリ", itemPoint: 3);

        panel.StartAnimation();
        player.Play("expect shown panel\nexpect hidden panel");

        Assert.Equal("adv_hart1", panel.uisHart2[2].PictureName);
    }

    [Fact]
    public void A_portrait_takes_an_unknown_face_for_the_first_and_blinks_again_after_being_hidden()
    {
        using var player = TestGame.StartIn("Home", """<Node name="portrait" base="Game/Portrait"/>""");
        AbdlManager.Instance.ResourcesLoad = true;
        var portrait = player.World.Find<CharacterInstanceManager>()!;

        portrait.InitViewCharacter("9", "2", alphaEffect: true);
        player.Wait(1);
        portrait.Node.Shown = false;
        portrait.Node.Shown = true;

        Assert.Equal("face1", portrait.uitFace.PictureName);
        player.WaitUntil(() => portrait.uisEye.PictureName == "me_2_closed", () => "she has not blinked");

        portrait.InitViewCharacter("1", "99", alphaEffect: true);
        Assert.Null(portrait.uitBody.Picture);
    }
}
