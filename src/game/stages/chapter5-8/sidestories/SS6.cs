namespace Corvale.Game.Stages;

/// <summary>Menou tells of her courtship to Kiriko, who pretends to sleep.</summary>
public sealed class SS6 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Menou, "bg_bar_kiriko2");
}
