namespace Corvale.Game.Stages;

/// <summary>Who walks at night? The manager and Kiriko must be heard; Ruri's menu, shown to him, is worth a tip once.</summary>
public sealed class Stg_5_9 : StageBase
{
    private const string TipPaid = "Stage_5_9_CoinGet";
    private const int Tip = 300;
    private const string KanekoAtTheTable = "bg_dining_kanekono";

    private RuriState iRuriState;
    private bool isKitchenGoto;
    private bool isDinningGoto;
    private bool isLobbyGoto;

    private enum RuriState
    {
        NotMet,
        Met,
        HasAnErrand,
        MenuGiven,
    }

    protected override void vir_Start() => setMovePossible(House.Dining, House.Lobby, House.Bar, House.Kitchen, strNowBg);

    // The day is out at its usual evening in the windows, and Kaneko keeps to the far end of the dining table, refolding napkins.
    // Pink sand has been walked out of her suite along the corridor.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn("bg_corridor", "bg_corridor_sandgrains");
        ShowIn(House.Kitchen, House.KitchenDaylight);
        ShowIn(House.Dining, InTheDining.Dusk, KanekoAtTheTable);
        MeetIn(House.Kitchen, Cast.Ruri, ref isKitchenGoto, "SA2");
        GreetIn(House.Dining, ref isDinningGoto, "SA4");
        ShowIn(House.Lobby, [.. House.LobbySpots, House.LobbyKeyBox]);
        MeetIn(House.Lobby, Cast.Manager, ref isLobbyGoto, "SA5");
        ShowIn(House.Bar, AtTheBar.Menou, "bg_bar_kiriko2");
    }

    protected override Topics TopicsOf(string character) => character == Cast.Manager
        ? new(Menu: 32, Count: 1)
        : new(Menu: iRuriState == RuriState.HasAnErrand ? 31 : 30, Count: 3);

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == House.LobbyFloorTalk)
        {
            BeginTalkCloseUp(House.LobbySandHeap);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case House.LobbyFloorTalk:
                EndTalkCloseUp();
                break;
            case "SA2":
                iRuriState = RuriState.Met;
                break;

            // By her own topics, and not by a count in which the manager's would be too.
            case "Talk1" or "Talk2" when iRuriState == RuriState.Met && listTalkMenu.TrueForAll(chkTalked):
                iRuriState = RuriState.HasAnErrand;
                break;
            case "SE_item_menu":
                iRuriState = RuriState.MenuGiven;
                break;
            case "TeijiTansaku-chara_03_shihainin-item_menu":
                HandOverMenu();
                break;
            case "SA7":
                PayTip();
                break;
        }

        if (Completes(mCommand, "Talk4", "SA_bg_bar_kiriko2"))
        {
            CloseTopics("SA10");
        }
    }

    // The flag first, so that the wallet's save takes both; and the header counts the coins in at once, as the line says.
    private void PayTip()
    {
        PPManager.instance.SetBool(TipPaid, true);
        AppManager.instance.GC_CoinManager.CoinUpdate(Tip);
        GC_GameManager.Common_header_RefreshData();
    }

    private void HandOverMenu()
    {
        RemoveItemInSearchBar("item_menu");
        if (!PPManager.instance.GetBool(TipPaid))
        {
            Chain("SA7");
        }
    }
}
