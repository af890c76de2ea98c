namespace Corvale.Game.Stages;

// The stages of chapter 6 that their talk tables tell alone, or in a room that only needs dressing.

public sealed class Stg_6_2 : StageBase;

public sealed class Stg_6_6 : StageBase;

public sealed class Stg_6_7 : StageBase;

public sealed class Stg_6_9 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIf(strTargetBg == "bg_osoto2", "bg_osoto2_wheelchair");
}

public sealed class Stg_6_10 : StageBase;

/// <summary>A talk in the annex as Shiori's search has left it.</summary>
public abstract class SearchedAnnex : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_osoto1")
        {
            Show("bg_osoto1_zmpics");
        }
        else if (strTargetBg == AnnexCellar.Workroom)
        {
            Show(AnnexCellar.TracesOfSearch);
        }
    }
}

public sealed class Stg_6_13 : SearchedAnnex;

public sealed class Stg_6_16 : SearchedAnnex
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (strTargetBg == AnnexCellar.Workroom)
        {
            Show(AnnexCellar.TurnedWall);
        }
    }
}

public sealed class Stg_6_17 : SearchedAnnex;

public sealed class Stg_6_18 : StageBase;

public sealed class Stg_6_19 : StageBase;

public sealed class Stg_6_21 : StageBase;

public sealed class Stg_6_22 : StageBase;
