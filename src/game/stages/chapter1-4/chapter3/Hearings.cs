namespace Corvale.Game.Stages;

/// <summary>A hearing of Osoto in her suite.</summary>
public abstract class OsotoHearing(params string[] evidence) : Hearing(evidence)
{
    /// <summary>The hearing goes on over the basin that she turned over for a table.</summary>
    protected virtual bool AtTable => false;

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(OsotoSuite.Antechamber, AtTable ? [OsotoSuite.Picture, OsotoSuite.BasinTable] : [OsotoSuite.Picture]);
}

/// <summary>There was no kidnapper: the plate shows that she had prepared, the hook or the fence who forced the window.</summary>
public sealed class Stg_3_7() : OsotoHearing(OsotoSuite.IronPlate)
{
    protected override void setTeijiItem2(string presented) =>
        Judge(presented, [OsotoSuite.FireHook, OsotoSuite.Fence], wrong: "TeijiWrong2");
}

/// <summary>She has quoted two papers that never left the stone box.</summary>
public sealed class Stg_3_10() : OsotoHearing(OsotoSuite.SchoolCard, OsotoSuite.ExamResult)
{
    protected override bool AtTable => true;
}

/// <summary>The money for the mother's care came from Osoto's own three towns.</summary>
public sealed class Stg_3_11() : OsotoHearing(OsotoSuite.ReadRemittances)
{
    protected override bool AtTable => true;
}
