namespace Corvale.Game.Stages;

/// <summary>The second note is in the dining room's clock.</summary>
public sealed class Stg_7_8 : StageBase
{
    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Dining, "bg_dining_zmwallclock");

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            ShowInCloseUp("bg_dining_zmwallclock_open", "item_message2");
        }
    }
}
