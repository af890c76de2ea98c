using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public class SearchTests
{
    private const string InCatsRoom = "tag=SA1 line=あ bg=bg_neko\ntag=EN line=い";

    [Fact]
    public void An_item_tapped_while_somebody_stands_in_the_room_is_not_lost()
    {
        using var player = TalkFixture.Play<WithCompany>("4_1", InCatsRoom);
        player.Play("read\ntap item_grabber2\ntap SearchBtn\ntap item_grabber2\nexpect holds item_grabber2");
    }

    [Fact]
    public void A_silent_gift_with_no_menu_to_return_to_leaves_the_room_bright_and_the_footer_usable()
    {
        using var player = TalkFixture.Play<SilentGift>("4_1", $"{InCatsRoom}\ntag=SA2 line=う next=IG_item_ticket");
        player.Play("read\ntap CloseBtn\nexpect hidden UIPanel_Game/OverRay\ntap FileBtn\nexpect shown FileMenu/item_ticket");
    }

    [Fact]
    public void A_sixteenth_item_has_no_icon_and_an_unexplained_one_no_text()
    {
        using var player = TalkFixture.Play<Bare>("4_1", InCatsRoom, ("Csv/JP/ItemExplain.csv", "Item\tName\tText\tDetail\tPictures"));
        player.Stage!.listStrItem.AddRange(["item_nekokey", .. Enumerable.Repeat("item_ticket", 14), "item_grabber1"]);
        player.Play("""
            read
            expect not shown FileMenu/item_grabber1
            tap FileMenu/item_nekokey
            tap FileMenu/item_nekokey
            expect shown ItemBack
            """);

        Assert.Equal("", player.World.Named("itemNameLabel").Get<Label>().Text);
    }

    [Theory]
    [InlineData("order", "5 1 2", true)]
    [InlineData("order", "5 3 1 2", false)]
    [InlineData("order", "1 5 1 2", true)]
    [InlineData("order", "5 1 reopen 2", false)]
    [InlineData("count", "2 1 1", true)]
    [InlineData("count", "1 1 1 2", false)]
    [InlineData("count", "1 1 reopen 1 2 1", true)]
    [InlineData("cells", "2 1 2", false)]
    [InlineData("cells", "2", true)]
    public void A_device_opens_on_its_answer_and_forgets_all_with_its_close_up(string device, string keys, bool opens)
    {
        using var player = TalkFixture.Play<Devices>("4_1", InCatsRoom);
        player.Play("read\ntap bg_neko_zmbox");
        var opened = false;
        foreach (var key in keys.Split(' '))
        {
            if (key == "reopen")
            {
                player.Play("tap Reset\ntap SearchBtn\ntap bg_neko_zmbox");
                continue;
            }

            opened = ((Devices)player.Stage!).Press(device, key);
        }

        Assert.Equal(opens, opened);
    }

    [Fact]
    public void The_puzzle_box_is_worked_inside_the_item_view_and_used_up()
    {
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><path d="M0 0h9v9z"/></svg>""";
        using var player = TestGame.Prepare(
            TalkFixture.Table("MainStory/8_7", $"{InCatsRoom}\ntag=SA4 line=う\ntag=EN line=え"),
            ("Csv/JP/ItemHave.csv", "Stage\tItem\n8_7\titem_kirikopuzzle"),
            ("Csv/JP/ItemExplain.csv", "Item\tName\tText\tDetail\tPictures\nitem_kirikopuzzle\t箱\t箱\t\titem_kirikopuzzle-item_ticket"),
            ("ZmItem/item_kirikopuzzle.svg", Square),
            ("Production/item_puzzleGimmk.xml", """
                <Node><Node name="item_puzzleGimmk">
                  <BoxLockController oArrayNumber="Wheel" oCorrectNumber="2" oMinNumber="1" oMaxNumber="2" oInitNumber="1"/>
                  <Node name="Wheel" at="0 260"><Sprite picture="Ui/Talk#auto_1"/><TapArea/></Node>
                  <Node name="Mask" hidden="true"/>
                </Node></Node>
                """));
        player.Scripts["8_7"] = typeof(Bare);
        player.Play("""
            set item_kirikopuzzle 1
            start 8_7
            read
            tap FileMenu/item_kirikopuzzle
            tap FileMenu/item_kirikopuzzle
            tap kirikae
            tap CloseBtn
            expect not shown Wheel
            tap FileMenu/item_kirikopuzzle
            tap FileMenu/item_kirikopuzzle
            tap kirikae
            tap Wheel
            read SA4
            expect not holds item_kirikopuzzle
            """);
    }

    [Theory]
    [InlineData("2_4", "left", "FadeInOut0.3b")]
    [InlineData("1_1", "right", "FadeInOut1.0b")]
    public void A_turn_ends_the_effect_that_was_playing_while_its_own_fade_has_the_screen_dark(
        string stage, string arrow, string fade)
    {
        // The search's banner is still being spelt out when the arrows can first be tapped.
        using var player = TestGame.Prepare();
        player.Play($"start {stage}\nread\ntap allow/{arrow}");
        Assert.True(player.IsShown("tansakuStartEffect"));

        var (darkest, frames) = (0f, 0);
        for (; player.Named(fade).Any() && frames < 200; frames++)
        {
            player.Step();
            var cover = player.Shown(fade).Select(shown => shown.Alpha).DefaultIfEmpty().Max();
            if (darkest == 1 && cover < 1)
            {
                Assert.False(player.IsShown("tansakuStartEffect"), $"the banner is up as the fade clears, {frames} frames on");
            }

            darkest = Math.Max(darkest, cover);
        }

        Assert.Equal(1, darkest);
        Assert.InRange(frames, 30, 125);
    }

    [Fact]
    public void The_check_finds_what_a_room_and_its_tables_lack()
    {
        var output = new StringWriter();
        CheckCommand.Run(GameContent.Installed.With(
        [
            ContentFile.FromText("Bg/bg_test.svg", Picture("id='item_lost'", "id='lever' data-tap='pullLever:1'")),
            ContentFile.FromText("ZoomBg/bg_test_zm.svg", Picture("id='background'")),
            ContentFile.FromText("Csv/JP/TalkMenu.csv", "Index\tAns1\n1\tTalk1\n1\tTalk1:あ"),
        ]).Library, output);

        string[] complaints =
        [
            "BackgroundData has no row", "no row for \"item_lost\"", "\"lever\" sends pullLever(1)", "needs a group \"close\"",
            "TalkMenu.csv:2: \"Talk1\" does not fit", "TalkMenu.csv:3: there is a row for \"1\" already",
        ];
        Assert.All(complaints, complaint => Assert.Contains(complaint, output.ToString()));

        static string Picture(params string[] groups) => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'>"
            + string.Concat(groups.Select(group => $"<g {group}><path d='M0 0h9v9z'/></g>")) + "</svg>";
    }

    [Fact]
    public void An_item_the_story_writes_on_is_held_in_its_new_look_in_the_same_place()
    {
        using var player = TalkFixture.Play<Receives>(
            "4_1", $"{InCatsRoom.Replace("tag=EN", "tag=B")}\ntag=EN line=う", ("Csv/JP/ItemHave.csv", "Stage\tItem\n4_1\titem_nekokey"));
        player.Stage!.listStrItem.AddRange(["item_ticket", "item_grabber1"]);
        player.Play("read\nexpect shown FileMenu/item_ticket_received\nexpect not shown FileMenu/item_ticket");

        Assert.Equal(["item_nekokey", "item_ticket_received", "item_grabber1"], player.Stage.listStrItem);
    }

    private sealed class Bare : StageBase;

    private sealed class Receives : StageBase
    {
        protected override void vir_InitCtrAdvTalk(string mSearchCommand) =>
            RewriteAt(mSearchCommand, "B", "item_ticket", "item_ticket_received");
    }

    private sealed class WithCompany : StageBase
    {
        protected override void setObjOpteBg(string strTargetBg) => Show("item_grabber2");

        protected override void vir_EndTalkOption(string mCommand) => LeaveStanding(Cast.Neko, "bg_neko");
    }

    private sealed class SilentGift : StageBase
    {
        protected override void vir_EndTalkOption(string mCommand) => Chain("SA2");

        protected override void vir_changeGetItemName(string strTarget) => bCloseNonText = true;
    }

    private sealed class Devices : StageBase
    {
        public bool Press(string device, string key) => device switch
        {
            "order" => EnterInOrder(key, "512"),
            "count" => EnterInAnyOrder(key, [2, 1]),
            _ => Flip(key[0] - '0', "01", cell => cell == 1 ? "bg_neko_zmbox_open" : "item_ticket"),
        };
    }
}
