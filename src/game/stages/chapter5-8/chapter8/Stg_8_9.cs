namespace Corvale.Game.Stages;

/// <summary>The line's last day is played again.</summary>
public sealed class Stg_8_9 : DescentStage
{
    protected override void vir_Start()
    {
        base.vir_Start();
        Show("bg_station_bussinessman", "bg_station_atori");
    }
}
