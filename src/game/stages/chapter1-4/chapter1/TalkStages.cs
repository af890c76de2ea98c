namespace Corvale.Game.Stages;

// The stages of chapter 1 that their talk tables tell alone.

public sealed class Stg_1_2 : StageBase;

public sealed class Stg_1_3 : StageBase;

public sealed class Stg_1_5 : StageBase;
