namespace Corvale.Game.Stages;

/// <summary>A hearing of Osoto in her suite.</summary>
public abstract class OsotoHearing(params string[] evidence) : Hearing(evidence)
{
    /// <summary>The hearing goes on over the basin that she turned over for a table.</summary>
    protected virtual bool AtTable => false;

    // The closet has stood open since the night of the downpour, as in the searches between the hearings.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(OsotoSuite.Antechamber, OsotoSuite.Picture, OsotoSuite.ClosetOpen);
        ShowIn(OsotoSuite.Antechamber, AtTable ? [OsotoSuite.BasinTable] : []);
    }
}

/// <summary>There was no kidnapper: the plate shows that she had prepared, the hook or the fence who forced the window.</summary>
public sealed class Stg_3_7() : OsotoHearing(OsotoSuite.IronPlate)
{
    protected override void setTeijiItem2(string presented) =>
        Judge(presented, [OsotoSuite.FireHook, OsotoSuite.Fence], wrong: "TeijiWrong2");

    // One who opened the panel without weighing a jewel does not know them for glass, and says only what the list shows.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "Ransom" && OsotoSuite.LeftUndone(OsotoSuite.Undone.GlassUnknown))
        {
            stNextCommand = "Careless";
        }
    }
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
