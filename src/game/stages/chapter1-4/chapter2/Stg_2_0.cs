namespace Corvale.Game.Stages;

/// <summary>She looks for a way out of the lobby by its window, its floor and its door.</summary>
public sealed class Stg_2_0 : StageBase
{
    private const string Figures = "bg_lobby_figures";
    private const string DoorAjar = "bg_lobby_doorajar";

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, [.. House.LobbySpots, House.LobbyKeyBox, House.LobbySandFall]);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // The thread of sand thickens as the guest upstairs laughs.
        ShowAt(strTargetCommand, "CustomizeFunc00", House.LobbyHeavierSandFall);
        // The figures among which she cannot tell the manager, where Atori points.
        ShowAt(strTargetCommand, "CustomizeFunc01", Figures);
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        // The door she pushes stands open on the plain while she walks out, and is shut behind her when she is back.
        ShowAt(mSearchCommand, "SA_tap_bg_lobby_door", DoorAjar);
        HideAt(mSearchCommand, "CustomizeFunc02", DoorAjar);
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, [.. House.LobbySpots.Select(spot => $"SA_{spot}")]))
        {
            Chain("SA2");
        }
    }
}
