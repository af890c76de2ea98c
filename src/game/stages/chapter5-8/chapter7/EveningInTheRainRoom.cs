namespace Corvale.Game.Stages;

/// <summary>A stage of Friday night that passes in Osoto's rain room, where the tea she poured for her visitor stands.</summary>
public abstract class EveningInTheRainRoom : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(OsotoSuite.Antechamber, OsotoSuite.EveningTea);
}
