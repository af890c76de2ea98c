namespace Corvale.Game.Stages;

/// <summary>The search for Kaneko ends back in the lobby, and what was decided about the needle picks the next stage.</summary>
public sealed class Stg_5_24 : StageBase
{
    private const string SandFall = "bg_lobby_sandfall";
    private const string SandPour = "bg_lobby_sandpour";
    private const string Searched = "bg_dining_searched";
    private const string LidOff = "bg_kitchen_lidoff";
    private const string RadioLeftOn = "bg_dining_radioon";
    private const string HeapUnderThePour = "bg_lobby_zmsand_pour";

    private bool isDinningGoto;
    private bool isKitchenGoto;
    // Once Shiori has gone to look round, Atori waits for her at the foot of the stairs instead of bringing her news again.
    private bool isAtoriWaiting;

    protected override void vir_Start() => setMovePossible(House.Dining, House.Lobby, House.Kitchen);

    protected override void setObjOpteBg(string strTargetBg)
    {
        GreetIn(House.Dining, ref isDinningGoto, "SA2");
        GreetIn(House.Kitchen, ref isKitchenGoto, "SA3");
        ShowIn(House.Lobby, [.. House.LobbySpots, House.LobbyKeyBox, SandFall]);
        // She has been through the dining room and the kitchen before Shiori gets there; outside it is still evening.
        ShowIn(House.Dining, Searched, RadioLeftOn, InTheDining.Dusk);
        ShowIn(House.Kitchen, LidOff, House.KitchenDaylight);
        if (isDinningGoto)
        {
            ArriveIn(House.Lobby, isAtoriWaiting ? "SA5" : "SA4");
        }
    }

    // The sand from the ceiling thickens as she runs.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", SandPour);

    // The heap under the falling sand is held up while it is looked at, for the talk window would cover it in the room.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == House.LobbyFloorTalk)
        {
            BeginTalkCloseUp(House.LobbySandHeap, HeapUnderThePour);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == House.LobbyFloorTalk)
        {
            EndTalkCloseUp();
        }

        isAtoriWaiting |= mCommand == "S0";
        if (mCommand == "S1")
        {
            GoOnTo(PPManager.instance.GetInt(Stg_5_18.NeedleLifted, 0) == 1 ? "5_25" : "5_26");
        }
    }
}
