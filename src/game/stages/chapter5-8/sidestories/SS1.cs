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

    // Out at the front, after the fade: the lost newcomer among the pampas, and the door that she has flung open behind her.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand) =>
        ShowAt(mSearchCommand, "CustomizeFunc05", "bg_corvale_stray", "bg_corvale_dooropen");

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc00": Show("bg_waitroom2_tirakari2"); break;
            // The cat oversees from the hatbox on the heap until he comes down to her; his portrait takes his place there.
            case "CustomizeFunc01": Show(Overseer); break;
            case "CustomizeFunc03": Hide(Overseer); break;
            // Ruri's rice balls wait beside the nest of boxes until they are eaten cold.
            case "CustomizeFunc02": Show(RiceBalls); break;
            case "CustomizeFunc04": Hide(RiceBalls); break;
        }
    }

    private const string Overseer = "bg_waitroom2_neko";
    private const string RiceBalls = "bg_waitroom2_onigiri";
}
