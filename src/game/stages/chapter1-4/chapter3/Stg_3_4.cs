namespace Corvale.Game.Stages;

/// <summary>
/// Osoto arrives. Once she has been heard, Shiori may ask the staff about her; Menou sends her back with a drink.
/// </summary>
public sealed class Stg_3_4 : StageBase
{
    private bool bFirstKitchen;
    private bool bFirstLobby;
    private bool bFirstBar;
    private bool bFirstDining;
    private bool bAllFirstTalkEnd;
    private bool bMenouOtukai;
    private bool bHeardHands;

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        setMovePossible(strNowBg, House.Kitchen, House.Lobby, House.Bar);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        // She arrives after dark and will rest tonight: the dining room's window is black, and so is the lobby's.
        ShowIn(House.Dining, InTheDining.Night);
        ShowIn(House.Lobby, House.LobbyNight);
        MeetIn(House.Kitchen, Cast.Ruri, ref bFirstKitchen, "SE4");
        MeetIn(House.Lobby, Cast.Manager, ref bFirstLobby, "SA5");
        MeetIn(House.Bar, Cast.Menou, ref bFirstBar, "SE7");
        if (bMenouOtukai)
        {
            // What Shiori reports back is the manager's word about her hands, if she stopped to hear it; else Menou's.
            ArriveIn(House.Dining, bHeardHands ? "SA8" : "SA9");
        }
        else if (bAllFirstTalkEnd && !bFirstBar)
        {
            GreetIn(House.Dining, ref bFirstDining, "SA3");
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA1":
                bAllFirstTalkEnd = true;
                LeaveStanding(Cast.Osoto, House.Dining);
                break;
            case "Talk1" or "Talk2" or "Talk3" when WasLastTopic(mCommand):
                bMoveInPossible = false;
                CloseTopics("SA2");
                break;
            case "Talk5":
                bHeardHands = true;
                break;
            case "Talk6":
                bMenouOtukai = true;
                break;
        }
    }

    protected override Topics TopicsOf(string character) => character switch
    {
        Cast.Osoto => new(Menu: 11, Count: 3),
        Cast.Ruri => new(Menu: 12, Count: 1),
        Cast.Manager => new(Menu: 13, Count: 1),
        _ => new(Menu: 14, Count: 1),
    };
}
