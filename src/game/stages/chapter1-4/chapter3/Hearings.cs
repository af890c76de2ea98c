namespace Corvale.Game.Stages;

/// <summary>One of the three hearings of Osoto.</summary>
public abstract class OsotoHearing : OsotoSuite
{
    protected override void vir_Start() => setPowerGauge();
}

/// <summary>There was no kidnapper: the plate shows that she had prepared, the hook or the fence who forced the window.</summary>
public sealed class Stg_3_7 : OsotoHearing
{
    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum)
    {
        if (iQuestionNum == 1)
        {
            Judge(strTargetSelectItem, IronPlate);
        }
        else
        {
            Answer(strTargetSelectItem is FireHook or Fence ? $"{strFileTeijiCommond}_{strTargetSelectItem}" : "TeijiWrong2");
        }
    }
}

/// <summary>She has quoted two papers that never left the stone box.</summary>
public sealed class Stg_3_10 : OsotoHearing
{
    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum) =>
        Judge(strTargetSelectItem, SchoolCard, ExamResult);
}

/// <summary>The money for the mother's care came from Osoto's own three towns.</summary>
public sealed class Stg_3_11 : OsotoHearing
{
    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum) =>
        Judge(strTargetSelectItem, ReadRemittances);
}
