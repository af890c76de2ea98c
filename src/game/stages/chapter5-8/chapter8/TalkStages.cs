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

public sealed class Stg_8_14 : StageBase;

/// <summary>Her ticket has come to bear four delivery stamps, and she writes it out as the waybill of the whole house.</summary>
public sealed class Stg_8_15 : StageBase
{
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        RewriteAt(mSearchCommand, "Stamped", "item_ticket_received", "item_ticket_waybill");
        RewriteAt(mSearchCommand, "Written", "item_ticket_waybill", "item_ticket_written");
    }
}

public sealed class Stg_8_16 : StageBase;

public sealed class Stg_8_17 : StageBase;

public sealed class Stg_8_18 : StageBase;

public sealed class Stg_8_21 : StageBase;

public sealed class Stg_8_22 : StageBase;

/// <summary>The clocks move on, and the destination comes up on her ticket by itself.</summary>
public sealed class Stg_8_23 : StageBase
{
    protected override void vir_InitCtrAdvTalk(string mSearchCommand) =>
        RewriteAt(mSearchCommand, "Destination", "item_ticket_written", "item_ticket_destination");
}

public sealed class Stg_8_24 : StageBase;
