/*
 * Plays the hub scenes end to end: changing scene, the header, the check for a new game day, and
 * the ticket paid to start a stage. Start registers the same small markup under four scene names
 * and loads the one asked for, then the tests drive it with taps and short scripts. Hub and
 * TicketDialog stand in the markup for the real scene manager and dialog, and report through a
 * counter and the shared Evcallbacks_Int callback. Wire sits between the game and its network, so
 * that a test can lose replies while the connection still counts as reachable.
 */
namespace Corvale.Game.Tests;

public class SceneTests
{
    /// <summary>
    /// Each scene that Start registers gets these nodes, so Play and the header exist whichever one
    /// is loaded. Play calls CreateTicketPopUp on the SceneManager node, which is where Hub lives,
    /// so renaming that node breaks the button.
    /// </summary>
    private const string HubScene = """
        <Node name="SceneManager"><Hub GC_Common_header="/UI Root/TopObj/Header"/></Node>
        <Node name="UI Root/TopObj/Header" base="Common/Header"/>
        <Node name="UI Root/TopObj/Footer" base="Common/Footer"/>
        <Node name="UI Root/BottomObj/Play" base="Ui/Button" call="@SceneManager:CreateTicketPopUp('2_1')"/>
        """;

    /// <summary>
    /// Title keeps the music going and MyRoom ends it, both coming from Home.
    /// </summary>
    [Theory]
    [InlineData("Title", true)]
    [InlineData("MyRoom", false)]
    public void A_change_fades_drops_other_requests_and_carries_the_music_between_neighbours(string target, bool carried)
    {
        using var player = Start("Home");
        AudioManager.instance._PlayBGM("title", "no", 0);
        player.Tap(carried ? "button_Title" : "button_myroom");
        // This request arrives while the tapped change is under way and must be dropped. The
        // script below checks the target again after a second, by when a queued Gallery request
        // would have shown.
        SceneLoadManager.Instance.LoadScene_Gallery(0);
        // A quarter of a second lands inside the fade, where the cover is half opaque and Play
        // can't be tapped.
        player.Wait(0.25f);
        Assert.InRange(player.World.Named("Fade").Alpha, 0.4f, 0.7f);
        Assert.False(player.CanTap("Play"));

        player.Play($"expect scene Load\nexpect scene {target}\nwait 1\nexpect scene {target}");
        Assert.Equal("Home", SceneLoadManager.Instance.GetBeforeSceneName());
        Assert.Equal(carried, AudioManager.instance.isPlaySound("title"));
        Assert.True(AudioManager.instance.ReturnSoundDataCheck("button"));
    }

    [Fact]
    public void The_header_shows_the_wallets_and_the_tab_of_the_current_scene_leads_nowhere()
    {
        using var player = Start("Home");
        player.Save.SetInt("Ticket.Free", 2);
        player.Save.SetInt("Ticket.Stock", 12);
        player.Save.SetInt("Game.Coin", 340);
        // The wallets were written straight into the save, so the header has to be told to read
        // them again.
        player.World.Find<Hub>()!.Common_header_RefreshData();

        // Two free tickets light two bars, while the 12 in stock appear as the text "+12".
        Assert.Equal(
            2,
            player.World.Named("ticket_barS").AllBelow<Sprite>().Count(bar => bar.PictureName == "header_ticket_bar1"));
        player.Play("""
            expect text header_ticket "+12"
            expect text header_coin "340"
            tap button_home
            expect not shown Fade
            tap button_myroom
            expect scene MyRoom
            expect hidden header_ticket
            expect shown header_bell
            """);
    }

    /// <summary>
    /// An hour away stays within the game day and only raises SameDays. A day away needs network
    /// time, so the notice comes first and ChangeDay follows once a retry gets through.
    /// </summary>
    [Fact]
    public void Coming_back_on_a_new_game_day_leads_to_the_title_once_there_is_a_connection()
    {
        using var player = Start("Home");
        player.Leave(TimeSpan.FromHours(1));
        player.Wait(1);
        Assert.Equal(1, player.World.Find<Hub>()!.SameDays);

        player.Network.IsReachable = false;
        player.Leave(TimeSpan.FromDays(1));
        // Coming back a second time, and then a retry that fails, must still leave one notice and
        // not a pile of them.
        player.Leave(TimeSpan.Zero);
        player.Play("tap Btn_Close\nwait 1");
        Assert.Single(player.Named("PopUp_InternetConfirm"));
        player.Play("network on\ntap Btn_Close\nexpect shown ChangeDay\ntap Btn_Close\nexpect scene Title");
    }

    [Fact]
    public void Other_scenes_do_not_check_the_day()
    {
        using var player = Start("LoadForGame");
        player.Leave(TimeSpan.FromDays(1));
        // A day has passed here too, yet Play opens the ticket dialog as usual and No leads to
        // Home, with no ChangeDay in the way.
        player.Play("wait 2\ntap Play\ntap Btn_No\nexpect scene Home");
    }

    [Fact]
    public void A_stage_request_without_network_time_is_repeated_by_the_notice()
    {
        using var player = Start("Home");
        // Closing the notice repeats the request that failed, so the ticket dialog opens without a
        // second tap on Play. Yes then takes one ticket, 5 to 4.
        player.Play("network off\ntap Play\nexpect shown PopUp_InternetConfirm\nnetwork on\ntap Btn_Close\ntap Btn_Yes");
        player.Play("expect saved Ticket.Free 4");
    }

