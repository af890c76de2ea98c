namespace Corvale.Game.Stages;

/// <summary>Statements from Ruri in the kitchen and Menou in the bar.</summary>
public sealed class Stg_6_3 : StageBaseExtended_S6
{
    private bool bFast_bg_kitchen_look;
    private bool bFast_bg_bar_look;

    protected override void vir_Start()
    {
        setMovePossible(strNowBg, House.Kitchen, House.Bar);
        SetFlg_DefaultMenuOpen();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        // Whoever is met here stays in view after the next talk, with no menu over them.
        if (IsIn(House.Kitchen) || IsIn(House.Bar))
        {
            SetFlg_DefaultMenuOpen();
        }

        // The same morning: the big pot is still missing, and Ruri makes do with the small one; the tailcoat still lies
        // folded on the desk.
        ShowIn(House.Kitchen, House.KitchenDaylight, Thefts.PotGone);
        ShowIn(House.Lobby, House.LobbyMorning, Thefts.MapGone, House.FoldedTailcoat);
        MeetIn(House.Kitchen, Cast.Ruri, ref bFast_bg_kitchen_look, "SA2", atOnce: true);
        MeetIn(House.Bar, Cast.Menou, ref bFast_bg_bar_look, "SA3", atOnce: true);
    }

    // Menou opens the cupboard under the counter: the ring in the dust where the spare ink stood.
    protected override void vir_NextTalk(string strTargetCommand) =>
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc01", "bg_bar_zmcupboard");

    protected override Topics TopicsOf(string character) => new(Menu: character == Cast.Ruri ? 47 : 48, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            resetStandChara();
        }
    }
}
