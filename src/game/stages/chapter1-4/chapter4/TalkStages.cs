namespace Corvale.Game.Stages;

// The stages of chapter 4 that their talk tables tell alone.

/// <summary>Two keys cut alike lie where they fell on the lobby's desk, until the manager hands one to each.</summary>
public sealed class Stg_4_0 : StageBase
{
    private const string TwoKeys = "bg_lobby_twokeys";

    private bool handedOut;

    protected override void setObjOpteBg(string strTargetBg) => ShowIf(!handedOut && IsIn(House.Lobby), TwoKeys);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            handedOut = true;
            Hide(TwoKeys);
        }
    }
}

public sealed class Stg_4_7 : StageBase;

public sealed class Stg_4_21 : StageBase;

/// <summary>
/// Kyoko sits in the flooded living room beside the rocking horse, where the talk finds her, and the ginger tea that
/// Shiori brings stands on the chest from then on.
/// </summary>
public sealed class Stg_4_22 : StageBase
{
    private const string Flooded = "bg_couple2_flooded";
    private const string Kyoko = "bg_couple2_kyoko";
    private const string Tea = "bg_couple2_tea";

    private bool teaBrought;

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(Flooded, Kyoko);
        if (teaBrought)
        {
            ShowIn(Flooded, Tea);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            teaBrought = true;
            ShowIn(Flooded, Tea);
        }
    }
}

public sealed class Stg_4_25 : StageBase;

/// <summary>Kyoko makes up at a floating tray in the deep salon, and the house lights go down on the last performance.</summary>
public sealed class Stg_4_26 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_couple1_deep", "bg_couple1_kyoko");

    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "EN", "HouseLightsDown");
}

public sealed class Stg_4_30 : StageBase;

/// <summary>Shiori pulls the couple up onto the floating sofa, where they sit out the hearing.</summary>
public sealed class Stg_4_31 : StageBase
{
    private bool seated;

    protected override void setObjOpteBg(string strTargetBg) => ShowIf(seated && DeepSalon.IsSalon(strTargetBg), DeepSalon.Seated);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            seated = true;
            ShowIn(DeepSalon.Deep, DeepSalon.Seated);
        }
    }
}

/// <summary>The photograph slips from the couple's fingers and sinks, its face fading, to the salon's floor.</summary>
public sealed class Stg_4_35 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (DeepSalon.IsSalon(strTargetBg))
        {
            Show(DeepSalon.Standing, DeepSalon.OneLight, DeepSalon.ToTheChin);
        }
    }

    private static readonly (string Cue, string Photo)[] Sinking =
        [("CustomizeFunc00", "bg_couple1_photo1"), ("CustomizeFunc01", "bg_couple1_photo2"), ("CustomizeFunc02", "bg_couple1_photo3")];

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (Sinking.Any(step => step.Cue == strTargetCommand))
        {
            foreach (var (cue, photo) in Sinking)
            {
                ShowIf(cue == strTargetCommand, photo);
            }
        }
    }
}

/// <summary>They hold the photograph up out of water at their lips, until the plug is pulled and it drains away.</summary>
public sealed class Stg_4_36 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (DeepSalon.IsSalon(strTargetBg))
        {
            Show(DeepSalon.Standing, DeepSalon.OneLight, DeepSalon.ToTheChin);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (IsIn(DeepSalon.Deep))
        {
            HideAt(strTargetCommand, "CustomizeFunc00", DeepSalon.ToTheChin, DeepSalon.OneLight);
        }
    }
}

public sealed class Stg_4_38 : StageBase;

public sealed class Stg_4_39 : StageBase;

public sealed class Stg_4_40 : StageBase;

public sealed class Stg_4_41 : StageBase;

public sealed class Stg_4_42 : StageBase;

public sealed class Stg_4_43 : StageBase;
