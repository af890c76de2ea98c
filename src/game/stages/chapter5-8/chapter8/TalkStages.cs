namespace Corvale.Game.Stages;

// The stages of chapter 8 that their talk tables tell alone.

public sealed class Stg_8_1 : StageBase;

public sealed class Stg_8_2 : StageBase;

public sealed class Stg_8_3 : StageBase;

public sealed class Stg_8_8 : Descent;

public sealed class Stg_8_11 : StageBase;

public sealed class Stg_8_14 : StageBase;

public sealed class Stg_8_15 : StageBase;

public sealed class Stg_8_16 : StageBase;

public sealed class Stg_8_17 : StageBase;

public sealed class Stg_8_18 : StageBase;

public sealed class Stg_8_21 : StageBase;

public sealed class Stg_8_22 : StageBase;

public sealed class Stg_8_23 : StageBase;

public sealed class Stg_8_24 : StageBase;
