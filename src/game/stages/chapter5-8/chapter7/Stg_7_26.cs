namespace Corvale.Game.Stages;

/// <summary>Atori at the lip of the split, who gives back what was bought for her and jumps before it closes.</summary>
public sealed class Stg_7_26 : StageBase
{
    // With the rumble the split starts to close from both its ends, and only its middle still gapes until the ground shuts.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", "crack");
        ShowAt(strTargetCommand, "CustomizeFunc00", "crackClosing");
    }
}
