namespace Corvale.Game.Stages;

/// <summary>Atori tidies the waiting room, and the heap doubles.</summary>
public sealed class SS1 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_waitroom2")
        {
            Hide("background");
            Show("bg_waitroom2_tirakari");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand) =>
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_waitroom2_tirakari2");
}
