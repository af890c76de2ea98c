namespace Corvale.Game.Stages;

/// <summary>The manager explains the rules of settling.</summary>
public sealed class Stg_2_1 : StageBase
{
    protected override void vir_Start() => bMoveInPossible = true;

    // The sand still comes down as thick as it did when the guest upstairs laughed.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Lobby, House.LobbySandFall, House.LobbyHeavierSandFall);

    protected override Topics TopicsOf(string character) => new(Menu: 3, Count: 3);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA3")
        {
            LeaveStanding(Cast.Manager, House.Lobby);
        }
        else if (WasLastTopic(mCommand))
        {
            CloseTopics(mCommand is "Talk4" or "Talk5" or "Talk6" ? "SA3" : "SA4");
        }
    }
}
