namespace Corvale.Game.MyRoom;

/// <summary>What reaching a level gives, with the rows of the table "MyRoom" and the picture that show it.</summary>
public sealed record LvUpReward(string strNum, string strText, string strSpriteName, Action Grant)
{
    private static AppManager App => AppManager.instance;

    public static LvUpReward For(int level) => level switch
    {
        5 => new("GetTicketNum1", "GetPresentTicketText1", "Ui/Common#ticket", () => App.GC_TicketManager.AddStockTicket(1)),
        SM_MyRoomPropaty.TopLevel => new("GetStillNum", "GetPresentStillText", "MyRoom/Parts#myroom_levelup_still", GrantStill),
        _ => new("GetCoinNum50", "GetPresentCoinText50", "Ui/Common#coin", () => App.GC_CoinManager.CoinUpdate(50)),
    };

    private static void GrantStill()
    {
        App.SetStillData("still99", '2');
        App.SaveStillData();
    }
}
