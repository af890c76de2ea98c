namespace Corvale.Game.Stages;

// The stages of chapter 3 that their talk tables tell.

public sealed class Stg_3_0 : StageBase;

public sealed class Stg_3_1 : OsotoSuite;

public sealed class Stg_3_8 : OsotoSuite;

public sealed class Stg_3_9 : OsotoSuite;

public sealed class Stg_3_12 : OsotoSuite;

public sealed class Stg_3_13 : OsotoDownpour;

public sealed class Stg_3_14 : OsotoDownpour;

public sealed class Stg_3_16 : OsotoDownpour;

public sealed class Stg_3_17 : OsotoDownpour;

public sealed class Stg_3_18 : OsotoSuite;

public sealed class Stg_3_19 : OsotoDownpour;

public sealed class Stg_3_20 : OsotoSuite;
