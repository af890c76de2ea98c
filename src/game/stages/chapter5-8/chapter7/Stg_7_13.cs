namespace Corvale.Game.Stages;

/// <summary>The doll's mend. The closet stands open as the doll left it until she puts it back to bed, and the chest as the pistol left it.</summary>
public sealed class Stg_7_13 : StageBase
{
    private bool isDollPutAway;

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(Stg_7_12.Room, isDollPutAway ? [Stg_7_12.OpenedChest] : [Stg_7_12.OpenedChest, Stg_7_12.OpenedCloset]);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            isDollPutAway = true;
            Hide(Stg_7_12.OpenedCloset);
        }
    }
}
