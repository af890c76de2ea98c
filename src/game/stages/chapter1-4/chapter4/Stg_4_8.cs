namespace Corvale.Game.Stages;

/// <summary>Tea in the flood.</summary>
public sealed class Stg_4_8 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => Show("bg_couple1_mizu");
}
