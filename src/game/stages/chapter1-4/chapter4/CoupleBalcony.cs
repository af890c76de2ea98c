namespace Corvale.Game.Stages;

/// <summary>A stage on the couple's balcony, where the two are seen from behind and far windows shine.</summary>
public abstract class CoupleBalcony : StageBase
{
    protected const string Toru = "bg_couple4_tooru";
    protected const string ToruAlone = "bg_couple4_tooru2";
    protected const string ToruWhittling = "bg_couple4_tooru3";
    protected const string ToruLookingLeft = "bg_couple4_tooru4";
    protected const string Kyoko = "bg_couple4_kyoko";
    protected const string KyokosArm = "bg_couple4_kyoko2";
    protected const string KyokosArmAtHerSide = "bg_couple4_kyoko3";
    protected const string LeftLight = "akari1";
    protected const string RightLight = "akari2";
    protected const string Telescope = "item_bouennkyou";

    /// <summary>What is on the balcony when the stage opens.</summary>
    protected virtual string[] Scene => [];

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_couple4", Scene);
}
