namespace Corvale.Game.Stages;

// The stages of chapter 4 that their talk tables tell alone.

/// <summary>
/// On a morning two keys cut alike lie where they fell on the lobby's desk, until the manager hands one to each; the front
/// door stands open on the plain while the couple step in, and swings to behind them. They stand in the light with their
/// two bags until they go up to the one room, and the bags wait for the porter.
/// </summary>
public sealed class Stg_4_0 : StageBase
{
    private const string TwoKeys = "bg_lobby_twokeys";
    private const string Arrival = "bg_lobby_arrival";
    private const string Couple = "bg_lobby_couple";
    private const string Bags = "bg_lobby_twobags";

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
        ShowAt(strTargetCommand, "CustomizeFunc02", Couple, Bags);
        // Atori carries both bags up after them, so the floor is clear once they have gone.
        HideAt(strTargetCommand, "CustomizeFunc03", Couple, Bags);
        if (strTargetCommand == "CustomizeFunc00")
        {
            handedOut = true;
            Hide(TwoKeys);
        }
    }
}

/// <summary>Shiori sits up outside the couple's door late at night, with the corridor's lamps turned down.</summary>
public sealed class Stg_4_7 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => Show("bg_corridor_night");
}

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

/// <summary>The manager hunts through his ledgers in the lobby on the night of the hearing, with the dark in its window.</summary>
public sealed class Stg_4_25 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_lobby_ledgers", House.LobbyNight);
}

/// <summary>
/// Kyoko makes up at a floating tray in the deep salon while Toru waits on his mark, and the house lights go down on the
/// last performance.
/// </summary>
public sealed class Stg_4_26 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_couple1_deep", "bg_couple1_kyoko", "bg_couple1_tooruready");

    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "EN", "HouseLightsDown");
}

/// <summary>
/// The water closes over the couple where they stand, and the room is sealed full. The corridor that she is dragged out
/// into is awash behind its sandbags that night, and dry in the years after.
/// </summary>
public sealed class Stg_4_30 : StageBase
{
    private const string Corridor = "bg_corridor_flooded";
    private static readonly string[] ThatNight = ["bg_corridor_mizu", "bg_corridor_sandbags"];

    private bool yearsLater;

    protected override void setObjOpteBg(string strTargetBg)
    {
        Show(DeepSalon.In(strTargetBg, DeepSalon.Wading));
        if (IsIn(Corridor))
        {
            ShowIf(!yearsLater, ThatNight);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            yearsLater = true;
            Hide(ThatNight);
        }
    }
}

/// <summary>Shiori pulls the couple up out of the water onto the floating sofa, where they sit out the hearing.</summary>
public sealed class Stg_4_31 : StageBase
{
    private readonly SalonPose couple = new(DeepSalon.WadingClose, DeepSalon.Seated);

    protected override void setObjOpteBg(string strTargetBg) => couple.Dress(strTargetBg, ShowIf);

    protected override void vir_NextTalk(string strTargetCommand) => couple.ChangeAt(strTargetCommand, Get_thisBackgroundName, ShowIf);
}

/// <summary>
/// The photograph slips from between the couple's fingers and sinks, its face fading, to the salon's floor; she wakes in
/// the corridor, awash behind its sandbags.
/// </summary>
public sealed class Stg_4_35 : StageBase
{
    /// <summary>The mirror's part of the salon at its deepest, which floats up only near the end of the third act's hearing.</summary>
    private const string Mirror = "bg_couple1_mirror";

    private bool dropped;

