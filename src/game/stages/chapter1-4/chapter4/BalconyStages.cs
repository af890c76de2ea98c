namespace Corvale.Game.Stages;

/// <summary>A stage on the couple's balcony, where the two are seen from behind and far windows shine.</summary>
public abstract class BalconyStage : StageBase
{
    protected const string Toru = "bg_couple4_tooru";
    protected const string ToruAlone = "bg_couple4_tooru2";
    protected const string Kyoko = "bg_couple4_kyoko";
    protected const string KyokosArm = "bg_couple4_kyoko2";
    protected const string LeftLight = "akari1";
    protected const string RightLight = "akari2";
    protected const string Telescope = "item_bouennkyou";

    /// <summary>What is on the balcony when the stage opens.</summary>
    protected virtual string[] Scene => [];

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_couple4")
        {
            Show(Scene);
        }
    }

    /// <summary>Shows parts if the row that has been reached is the one with this cue.</summary>
    protected void Enter(string tag, string cue, params string[] parts)
    {
        if (tag == cue)
        {
            Show(parts);
        }
    }

    /// <summary>Hides parts if the row that has been reached is the one with this cue.</summary>
    protected void Exit(string tag, string cue, params string[] parts)
    {
        if (tag == cue)
        {
            Hide(parts);
        }
    }
}

/// <summary>Toru gropes along the rail for his telescope.</summary>
public sealed class Stg_4_15 : BalconyStage
{
    protected override void vir_MoveAutoTalkOpt(string strNextCommand) => Enter(strNextCommand, "CustomizeFunc00", ToruAlone);

    protected override void vir_NextTalk(string strTargetCommand) => Exit(strTargetCommand, "CustomizeFunc01", ToruAlone);
}

/// <summary>Two lights come on, and Toru fetches Kyoko.</summary>
public sealed class Stg_4_16 : BalconyStage
{
    protected override string[] Scene => [ToruAlone];

    protected override void vir_NextTalk(string strTargetCommand)
    {
        Enter(strTargetCommand, "CustomizeFunc00", LeftLight, RightLight);
        Exit(strTargetCommand, "CustomizeFunc01", ToruAlone);
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand) =>
        Enter(strNextCommand, "CustomizeFunc02", Toru, Kyoko, KyokosArm);
}

/// <summary>Both lights are looked at through the telescope, and the couple slip away.</summary>
public sealed class Stg_4_17 : BalconyStage
{
    private bool bTalk2;
    private bool bTalk3;

    protected override string[] Scene => [LeftLight, RightLight, Toru, Kyoko, KyokosArm];

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Toru => Talk("SE_bg_couple4_tooru"),
        Kyoko or KyokosArm => Talk("SE_bg_couple4_kyoko"),
        LeftLight when Item_SelectCheck(Telescope) => bTalk2 = Talk("SA2_tap_bg_couple4_light1"),
        LeftLight => Talk("SE_tap_bg_couple4_light1"),
        RightLight when Item_SelectCheck(Telescope) => bTalk3 = Talk("SA2_tap_bg_couple4_light2"),
        RightLight => Talk("SE_tap_bg_couple4_light2"),
        _ => false,
    };

    protected override void vir_NextTalk(string strTargetCommand) =>
        Exit(strTargetCommand, "CustomizeFunc00", Toru, Kyoko, KyokosArm);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand is "SA2_tap_bg_couple4_light1" or "SA2_tap_bg_couple4_light2" && bTalk2 && bTalk3)
        {
            Chain("SA2");
        }
    }
}

/// <summary>Shiori and the cat work out the yearly performance.</summary>
public sealed class Stg_4_18 : BalconyStage
{
    protected override string[] Scene => [LeftLight, RightLight];
}

/// <summary>Shiori looks for a window of her own.</summary>
public sealed class Stg_4_19 : BalconyStage
{
    protected override string[] Scene => [LeftLight, RightLight];
}

/// <summary>Toru tells of the winter with his back turned.</summary>
public sealed class Stg_4_23 : BalconyStage
{
    protected override string[] Scene => [ToruAlone];
}

/// <summary>Toru turns round and goes in.</summary>
public sealed class Stg_4_24 : BalconyStage
{
    protected override string[] Scene => [ToruAlone];

    protected override void vir_NextTalk(string strTargetCommand) => Exit(strTargetCommand, "CustomizeFunc00", ToruAlone);
}

/// <summary>One new light, and one look each.</summary>
public sealed class Stg_4_37 : BalconyStage
{
    protected override string[] Scene => [LeftLight];

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Toru or Kyoko => Talk($"SE_{strTargetName}"),
        LeftLight => Talk(Item_SelectCheck(Telescope) ? "SA2_tap_bg_couple_light1" : "SE_tap_bg_couple_light1"),
        _ => false,
    };

    protected override void vir_NextTalk(string strTargetCommand) => Exit(strTargetCommand, "CustomizeFunc00", Toru, Kyoko);

    protected override void vir_EndTalkOption(string mCommand) => Enter(mCommand, "SA1", Toru, Kyoko);
}
