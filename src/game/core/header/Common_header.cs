/*
 * Lays out the header by its type and fills its counters from the managers that hold the amounts.
 * OnCreate gives it a panel of its own outside the game scene; OnStart then picks the type from
 * the active scene and fills the counters. Layout and numbers are separate: Setting_HeaderObj
 * never updates a count, and nothing here watches the amounts, so code that changes one has to
 * call the matching refresh method.
 */
using System.Globalization;

namespace Corvale.Game.Core;

public enum HeaderType
{
    Plain,
    Game,

    /// <summary>The home hub while its bonus and present views are up.</summary>
    Rewards,
    /// <summary>
    /// Shows tickets and coins at the usual places without any of the optional parts. Unlike Plain,
    /// it leaves the header's own visibility alone.
    /// </summary>
    OverPopup,
    Home,
    MyRoom,
}

/// <summary>The bar at the top of the screen: tickets, coins and bells, and whichever button the scene calls for.</summary>
public sealed class Common_header : ExtendedMonoBehaviour
{
    // Popups lie between the two.
    private const int UsualDepth = 1;
    private const int FrontDepth = 10;

    /// <summary>
    /// Stays null in the game scene, where ChangeHederPanelDepth therefore does nothing.
    /// </summary>
    private Panel? uipHeder;

    public required Node go_button_header_answer { get; init; }

    public required Node go_header_ticket { get; init; }

    public required Node go_header_coin { get; init; }

    public required Node go_header_bell { get; init; }

    public required Node go_button_Title { get; init; }

    public required Node go_Text_PlaceName { get; init; }

    /// <summary>
    /// Makes the click handlers return early, without a sound; the buttons stay visible.
    /// </summary>
    public bool ButtonClickBlock { private get; set; }

    /// <summary>Whether <see cref="HeaderType.Plain"/> shows the header at all.</summary>
    public bool DefaultHeaderEnable { private get; set; } = true;

    public bool thisObjectEnable { get => Node.Shown; set => Node.Shown = value; }

    /// <summary>
    /// Never picks Rewards or OverPopup, which need a direct call of Setting_HeaderObj.
    /// </summary>
    public void AutoHeadeSetting() => Setting_HeaderObj(SceneLoadManager.Instance.GetActiveSceneName() switch
    {
        SceneLoadManager.SceneName_Game => HeaderType.Game,
        SceneLoadManager.SceneName_Home => HeaderType.Home,
        SceneLoadManager.SceneName_MyRoom => HeaderType.MyRoom,
        _ => HeaderType.Plain,
    });

    public void Setting_HeaderObj(HeaderType type)
    {
        // An arm that reads a counter's own X leaves it where it is. Going from Rewards to Home
        // moves the tickets from -223 to -155 and the coins from 70 to 135, while the bells keep
        // their X and are hidden below.
        var (ticketX, coinX, bellX) = type switch
        {
            HeaderType.Rewards => (-223, 70, go_header_bell.X),
            HeaderType.MyRoom => (go_header_ticket.X, 15, 144),
            _ => (-155f, 135, go_header_bell.X),
        };
        go_header_ticket.Position = new Vector2(ticketX, 0);
        go_header_coin.Position = new Vector2(coinX, 0);
        go_header_bell.Position = new Vector2(bellX, 0);

        go_header_ticket.Shown = type != HeaderType.MyRoom;
        go_header_bell.Shown = type is HeaderType.Rewards or HeaderType.MyRoom;
        go_button_header_answer.Shown = type == HeaderType.Game && StageHasAnswers();
        go_button_Title.Shown = type == HeaderType.Home;
        go_Text_PlaceName.Shown = type == HeaderType.MyRoom;
        // The other types leave the whole header shown or hidden as it was.
        if (type == HeaderType.Plain)
        {
            thisObjectEnable = DefaultHeaderEnable;
        }
    }

    /// <summary>Puts the header in front of the popups, or back behind them.</summary>
    public void ChangeHederPanelDepth(bool front) => uipHeder?.Depth = front ? FrontDepth : UsualDepth;

    public void RefreshHeaderData()
    {
        TicketViewSetting();
        CoinViewSetting();
        BellViewSetting();
    }

    public void TicketViewSetting()
    {
        // The first number fills the bars and the second is the "+" count. With 2 in the first,
        // bars 1 and 2 get the first picture and the rest the second; a number above the maximum
        // just fills them all.
        var tickets = AppManager.instance.GC_TicketManager.GetTicketQty();
        for (var bar = 1; bar <= TicketManager.MAX_FREE_TICKET; bar++)
        {
            go_header_ticket.Child<Sprite>($"ticket_barS/ticket_bar_{bar}").PictureName =
                bar <= tickets[0] ? "header_ticket_bar1" : "header_ticket_bar2";
        }

        go_header_ticket.Child<Label>("header_ticket_frame/Label_TicketCount").Text = $"+{tickets[1]}";
    }

    public void CoinViewSetting() => ShowCount(go_header_coin, AppManager.instance.GC_CoinManager.GetCoinQty());

    public void BellViewSetting() => ShowCount(go_header_bell, PPManager.instance.GetInt(PPKey.MyRoom_HaveItemNo));

    /// <summary>
    /// Does not look at the header type, so it can show the button under a type for which
    /// Setting_HeaderObj hides it.
    /// </summary>
    public void CheckEnable_ButtonAnswer() => go_button_header_answer.Shown = StageHasAnswers();

    public void click_answer()
    {
        if (!ButtonClickBlock)
        {
            AudioManager.instance._Play(AudioName.Button);
            // Sent by name to whatever object carries the tag; if there is none, the tap only
            // makes its sound.
            World.FindTagged(GlobalData.Tag_SceneManager)?.Send(nameof(CommonSceneManager.CreatePopUp_Answer));
        }
    }

    public void click_MoveTitle()
    {
        if (!ButtonClickBlock)
        {
            AudioManager.instance._Play(AudioName.Button);
            SceneLoadManager.Instance.LoadScene_Title();
        }
    }

    protected override void OnCreate()
    {
        // The game scene orders the header among its own widgets.
        if (World.Scenes.Current != SceneLoadManager.SceneName_Game)
        {
            uipHeder = Node.Add(new Panel { Depth = UsualDepth });
        }
    }

    protected override void OnStart()
    {
        AutoHeadeSetting();
        RefreshHeaderData();
    }

    /// <summary>
    /// Outside the main story the stage data is not asked at all.
    /// </summary>
    private static bool StageHasAnswers() =>
        AppManager.instance.AppGameMode == enumGameMode.MainStory && StageDataManager.instance.AnswerButtonCheck();

    /// <summary>
    /// Serves coins and bells alike, so both counters need a child named "Label_CoinCount".
    /// </summary>
    private static void ShowCount(Node counter, int count) =>
        counter.Child<Label>("Label_CoinCount").Text = count.ToString(CultureInfo.InvariantCulture);
}
