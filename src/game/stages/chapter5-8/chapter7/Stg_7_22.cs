namespace Corvale.Game.Stages;

/// <summary>Atori keeps her appointment with the wagon; by morning the rain room has stopped raining.</summary>
public sealed class Stg_7_22 : EveningInTheRainRoom
{
    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", "drizzle");
}
