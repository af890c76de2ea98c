/*
 * Tests sharing to social networks, the present box and the promotion film, each in a game of its
 * own. Shares are read from the player's share target, which records them instead of sending them.
 * Settings and options are changed before the start, and results are read after game time has
 * moved on.
 */
using Corvale.Game.Online;

namespace Corvale.Game.Tests;

public class SharingTests
{
    /// <summary>
    /// An empty address leaves out its whole link part, and each tag is followed by a space, hence
    /// the one at the end.
    /// </summary>
    [Theory]
    [InlineData("", "", "T #A #B ")]
    [InlineData("https://a.example", "", "T\t [Android]https://a.example #A #B ")]
    [InlineData("https://a.example", "https://i.example", "T\t  [Android]https://a.example\t  [iOS]https://i.example #A #B ")]
    public void Of_two_requests_at_once_the_first_is_shared_with_its_links_and_tags(string store, string ios, string text)
    {
        using var player = TestGame.Prepare();
        player.Play($"configure store-page \"{store}\"\nconfigure ios-store-page \"{ios}\"\nstart\nexpect scene Title");
        SocialManager.Instance.HashTag = ["#A", "#B"];
        // No time passes between the two calls, so the second meets a share still under way; the
        // text "T" shows which of them won.
        SocialManager.Instance.call_SNS("chapter1", "T");
        SocialManager.Instance.call_SNS_SS_Default();
        player.Wait(1);

        var share = Assert.Single(player.ShareTarget.Shares);
        Assert.Equal(text, share.Text);
        Assert.Equal(new Vector2(960, 720), Picture.FromBytes("shared", share.Picture!)!.Size);
    }

    [Fact]
    public void A_picture_that_cannot_be_made_shares_nothing_and_the_next_share_works()
    {
        using var player = TestGame.Prepare();
        // Set before the start, because this test asks for a missing picture on purpose.
        player.Options = player.Options with { Strict = false };
        player.Play("start\nexpect scene Title");
        SocialManager.Instance.call_SNS("missing", "");
        player.Play("expect text OutsideNotice \"シェアできません\"");
        Assert.Empty(player.ShareTarget.Shares);

        SocialManager.Instance.call_SNS_SS_Default();
        player.Play("expect shared \"廃線の終点\"");
    }

    [Fact]
    public void The_plain_present_box_pays_what_is_owed_and_each_mission_once()
    {
        using var player = TestGame.StartIn("Sample");
        // One digit for each mission. The first, 1, is owed and paid on opening, which gives one
        // ticket; the second goes from 0 to 2 through its button and gives another; the third
        // stays 0. That makes "220" and two tickets.
        player.Save.SetString(PPKey.Common_PresentMission, "100");
        player.World.Spawn("Present/PresentView");
        player.Play("expect saved Ticket.Stock 1\ntap Btn_No\nexpect shown Item01/CompIcon\ntap Item02/Btn_Yes");
        player.Play("tap CheckAndGet/Btn_Yes\nexpect saved Common.PresentMission \"220\"\nleave 5\nexpect saved Ticket.Stock 2");
    }

    /// <summary>
    /// The first row ends the film by touch, the second lets it run out.
    /// </summary>
    [Theory]
    [InlineData("tap PV")]
    [InlineData("wait 12")]
    public void The_promotion_film_goes_when_it_is_touched_or_over(string step)
    {
        using var player = TestGame.StartWithOnly("""<Node name="Cinema"><MovieManager/></Node>""");
        player.Play($"expect shown Arrival\n{step}\nwait 0.1");
        Assert.Empty(player.Named("PV"));
    }
}
