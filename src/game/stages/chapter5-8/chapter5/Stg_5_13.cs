namespace Corvale.Game.Stages;

/// <summary>Six witnesses are asked about the night singer, in any order; Kaneko folds napkin swans in the dining room.</summary>
public sealed class Stg_5_13 : StageBase
{
    protected override void vir_Start() => setMovePossible(House.Dining, House.Lobby, House.Bar, House.Kitchen, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Lobby, [.. House.LobbySpots, House.LobbyKeyBox]);
        ShowIn("bg_corridor", "bg_corridor_sandgrains");
        StandIn(House.Lobby, Cast.Manager);
        ArriveIn(House.Dining, "SA2");

        // The windows keep the house's evening, and Kaneko sits folding at the far end of the table among her swans.
        ShowIn(House.Dining, "bg_dining_swans", InTheDining.Dusk, "bg_dining_kanekono");
        ShowIn(House.Kitchen, House.KitchenDaylight);
        StandIn(House.Kitchen, Cast.Ruri);
        ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Kiriko, AtTheBar.Osoto);
    }

    protected override Topics TopicsOf(string character) => new(Menu: character == Cast.Manager ? 38 : 37, Count: 1);

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == House.LobbyFloorTalk)
        {
            BeginTalkCloseUp(House.LobbySandHeap);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == House.LobbyFloorTalk)
        {
            EndTalkCloseUp();
        }

        if (Completes(mCommand, "SA_bg_bar_oosoto", "Talk2", "SA_bg_bar_kiriko", "SA_bg_bar_menou", "Talk1", "SA2"))
        {
            CloseTopics("SA3");
        }
    }
}
