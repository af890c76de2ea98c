namespace Corvale.Game.Stages;

/// <summary>The house's own tag is the sign out front; its last stroke fades and leaves a white board.</summary>
public sealed class Stg_7_29 : StageBase
{
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", "bg_corvale_blanksign");
}
