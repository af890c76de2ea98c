namespace Corvale.Game.Stages;

/// <summary>The manager leaves his note. Whatever an earlier journey took from Kiriko is given back here.</summary>
public sealed class Stg_8_5 : StageBase
{
    protected override void vir_Start() => LeaveBehind(KirikosGift.Puzzle, KirikosGift.HellKey);
}
