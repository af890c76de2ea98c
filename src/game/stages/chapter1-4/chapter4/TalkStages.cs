namespace Corvale.Game.Stages;

// The stages of chapter 4 that their talk tables tell alone.

/// <summary>
/// On a morning two keys cut alike lie where they fell on the lobby's desk, until the manager hands one to each; the front
/// door stands open on the plain while the couple step in, and swings to behind them.
/// </summary>
public sealed class Stg_4_0 : StageBase
{
    private const string TwoKeys = "bg_lobby_twokeys";
    private const string Arrival = "bg_lobby_arrival";

    private bool handedOut;

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Lobby, House.LobbyMorning);
        ShowIf(!handedOut && IsIn(House.Lobby), TwoKeys);
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc01", Arrival);
        HideAt(strTargetCommand, "CustomizeFunc02", Arrival);
        if (strTargetCommand == "CustomizeFunc00")
        {
            handedOut = true;
            Hide(TwoKeys);
        }
    }
}

public sealed class Stg_4_7 : StageBase;

/// <summary>The water comes down the corridor, where Atori has stacked the sandbags against it.</summary>
public sealed class Stg_4_21 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_corridor_flooded", "bg_corridor_sandbags");
}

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
            ShowIf(DeepSalon.IsSalon(Get_thisBackgroundName), DeepSalon.Seated);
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
            Show(DeepSalon.Standing);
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

/// <summary>They stand on the sofa and hold the photograph up between them.</summary>
public sealed class Stg_4_36 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (DeepSalon.IsSalon(strTargetBg))
        {
            Show(DeepSalon.Standing);
        }
    }
}

public sealed class Stg_4_38 : StageBase;

public sealed class Stg_4_39 : StageBase;

public sealed class Stg_4_40 : StageBase;

public sealed class Stg_4_41 : StageBase;

/// <summary>Kyoko's stamped letter is either sent on the train or kept, and when kept it shows in its pigeonhole.</summary>
public sealed class Stg_4_42 : StageBase
{
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", "bg_lobby_letter");
}

/// <summary>
/// The marriage is certified and the valve bursts: the water lifts the tea table, the couple take their curtain call
/// behind it and bow into the water, and the lights turn gold.
/// </summary>
public sealed class Stg_4_43 : StageBase
{
    private const string CurtainCall = "bg_couple1_curtaincall";

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_couple1_mizu");
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_couple1_teadrift");
        ShowAt(strTargetCommand, "CustomizeFunc02", CurtainCall);
        HideAt(strTargetCommand, "CustomizeFunc03", CurtainCall);
        ShowAt(strTargetCommand, "CustomizeFunc03", "bg_couple1_bowed");
        ShowAt(strTargetCommand, "CustomizeFunc04", "bg_couple1_goldlight");
    }
}
