namespace Corvale.Game.Stages;

// The stages of chapter 7 that their talk tables tell alone.

public sealed class Stg_7_31 : StageBase;
