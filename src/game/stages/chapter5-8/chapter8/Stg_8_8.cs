namespace Corvale.Game.Stages;

/// <summary>The lift goes down, and Shiori remembers.</summary>
public sealed class Stg_8_8 : DescentStage;
