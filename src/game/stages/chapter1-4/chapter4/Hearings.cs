namespace Corvale.Game.Stages;

/// <summary>Two diaries: one that disproves the shared home, then Kyoko's, then Toru's.</summary>
public sealed class Stg_4_10 : StageBase
{
    private const string Pretty = "item_prettynotebook";
    private const string Simple = "item_simplenotebook";

    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum)
    {
        switch (iQuestionNum)
        {
            case 1: Judge(strTargetSelectItem, Pretty, Simple); break;
            case 2: JudgeOwner(strTargetSelectItem, right: Simple, "TeijiWrong2"); break;
            case 3: JudgeOwner(strTargetSelectItem, right: Pretty, "TeijiWrong3"); break;
        }
    }

    // The wrong diary has a reply of its own.
    private void JudgeOwner(string presented, string right, string noDiary) =>
        Answer(presented is Pretty or Simple ? $"{strFileTeijiCommond}_{presented}{(presented == right ? 2 : 3)}" : noDiary);
}

/// <summary>A hearing that takes the gauge over from the stage before, and asks for evidence at most once.</summary>
public abstract class CoupleHearing(params string[] evidence) : StageBase
{
    protected override void vir_Start() => setPowerGauge();

    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum) =>
        Judge(strTargetSelectItem, evidence);
}

/// <summary>Their words are not their own.</summary>
public sealed class Stg_4_11() : CoupleHearing("item_theaterscript");

/// <summary>They never married.</summary>
public sealed class Stg_4_27() : CoupleHearing("item_konintodoke", "item_theaterscript");

/// <summary>The anniversary is a birthday.</summary>
public sealed class Stg_4_28() : CoupleHearing;

/// <summary>The play has a third part.</summary>
public sealed class Stg_4_29() : CoupleHearing("item_konintodoke", "item_theaterscript");

/// <summary>The child lived.</summary>
public sealed class Stg_4_32() : CoupleHearing("item_babyPhoto", "item_kyokoletter");

/// <summary>Owning up to guilt has never rung the bell.</summary>
public sealed class Stg_4_33() : CoupleHearing("chara_osoto2", "chara_gambler2");

/// <summary>Whom the word on the mirror was for.</summary>
public sealed class Stg_4_34() : CoupleHearing;
