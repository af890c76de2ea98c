namespace Corvale.Game.Stages;

/// <summary>Kiriko explains the last train; under the flare the house's untagged things start rolling to the furnace.</summary>
public sealed class Stg_7_27 : StageBase
{
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", "bg_yard_strays");
}
