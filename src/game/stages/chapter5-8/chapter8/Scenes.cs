namespace Corvale.Game.Stages;

// The talks of chapter 8 whose scripts only set the scene.

/// <summary>The line's last day is played again.</summary>
public sealed class Stg_8_9 : Descent
{
    protected override void vir_Start()
    {
        base.vir_Start();
        Show("bg_station_bussinessman", "bg_station_atori");
    }
}

/// <summary>A bad end: Shiori takes the businessman's place in the queue.</summary>
public sealed class Stg_8_13 : StageBase
{
    private const string Businessman = "bg_station_bussinessman";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_station", Businessman, "bg_station_atori");

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", Businessman);
}
