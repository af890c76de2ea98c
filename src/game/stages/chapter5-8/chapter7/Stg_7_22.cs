namespace Corvale.Game.Stages;

/// <summary>Atori keeps her appointment with the wagon; by morning the rain room has stopped raining.</summary>
public sealed class Stg_7_22 : EveningInTheRainRoom
{
    private bool mWagonGone;

    protected override bool AfterTheFall => true;

    // Nobody has touched the tray since the hearing.
    protected override string Tea => CooledTea;

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);

        // Locked out, Shiori sits the night through in the corridor before the rain suite's lit door.
        ShowIn("bg_corridor", "bg_corridor_night", "bg_corridor_raindoor");

        // Once the wagon has gone, the rain room she opens again is dry, and it is morning in its window.
        if (mWagonGone && IsIn(OsotoSuite.Antechamber))
        {
            Show("bg_osoto1_morning");
            Hide("drizzle");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", "drizzle");

        // She climbs onto the wagon herself and sits among the parcels.
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_yard_atoriaboard");

        // On the dot, the wagon pulls out with her, and the siding is left empty.
        if (strTargetCommand == "CustomizeFunc02")
        {
            mWagonGone = true;
            Hide("bg_yard_atoriaboard");
            Show("bg_yard_wagongone");
        }
    }
}
