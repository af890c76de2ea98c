namespace Corvale.Game.Stages;

/// <summary>Two diaries: one that disproves the shared home, then Kyoko's, then Toru's.</summary>
public sealed class Stg_4_10() : Hearing(Pretty, Simple)
{
    private const string Pretty = "item_prettynotebook";
    private const string Simple = "item_simplenotebook";

    protected override bool OpensTheCase => true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(DrainedSalon.Room, DrainedSalon.Damp, DrainedSalon.AtTheTable, SalonSunflower.Bloomed);

    protected override void setTeijiItem2(string presented) => JudgeOwner(presented, right: Simple, "TeijiWrong2");

    protected override void setTeijiItem3(string presented) => JudgeOwner(presented, right: Pretty, "TeijiWrong3");

    // The wrong diary has a reply of its own.
    private void JudgeOwner(string presented, string right, string noDiary) =>
        Answer(presented is Pretty or Simple ? $"{strFileTeijiCommond}_{presented}{(presented == right ? 2 : 3)}" : noDiary);
}

/// <summary>Their words are not their own. Nothing answers a second prompt.</summary>
public sealed class Stg_4_11() : Hearing("item_theaterscript")
{
    // Kyoko gets up from the table to play Act Three on her tape mark, in the one light left, and goes out after it.
    private static readonly string[] ActThree = ["bg_couple1_actthree", "bg_couple1_kyokoonmark"];

    private bool kyokoUp;

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(DrainedSalon.Room, DrainedSalon.Damp, DrainedSalon.AtTheTable, SalonSunflower.Bloomed);
        if (kyokoUp)
        {
            Hide(DrainedSalon.KyokoAtTheTable);
            Show(ActThree);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            kyokoUp = true;
            Hide(DrainedSalon.KyokoAtTheTable);
            Show(ActThree);
        }

        // She takes her bow and is gone from her mark by the last line.
        HideAt(strTargetCommand, "EN", ActThree[1]);
    }

    protected override void setTeijiItem2(string presented) => Judge(presented, right: []);
}

/// <summary>They never married.</summary>
public sealed class Stg_4_27() : Hearing("item_konintodoke", "item_theaterscript")
{
    protected override void setObjOpteBg(string strTargetBg) => Show(DeepSalon.In(strTargetBg, DeepSalon.Wading));
}

/// <summary>The anniversary is a birthday. The two toast it with empty hands, for one line, and let them fall.</summary>
public sealed class Stg_4_28 : Hearing
{
    private const string Toast = "bg_couple1_wadingtoast";

    protected override void setObjOpteBg(string strTargetBg) => Show(DeepSalon.In(strTargetBg, DeepSalon.Wading));

    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", DeepSalon.Wading);
        ShowAt(strTargetCommand, "CustomizeFunc00", Toast);
        HideAt(strTargetCommand, "CustomizeFunc01", Toast);
        ShowAt(strTargetCommand, "CustomizeFunc01", DeepSalon.Wading);
    }
}

/// <summary>The play has a third part. When the child is named, her knees give and he holds her up in the water.</summary>
public sealed class Stg_4_29() : Hearing("item_konintodoke", "item_theaterscript")
{
    private readonly SalonPose couple = new(DeepSalon.Wading, DeepSalon.WadingClose);

    protected override void setObjOpteBg(string strTargetBg) => couple.Dress(strTargetBg, ShowIf);

    protected override void vir_NextTalk(string strTargetCommand) => couple.ChangeAt(strTargetCommand, Get_thisBackgroundName, ShowIf);
}

/// <summary>The child lived. The last stage light goes out as she is found alive, and the room grows lighter.</summary>
public sealed class Stg_4_32() : Hearing("item_babyPhoto", "item_kyokoletter")
{
    private bool lastLightOut;

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (DeepSalon.IsSalon(strTargetBg))
        {
            Show(DeepSalon.Standing);
            ShowIf(!lastLightOut, DeepSalon.OneLight, DeepSalon.LastLight);
            ShowIf(lastLightOut, DeepSalon.LightsOut);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00" && DeepSalon.IsSalon(Get_thisBackgroundName))
        {
            lastLightOut = true;
            Hide(DeepSalon.OneLight, DeepSalon.LastLight);
            Show(DeepSalon.LightsOut);
        }
    }
}

/// <summary>Owning up to guilt has never rung the bell. The stage lights stay out from the last hearing on.</summary>
public sealed class Stg_4_33() : Hearing("chara_osoto2", "chara_gambler2")
{
    protected override void setObjOpteBg(string strTargetBg) => Show(DeepSalon.In(strTargetBg, DeepSalon.Standing, DeepSalon.LightsOut));
}

/// <summary>Whom the word on the mirror was for. Once neither blames the other, the word begins to wash off.</summary>
public sealed class Stg_4_34 : Hearing
{
    private bool melting;

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (DeepSalon.IsSalon(strTargetBg))
        {
            Show(DeepSalon.Standing, DeepSalon.LightsOut);
            ShowIf(melting, DeepSalon.MirrorMelting);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            melting = true;
            ShowIf(DeepSalon.IsSalon(Get_thisBackgroundName), DeepSalon.MirrorMelting);
        }
    }
}
