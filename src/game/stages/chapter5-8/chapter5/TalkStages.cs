namespace Corvale.Game.Stages;

// The stages of chapter 5 that their talk tables tell alone.

public sealed class Stg_5_20 : StageBase;

public sealed class Stg_5_25 : StageBase;
