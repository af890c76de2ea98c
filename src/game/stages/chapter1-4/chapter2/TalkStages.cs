namespace Corvale.Game.Stages;

// The stages of chapter 2 that their talk tables tell, with only a room to dress.

/// <summary>The file is put on hold.</summary>
public sealed class Stg_2_20 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbySandFall);

    // The thread of sand from upstairs breaks off as the suite is sealed; the held file is left sticking out of the shelf.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", House.LobbySandFall);
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_lobby_heldfile");
    }
}
