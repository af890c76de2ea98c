namespace Corvale.Game.Stages;

// The stages of chapter 6 that their talk tables tell alone.

public sealed class Stg_6_18 : StageBase;

public sealed class Stg_6_19 : StageBase;

public sealed class Stg_6_21 : StageBase;

public sealed class Stg_6_22 : StageBase;
