namespace Corvale.Game.Stages;

/// <summary>A bad end: Shiori runs after him along the rails.</summary>
public sealed class Stg_8_12 : StageBase
{
    private const string Train = "Production/bg_pmtrain";

    public void gotoBadEnd() => Run(scStartGameOver("2", 1));

    protected override string? ShownAfter(string talk) => talk == "SA1" ? Train : null;

    // The minute goes on as she left it: the girl at her window, the man in the queue, the porter, and his back far off
    // beyond the gate.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn("bg_station", "bg_station_atori", "bg_station_bussinessman", "bg_station_passenger", "bg_station_departing");

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            bSearchMenuLock = true;
            World.Spawn(Train, GC_GameManager.goTopObj);
            TapNG();
        }
    }
}
