namespace Corvale.Game.Stages;

// The talks of chapter 7 whose scripts only set the scene.

/// <summary>Osoto is back on her stool.</summary>
public sealed class Stg_7_1 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Osoto, AtTheBar.Menou, AtTheBar.Kiriko);
}

/// <summary>She looks the master key's box over while they talk.</summary>
public sealed class Stg_7_7 : StageBase
{
    protected override void vir_NextTalk(string strTargetCommand) =>
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc01", FailingHouse.KeyBox);
}
