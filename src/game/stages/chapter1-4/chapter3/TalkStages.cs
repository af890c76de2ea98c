namespace Corvale.Game.Stages;

// The stages of chapter 3 that their talk tables tell.

public sealed class Stg_3_0 : StageBase;

public sealed class Stg_3_1 : OsotoSuite;

/// <summary>Atori reads the list, and her reading takes its place in the file.</summary>
public sealed class Stg_3_3 : OsotoSuite
{
    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == ReadRemittances)
        {
            RemoveItemInSearchBar(Remittances);
        }

        return false;
    }
}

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
