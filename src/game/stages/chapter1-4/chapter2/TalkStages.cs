namespace Corvale.Game.Stages;

// The stages of chapter 2 that their talk tables tell alone.

/// <summary>The file is put on hold.</summary>
public sealed class Stg_2_20 : StageBase;