    [Fact]
    public void A_lost_reply_ends_in_the_notice_whose_retry_starts_the_stage()
    {
        var wire = new Wire();
        using var player = Start("Home", wire);
        // Opening the dialog needs network time as well, so replies may be lost only after it is
        // shown.
        player.Play("tap Play\nexpect shown Btn_Yes");
        wire.LosesReplies = true;
        player.Play("tap Btn_Yes\nexpect shown PopUp_InternetConfirm\nexpect saved Ticket.Free 5");
        wire.LosesReplies = false;
        // The retry goes on from the pressed Yes: the ticket is taken without the dialog being
        // answered again.
        player.Play("tap Btn_Close\nexpect saved Ticket.Free 4");
    }

    [Theory]
    [InlineData("the day changes")]
    [InlineData("the dialog is gone")]
    [InlineData("the scene is gone")]
    public void No_ticket_is_taken_when_before_the_reply(string what)
    {
        using var player = Start("Home");
        player.Play("tap Play\nexpect shown Btn_Yes");
        // Found before the switch, because two of the cases remove the dialog or its scene.
        var dialog = player.World.Find<TicketDialog>()!;
        // Zero days leaves the clock alone in the other two cases.
        player.Clock.Advance(TimeSpan.FromDays(what == "the day changes" ? 1 : 0));
        // The handler is called directly and the switch follows with no wait between them, so the
        // reply finds the dialog or the scene already gone.
        dialog.Node.Send("Btn_Yes_Click");
        switch (what)
        {
            case "the dialog is gone": dialog.DestroyPopup(); break;
            case "the scene is gone": player.World.Scenes.Load("MyRoom"); break;
        }

        // Twelve seconds give a late reply time to arrive, and the count must still be 5.
        player.Play("wait 12\nexpect saved Ticket.Free 5");
        Assert.Equal(what == "the day changes", player.IsShown("ChangeDay"));
    }

    /// <summary>A hub scene, on a game day whose bonus has been handed out.</summary>
    private static Player Start(string scene, Wire? wire = null)
    {
        var player = TestGame.Prepare(
        [
            ("PopUpView/PopUp_Ticket.xml", "<Node base='Ui/Question'><TicketDialog/></Node>"),
            .. new[] { "Home", "MyRoom", "Title", "LoadForGame" }.Select(name => TestGame.Scene(name, HubScene)),
        ]);
        // Without a wire, the assignment is skipped and the device keeps its own network. With
        // one, Inner must be set before the device is replaced, so that the wire leads to the
        // prepared network.
        wire?.Inner = player.Network;
        player.Device = player.Device with { Network = wire ?? player.Device.Network };
        player.Play("start\nexpect scene Startup");
        // The first time reply that a device gets begins a game day. Syncing while Startup is
        // current gets that over with before the hub loads, otherwise the hub would send the
        // player to the title.
        CorvaleTimeManager.instance.SyncDate();
        player.World.Scenes.Load(scene);
        player.Wait(1);
        player.Save.SetInt(PPKey.IsGetLoginBonus, 0);
        return player;
    }

    /// <summary>
    /// Counts the checks that found the same day. The base method isn't called.
    /// </summary>
    private sealed class Hub : CommonSceneManager
    {
        public int SameDays { get; private set; }

        protected override void NTPData_NoChangeDay() => SameDays++;
    }

    /// <summary>
    /// Keeps the callback protocol of the stage dialog without its view: Yes reports StartPressed,
    /// No reports Closed, and LoadNextStage reports Starting before it takes the ticket. Deleting a
    /// ticket stands for starting the stage, which is why the tests read Ticket.Free.
    /// </summary>
    private sealed class TicketDialog : StageStartDialog
    {
        public override void ViewDialog(string stage) => Play_OpenPopupAnimation();

        public override void LoadNextStage()
        {
            Evcallbacks_Int?.Invoke(Starting);
            AppManager.instance.GC_TicketManager.DeleteTicket();
        }

        protected override void Btn_Yes_Click() => Evcallbacks_Int?.Invoke(StartPressed);

        protected override void Btn_No_Click() => Evcallbacks_Int?.Invoke(Closed);
    }

    /// <summary>
    /// Passes web calls on untouched and diverts only datagram exchanges, the ones used for network
    /// time.
    /// </summary>
    private sealed class Wire : INetwork
    {
        /// <summary>
        /// Its datagram handler returns null, so an exchange sent here gets no answer.
        /// </summary>
        private readonly LocalNetwork silence = new(datagrams: _ => null);

        public LocalNetwork Inner { get; set; } = new();

        public bool LosesReplies { get; set; }

        /// <summary>
        /// Stays true while replies are lost, so the game has to notice the missing reply and can't
        /// rely on a reachability check.
        /// </summary>
        public bool IsReachable => true;

        public Transfer Send(WebCall request) => Inner.Send(request);

        public Transfer Exchange(string host, int defaultPort, byte[] datagram, Func<byte[], bool> isAnswer) =>
            (LosesReplies ? silence : Inner).Exchange(host, defaultPort, datagram, isAnswer);
    }
}
