namespace Corvale.Game.Stages;

// The stages of chapter 6 that their talk tables tell alone.

/// <summary>The night round of the empty suites, by the light of the night lamps.</summary>
public sealed class Stg_6_18 : StageBase
{
    private const string PushBar = "bg_corridor_zmtrolley";

    // After dark every other lamp is out and the green night lamp is lit; the rain suite has a light on inside.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn("bg_corridor", "bg_corridor_night", "bg_corridor_round", "bg_corridor_raindoor");

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // The green light through Atori's gloves on the push bar, and then Shiori's own hand beside them.
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc02", PushBar);
        ShowInCloseUpIf(strTargetCommand == "CustomizeFunc01", "bg_corridor_zmtrolley_shiori");
    }
}

/// <summary>Supper on a wagon in the goods yard, and the ash hands of the sidings.</summary>
public sealed class Stg_6_19 : StageBase
{
    private const string FarHands = "bg_yard_farhands";
    private const string HandsHeldOut = "bg_yard_zmhands";

    private bool bHandsUp;

    // Nothing stands in the ballast until the hands come up.
    protected override void setObjOpteBg(string strTargetBg) => ShowIf(bHandsUp, FarHands);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc03")
        {
            bHandsUp = true;
            Show(FarHands);
        }

        // Ruri's two rice balls come out and are put down again half eaten; Atori finishes hers, Shiori's is left.
        // Then one hand comes up out of the ballast, then all the rest.
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_yard_supper");
        HideAt(strTargetCommand, "CustomizeFunc10", "bg_yard_supper/bg_yard_supper_riceballs");
        ShowAt(strTargetCommand, "CustomizeFunc10", "bg_yard_supper/bg_yard_supper_halfshiori", "bg_yard_supper/bg_yard_supper_halfatori");
        HideAt(strTargetCommand, "CustomizeFunc01", "bg_yard_supper/bg_yard_supper_halfatori");
        ShowAt(strTargetCommand, "CustomizeFunc02", "bg_yard_firsthand");
        ShowAt(strTargetCommand, "CustomizeFunc03", "bg_yard_hands");

        // Held close: Atori's glove over the ballast, the ash hand closing on it and letting go; then Shiori's own hand.
        ExhibitBetween(strTargetCommand, "CustomizeFunc04", "CustomizeFunc07", HandsHeldOut);
        ExhibitBetween(strTargetCommand, "CustomizeFunc08", "CustomizeFunc09", HandsHeldOut);
        if (strTargetCommand is "CustomizeFunc04" or "CustomizeFunc05" or "CustomizeFunc06" or "CustomizeFunc08")
        {
            var held = strTargetCommand is "CustomizeFunc05" or "CustomizeFunc08";
            ShowInCloseUpIf(strTargetCommand == "CustomizeFunc08", $"{HandsHeldOut}_shiori");
            ShowInCloseUpIf(strTargetCommand != "CustomizeFunc08", $"{HandsHeldOut}_atori");
            ShowInCloseUpIf(held, $"{HandsHeldOut}_hold");
            ShowInCloseUpIf(!held, $"{HandsHeldOut}_reach");
        }
    }
}

/// <summary>Sorting blank tags in the parcels van, one of which is the same card as Shiori's ticket.</summary>
public sealed class Stg_6_21 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_train", "bg_train_tagsack");
}

/// <summary>At dawn the manager inks the signboard on the plain, and someone in the house is watching.</summary>
public sealed class Stg_6_22 : StageBase
{
    private const string CurtainsParted = "bg_corvale_rainwindow_parted";
    private const string CurtainsDrawn = "bg_corvale_rainwindow";
    // The end of the signboard's lower line, faded until he has inked it over.
    private const string Uninked = "bg_horizon_uninked";
    // He stops to read what he wrote in his cuff, then paints on.
    private const string Painting = "bg_horizon_brusharm";
    private const string ReadingCuff = "bg_horizon_cuffread";

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn("bg_horizon", "bg_horizon_signboard", "bg_horizon_ladder", Painting, Uninked);
        ShowIn("bg_corvale", CurtainsParted);
    }

    // He lowers the brush to read his cuff and takes it up again; the watcher lets the curtains fall to a slit as Atori
    // runs up the stairs.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc01", Painting);
        ShowAt(strTargetCommand, "CustomizeFunc01", ReadingCuff);
        HideAt(strTargetCommand, "CustomizeFunc02", ReadingCuff);
        ShowAt(strTargetCommand, "CustomizeFunc02", Painting);
        HideAt(strTargetCommand, "CustomizeFunc00", Uninked);
        HideAt(strTargetCommand, "EN", CurtainsParted);
        ShowAt(strTargetCommand, "EN", CurtainsDrawn);
    }
}
