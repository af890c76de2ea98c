namespace Corvale.Game.Stages;

// The stages of chapter 4 that their talk tables tell alone.

public sealed class Stg_4_0 : StageBase;

public sealed class Stg_4_7 : StageBase;

public sealed class Stg_4_21 : StageBase;

public sealed class Stg_4_22 : StageBase;

public sealed class Stg_4_25 : StageBase;

public sealed class Stg_4_26 : StageBase;

public sealed class Stg_4_30 : StageBase;

public sealed class Stg_4_31 : StageBase;

public sealed class Stg_4_35 : StageBase;

public sealed class Stg_4_36 : StageBase;

public sealed class Stg_4_38 : StageBase;

public sealed class Stg_4_39 : StageBase;

public sealed class Stg_4_40 : StageBase;

public sealed class Stg_4_41 : StageBase;

public sealed class Stg_4_42 : StageBase;

public sealed class Stg_4_43 : StageBase;
