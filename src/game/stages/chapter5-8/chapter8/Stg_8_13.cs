namespace Corvale.Game.Stages;

/// <summary>A bad end: Shiori takes the businessman's place in the queue.</summary>
public sealed class Stg_8_13 : StageBase
{
    private const string Businessman = "bg_station_bussinessman";

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_station")
        {
            Show(Businessman, "bg_station_atori");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            Hide(Businessman);
        }
    }
}
