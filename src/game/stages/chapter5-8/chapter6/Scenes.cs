namespace Corvale.Game.Stages;

// The talks of chapter 6 whose scripts only set the scene.

/// <summary>Shiori's dream of the platform, which goes white before she gives her answer.</summary>
public abstract class WhiteDream : StageBase
{
    protected Node? goWhiteFade { get; private set; }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            goWhiteFade = World.Spawn("Effect/WhiteFadeIn", GC_GameManager.goTopObj);
            // The still's enlarge button sits above the white and would offer a picture nobody can see.
            GC_GameManager.GC_StillManager.DisableZoom();
        }
    }
}

/// <summary>She wakes from it at the front desk.</summary>
public sealed class Stg_6_0 : WhiteDream
{
    // She wakes after dawn with her cheek on the open ledger; the map went from the wall two nights before the pot.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbyMorning, "bg_lobby_drool", Thefts.MapGone);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        base.vir_NextTalk(strTargetCommand);
        goWhiteFade.OrNull()?.Get<TapArea>().Enabled = false;
        // She gives the tailcoat back folded on the desk, where he "finds" it and leaves it when he goes.
        ShowAt(strTargetCommand, "CustomizeFunc03", House.FoldedTailcoat);
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand == "CustomizeFunc01")
        {
            goWhiteFade?.Destroy();
        }
    }
}

/// <summary>The manager's form of loss, read out at the front desk under the place where the map hung.</summary>
public sealed class Stg_6_2 : StageBase
{
    private const string Form = "bg_lobby_zmlossform";

    // Still the morning of the cake, with the tailcoat where he left it.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Lobby, House.LobbyMorning, Thefts.LossForm, Thefts.MapGone, House.FoldedTailcoat);

    // The form is read out from the desk, but for the look at the wall where the map hung.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ExhibitBetween(strTargetCommand, "CustomizeFunc03", "CustomizeFunc00", Form);
        ExhibitBetween(strTargetCommand, "CustomizeFunc01", "CustomizeFunc02", Form);
    }
}

/// <summary>Atori wipes the last chairs while Shiori looks for a way to keep her tag, and then loads her trolley.</summary>
public sealed class Stg_6_6 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Dining, InTheDining.Night, Chores.Wiping);

    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", Chores.Trolley);
}

/// <summary>The morning after the night round: someone has been in Atori's attic, and has marked her tag.</summary>
public sealed class Stg_6_7 : StageBase
{
    private const string Jacket = "bg_atori_jacket";

    private const string Asleep = "bg_atori_asleep";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_atori", Jacket, "bg_atori_wet", Asleep);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // Shiori's shout tumbles her out of the bunk.
        HideAt(strTargetCommand, "CustomizeFunc03", Asleep);
        // Shiori takes the jacket off its nail and turns the collar back.
        HideAt(strTargetCommand, "CustomizeFunc00", Jacket);
        if (strTargetCommand == "CustomizeFunc01")
        {
            BeginTalkCloseUp(Chores.Collar, "bg_atori_zmcollar_stroke");
        }
        else if (strTargetCommand == "CustomizeFunc02")
        {
            // The collar stays up while the cat looks at it and she asks him about it.
            EndTalkCloseUp();
        }
        else if (strTargetCommand == "CustomizeFunc04")
        {
            // The prints on the boards, which the talk would cover in the room.
            BeginTalkCloseUp("bg_atori_zmprints");
        }
    }
}

/// <summary>It goes one line further, and the stage ends in the white.</summary>
public sealed class Stg_6_20 : WhiteDream
{
    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            goWhiteFade?.Destroy();
        }
    }
}

/// <summary>A wheelchair blocks the way through the parlour.</summary>
public sealed class Stg_6_9 : Annex
{
    protected override bool RainHasCaughtUp => false;

    // The parlour as the next search finds it, the bird in its cage and the lock in the wall, but for the chair in the grooves.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(Parlour, "bg_osoto2_wheelchair", "bg_osoto2_zmbirdcage", "bg_osoto2_birdcage_perched", "bg_osoto2_zmwalllock", "bg_osoto2_zmfamilypic");

    // The first drops on the back of her hand: the rain of the suite has reached the annex.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", Drizzle(Parlour));
}

/// <summary>Shiori makes up her mind to search without leave, and looks up at the frames.</summary>
public sealed class Stg_6_10 : Annex
{
    // The drawer she hesitates over wears the lock that the next stage opens; the wet prints she followed in end at the
    // closet, and the pasted photograph lies on the cabinet, as the next stage finds them.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(Antechamber, "bg_osoto1_zmwithdrawal", "bg_osoto1_hikidashi", "bg_osoto1_footprints", "bg_osoto1_zmcloset", "item_womanpic1");

    // The frames that held the cut pictures are full of the porter's cap here.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", Photographs);
}

/// <summary>A talk in the annex as Shiori's search has left it.</summary>
public abstract class SearchedAnnex : Annex
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(Antechamber, Photographs);
        ShowIn(Workroom, TracesOfSearch);
        if (IsIn(Workroom))
        {
            ShowShawlChairMoved();
        }
    }
}

public sealed class Stg_6_13 : SearchedAnnex
{
    private const string Notebook = "bg_osotodark1_zmnotebook";
    private const string BoneRoom = "bg_osotodark2";

    // The back room as the hammer left it, with the hole in the ribs; the sheet comes off the pillows on the row that says so.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(BoneRoom, "bg_osotodark2_zmbone");
    }

    // The notebook is still up to the window while the next lines are read.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "SA1")
        {
            BeginTalkCloseUp(Notebook);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            EndTalkCloseUp();
        }

        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_osotodark2_uncovered");
    }
}

public sealed class Stg_6_16 : SearchedAnnex
{
    // The papers as she lays them out, close enough to read, before the assessment begins.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "SA1")
        {
            BeginTalkCloseUp("bg_osotodark1_zmevidence");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            EndTalkCloseUp();
        }
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (IsIn(Workroom))
        {
            // She took the portrait and the papers down, and has them laid out on the floor.
            Show(TurnedWall, "bg_osotodark1_evidence");
            Hide([.. PinnedPapers.Select(PinnedOnTurnedWall)]);
        }

        // Back up the nineteen steps through the open closet, the rain has set in hard.
        ShowIn(Antechamber, ["rain", .. AntechamberSearched]);
    }
}

/// <summary>Shiori puts the annex back, runs to the manager, and is not known.</summary>
public sealed class Stg_6_17 : SearchedAnnex
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        // The signboard's ink pot that he puts down and forgets, and Ruri asleep under one of his tailcoats by a range that
        // still lacks its big pot.
        ShowIn(House.Lobby, House.LobbyNight, House.SignboardInk, Thefts.MapGone);
        ShowIn(House.Kitchen, Thefts.PotGone, "bg_kitchen_ruriasleep");
        // She has put the waiting room back as she found it: the drawer shut under its lock, the photograph pasted again.
        ShowIn(Antechamber, "rain", "bg_osoto1_zmwithdrawal", "bg_osoto1_hikidashi", "item_womanpic1");
    }
}
