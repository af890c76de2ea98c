namespace Corvale.Game.Stages;

/// <summary>A hearing of Osoto in her suite.</summary>
public abstract class OsotoHearing(params string[] evidence) : Hearing(evidence)
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(OsotoSuite.Antechamber, OsotoSuite.Picture);
}

/// <summary>There was no kidnapper: the plate shows that she had prepared, the hook or the fence who forced the window.</summary>
public sealed class Stg_3_7() : OsotoHearing(OsotoSuite.IronPlate)
{
    protected override void setTeijiItem2(string presented) =>
        Judge(presented, [OsotoSuite.FireHook, OsotoSuite.Fence], wrong: "TeijiWrong2");
}

/// <summary>She has quoted two papers that never left the stone box.</summary>
public sealed class Stg_3_10() : OsotoHearing(OsotoSuite.SchoolCard, OsotoSuite.ExamResult);

/// <summary>The money for the mother's care came from Osoto's own three towns.</summary>
public sealed class Stg_3_11() : OsotoHearing(OsotoSuite.ReadRemittances);
