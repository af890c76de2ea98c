namespace Corvale.Game.Stages;

/// <summary>A stage that goes round the lobby, the bar and the kitchen while the manager is not himself.</summary>
public abstract class FailingHouse : StageBase
{
    public const string KeyBox = "bg_lobby_zmmasterkey";

    protected const string Ruri = "bg_kitchen_ruri";
    protected const string Cake = "item_cake";

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Lobby, [KeyBox, .. House.LobbySpots]);
        ShowIn(House.Bar, AtTheBar.Menou);
        if (IsIn(House.Kitchen))
        {
            // Ruri is watching her cake, so a tap examines it and does not take it.
            Show(Ruri, Cake);
            goBackground!.Child<BtnMng>(Cake).strFuncName = nameof(ctrlAction);
        }
    }
}
