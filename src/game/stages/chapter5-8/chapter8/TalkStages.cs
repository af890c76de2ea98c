namespace Corvale.Game.Stages;

// The stages of chapter 8 that their talk tables tell alone.

public sealed class Stg_8_1 : StageBase;

public sealed class Stg_8_2 : StageBase;

public sealed class Stg_8_3 : StageBase;

/// <summary>The rooms of his memory rise past the lift; in the first, his glove comes down for the girl of six.</summary>
public sealed class Stg_8_8 : Descent
{
    protected override void vir_NextTalk(string strTargetCommand) =>
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_lift_glove");
}

public sealed class Stg_8_11 : StageBase;

/// <summary>A bad end: she counts the box's numbers one by one, with Atori at her side on the platform.</summary>
public sealed class Stg_8_14 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_station", "bg_station_atori");
}

/// <summary>Her ticket has come to bear four delivery stamps, and she writes it out as the waybill of the whole house.</summary>
public sealed class Stg_8_15 : StageBase
{
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        RewriteAt(mSearchCommand, "Stamped", DeliveryStamp.Held(DeliveryStamp.Received), "item_ticket_waybill");
        RewriteAt(mSearchCommand, "Written", "item_ticket_waybill", "item_ticket_written");
    }
}

/// <summary>The points thrown by hand, with every lost thing's hand on the lever.</summary>
public sealed class Stg_8_16 : StageBase
{
    // From the row in which they leap at the lever, the three of them hang on it until it falls, and stay by it
    // until Atori has caught up with the wagon.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", "pulling");
        ShowAt(strTargetCommand, "CustomizeFunc02", "handsOnLever", "handOnHers");
        HideAt(strTargetCommand, "CustomizeFunc01", "pulledOver");
    }
}

public sealed class Stg_8_17 : StageBase;

/// <summary>The key opens the gate; Atori stays behind the white line until she carries Shiori off.</summary>
public sealed class Stg_8_18 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn("bg_station", "bg_station_atori");
        ShowIn("bg_station_gateopen", "bg_station_atori");
    }

    // She leaves her place at the gate when she takes Shiori by the wrist.
    protected override void vir_NextTalk(string strTargetCommand) =>
        HideAt(strTargetCommand, "CustomizeFunc00", "bg_station_atori");
}

public sealed class Stg_8_21 : StageBase;

public sealed class Stg_8_22 : StageBase;

/// <summary>The clocks move on, and the destination comes up by itself on her ticket, as she was received and stamped.</summary>
public sealed class Stg_8_23 : StageBase
{
    protected override void vir_InitCtrAdvTalk(string mSearchCommand) =>
        RewriteAt(mSearchCommand, "Destination", DeliveryStamp.Held(DeliveryStamp.Received), DeliveryStamp.Held(DeliveryStamp.Destination));
}

public sealed class Stg_8_24 : StageBase
{
    private const string Carer = "bg_carehome_carer";

    // The carer stands in the day room from her first word until she goes out to fetch him.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", Carer);
        HideAt(strTargetCommand, "CustomizeFunc01", Carer);
    }
}
