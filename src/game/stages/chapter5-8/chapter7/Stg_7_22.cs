namespace Corvale.Game.Stages;

/// <summary>Atori keeps her appointment with the wagon; by morning the rain room has stopped raining.</summary>
public sealed class Stg_7_22 : EveningInTheRainRoom
{
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", "drizzle");

        // She climbs onto the wagon herself and sits among the parcels.
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_yard_atoriaboard");
    }
}
