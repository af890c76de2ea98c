namespace Corvale.Game.Stages;

/// <summary>She looks for a way out of the lobby by its window, its floor and its door.</summary>
public sealed class Stg_2_0 : StageBase
{
    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbySpots);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, [.. House.LobbySpots.Select(spot => $"SA_{spot}")]))
        {
            Chain("SA2");
        }
    }
}
