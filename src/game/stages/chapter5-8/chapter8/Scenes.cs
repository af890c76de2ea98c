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

    // He is still in sight beyond the gate, a dot by the time Atori points at him.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_station", Businessman, "bg_station_atori", "bg_station_departing");

    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", Businessman);

        // She puts his things back where she found them before she boards, and the umbrella last, after a moment's doubt.
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_station_key", "bg_station_sash");
        ShowAt(strTargetCommand, "CustomizeFunc02", "bg_station_umbrella");
    }
}
