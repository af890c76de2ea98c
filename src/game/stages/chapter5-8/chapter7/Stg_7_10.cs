namespace Corvale.Game.Stages;

/// <summary>Menou keeps the fifth note for whoever has seen the dining room. It sends her to the account book.</summary>
public sealed class Stg_7_10 : FailingHouse
{
    private const string AccountBook = "bg_lobby_accountbook";
    private const string Coaster = "item_message5";

    private bool isCakeDown;
    private bool isGotoDiningYet;
    private bool isGotoLobbyYet;

    protected override void vir_Start() => setMovePossible(House.Bar, House.Dining, House.Lobby, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);

        // Ruri still holds the cake up from the note before, until she sets it down again.
        if (IsIn(House.Kitchen) && !isCakeDown)
        {
            Hide(Ruri, Cake);
            Show(RuriWithCake);
        }

        ShowIn(House.Lobby, AccountBook);
        GreetIn(House.Lobby, ref isGotoLobbyYet, "SA5");
        GreetIn(House.Dining, ref isGotoDiningYet, "SA4");
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            isCakeDown = true;
            Hide(RuriWithCake);
            Show(Ruri, Cake);
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        AtTheBar.Menou when isGotoDiningYet => Talk(HasFound(Coaster) ? "SE8" : "SA7"),
        Ruri when isGotoDiningYet => Talk("SA6"),
        AccountBook => Talk(HasFound(Coaster) ? "SA2_bg_lobby_zmacountbook" : "SE_bg_lobby_zmacountbook"),
        Cake => Talk($"SA_{Cake}"),
        _ => false,
    };
}
