namespace Corvale.Game.Stages;

/// <summary>A stage that goes round the lobby, the bar and the kitchen while the manager is not himself.</summary>
public abstract class FailingHouse : StageBase
{
    public const string KeyBox = "bg_lobby_zmmasterkey";

    protected const string Ruri = "bg_kitchen_ruri";
    protected const string Cake = "item_cake";
    // Ruri with the cake held up over her head, so that the paper under it can be read.
    protected const string RuriWithCake = "bg_kitchen_ruricake";
    // The assessor's own chopsticks, at the place that the manager lays for her every morning.
    public const string Chopsticks = "bg_dining_chopsticks";

    protected override void setObjOpteBg(string strTargetBg)
    {
        // His ink stays at the end of the desk, drying, for as long as he is not himself; the map of the yard is still
        // in Shiori's bag.
        ShowIn(House.Lobby, [KeyBox, House.SignboardInk, Thefts.MapGone, .. House.LobbySpots]);
        ShowIn(House.Bar, AtTheBar.Menou);
        // The lobby's windows say the day is going; the kitchen's round one and the dining room's say the same, with no moon.
        // The big pot is still down in the annex, so Ruri cooks in the small one.
        ShowIn(House.Kitchen, House.KitchenDaylight, Thefts.PotGone);
        ShowIn(House.Dining, Chopsticks, InTheDining.Dusk);
        if (IsIn(House.Kitchen))
        {
            // Ruri is watching her cake, so a tap examines it and does not take it.
            Show(Ruri, Cake);
            goBackground!.Child<BtnMng>(Cake).strFuncName = nameof(ctrlAction);
        }
    }
}