    // The mirror comes up at the end of 4_33, so only a gauge run out in 4_34 has seen it: losing there marks 4_34 done,
    // while losing in 4_32 or 4_33 leaves it untouched on a first reading.
    private static bool MirrorCameUp => StageDataManager.instance.GetTagetStageClearFlg("4_34");

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (DeepSalon.IsSalon(strTargetBg))
        {
            // The mirror still floats where the last hearing left it, its word washing off.
            Show(DeepSalon.Standing, DeepSalon.LightsOut, DeepSalon.MirrorMelting);
            ShowIf(MirrorCameUp, Mirror);
            ShowIf(!dropped, DeepSalon.PhotoHeld);
            ShowIf(dropped, DeepSalon.ArmsDown);
        }
        ShowIn("bg_corridor_flooded", "bg_corridor_sandbags");
    }

    private static readonly (string Cue, string Photo)[] Sinking =
        [("CustomizeFunc00", "bg_couple1_photo1"), ("CustomizeFunc01", "bg_couple1_photo2"), ("CustomizeFunc02", "bg_couple1_photo3")];

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (Sinking.Any(step => step.Cue == strTargetCommand))
        {
            dropped = true;
            Hide(DeepSalon.PhotoHeld);
            Show(DeepSalon.ArmsDown);
            foreach (var (cue, photo) in Sinking)
            {
                ShowIf(cue == strTargetCommand, photo);
            }
        }
    }
}

/// <summary>
/// They stand on the sofa in the dark and take the blank photograph up between them by its four corners; when the bell
/// rings the water drains away, and the salon is left wet, with the two of them back on their chairs.
/// </summary>
public sealed class Stg_4_36 : StageBase
{
    private bool holding;

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (DeepSalon.IsSalon(strTargetBg))
        {
            Show(DeepSalon.Standing, DeepSalon.LightsOut, DeepSalon.MirrorMelting);
            Hold(holding);
        }
        ShowIn(DrainedSalon.Room, DrainedSalon.Damp, DrainedSalon.Soaked, DrainedSalon.Seated, DeepSalon.LightsOut, SalonSunflower.Bloomed);
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00" && DeepSalon.IsSalon(Get_thisBackgroundName))
        {
            holding = true;
            Hold(true);
        }

        // Across the lake, through the wet glass, one window is lit.
        ShowAt(strTargetCommand, "EN", "bg_couple1_farlight");
    }

    private void Hold(bool photo)
    {
        ShowIf(photo, DeepSalon.PhotoHeld);
        ShowIf(!photo, DeepSalon.ArmsDown);
    }
}

/// <summary>Toru stops in the doorway on his way in, with the shavings of his whittling still on the balcony's flags.</summary>
public sealed class Stg_4_38 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_couple4_light", "bg_couple4_shavings");
}

/// <summary>The file is put on hold in the lobby, late on the night of the hearing.</summary>
public sealed class Stg_4_39 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbyNight);
}

public sealed class Stg_4_40 : StageBase;

public sealed class Stg_4_41 : StageBase;

/// <summary>
/// Kyoko's stamped letter is either sent on the train or kept, and when kept it shows in its pigeonhole; the lobby's
/// window is dark by the evening that Shiori writes her report. Sent, it stamps a star on the ticket in her pocket.
/// </summary>
public sealed class Stg_4_42 : StageBase
{
    protected override void vir_InitCtrAdvTalk(string mSearchCommand) =>
        RewriteAt(mSearchCommand, "Postmark", DeliveryStamp.Received, DeliveryStamp.Stamped);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_lobby_letter");
        ShowAt(strTargetCommand, "After", House.LobbyNight);
    }
}

/// <summary>
/// The marriage is certified at the tea table and the valve bursts: the water lifts the table, the couple rise from their
/// chairs for their curtain call behind it and bow into the water, and the lights turn gold.
/// </summary>
public sealed class Stg_4_43 : StageBase
{
    private const string CurtainCall = "bg_couple1_curtaincall";

    private bool curtainCall;

    // They keep their chairs through the hearing and the burst, until they rise hand in hand. The sunflower
    // that bloomed in their first night stands through it all.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(DrainedSalon.Room, SalonSunflower.Bloomed);
        if (!curtainCall)
        {
            ShowIn(DrainedSalon.Room, DrainedSalon.Seated);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc02")
        {
            curtainCall = true;
            Hide(DrainedSalon.Seated);
        }

        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_couple1_mizu");
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_couple1_teadrift");
        ShowAt(strTargetCommand, "CustomizeFunc02", CurtainCall);
        HideAt(strTargetCommand, "CustomizeFunc03", CurtainCall);
        ShowAt(strTargetCommand, "CustomizeFunc03", "bg_couple1_bowed");
        ShowAt(strTargetCommand, "CustomizeFunc04", "bg_couple1_goldlight");
    }
}
