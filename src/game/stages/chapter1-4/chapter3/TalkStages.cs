namespace Corvale.Game.Stages;

// The stages of chapter 3 that their talk tables tell.

public sealed class Stg_3_0 : StageBase
{
    // The buckets that Atori carried up stand by the wet door, and the runner is soaked blue towards it.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn("bg_corridor", "bg_corridor_buckets", "bg_corridor_wetrunner");
}

public sealed class Stg_3_1 : OsotoSuite
{
    protected override bool IsClosetOpen => false;
}

public sealed class Stg_3_8 : OsotoSuite
{
    private const string Notebook = "bg_osoto1_notebook";

    // Her notebook lies where it fell, in the puddle, until Osoto picks it up.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", Notebook);
        HideAt(strTargetCommand, "CustomizeFunc01", Notebook);

        // The parlour's clock told the hour only to one who gave it back its spring; the shelf's lock told everyone.
        if (strTargetCommand == "NightTrain" && LeftUndone(Undone.ClockGoing))
        {
            stNextCommand = "ShelfCode";
        }
    }
}

public sealed class Stg_3_9 : OsotoSuite
{
    protected override bool AtTable => true;
}

public sealed class Stg_3_12 : OsotoSuite
{
    private const string ThatNight = "bg_osoto1_thatnight";
    private const string Calendar = "bg_osoto1_calendar";

    private bool InThePast => strNowBg == "bg_osoto1_kaisou";

    // Her basin table and the room's own rain belong to tonight, not to the night she remembers.
    protected override bool AtTable => !InThePast;

    // The closet was shut that night: its dial only came with the room.
    protected override bool IsClosetOpen => !InThePast;

    // Her night sixteen years ago: rain on the window over the rails, and once the whistle sounds, the night train standing below it.
    // The cutting of the next day's news is not on the wall yet; June's calendar hangs there.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIf(InThePast, ThatNight, Calendar);
        ShowIf(!InThePast, Drizzle);
    }

    // At her last word the drizzle thickens into the downpour of the next scene.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", $"{ThatNight}/train");
        ShowAt(strTargetCommand, "EN", "rain");
    }
}

/// <summary>Shiori is shut out, and goes down to Menou at the bar.</summary>
public sealed class Stg_3_13 : OsotoDownpour
{
    // The basin she turned over for a table stays where she set it when the ceiling opens.
    protected override bool AtTable => true;

    protected override string[] InTheBar => [AtTheBar.Menou];

    // From the moment she says to take something, her handbag stands open on the counter.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", "bg_bar_handbag");
}

public sealed class Stg_3_14 : OsotoDownpour
{
    protected override bool AtTable => true;

    protected override bool IsWindowOpen => true;

    private bool bLookedUp;

    // She is already up on the sill of the open window when Shiori comes down the hatch, but is not seen there until
    // Shiori looks up from the compact and away from the empty sofa.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIf(IsIn(Antechamber) && bLookedUp, OnTheSill);
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            bLookedUp = true;
            Show(OnTheSill);
        }
    }
}

public sealed class Stg_3_16 : OsotoDownpour
{
    private bool bClimbedDown;

    protected override bool AtTable => true;

    protected override bool IsWindowOpen => true;

    // She is still up on the sill while she climbs down, until Shiori has her by the elbow.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIf(IsIn(Antechamber) && !bClimbedDown, OnTheSill);
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            bClimbedDown = true;
            Hide(OnTheSill);
        }
    }
}

public sealed class Stg_3_17 : OsotoDownpour
{
    protected override bool AtTable => true;

    protected override bool IsWindowOpen => true;

    // She goes down to the bell the same night that the train went by without her.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(House.Lobby, House.LobbyNight);
    }
}

/// <summary>By the evening Osoto has taken a seat at the bar for her own.</summary>
public sealed class Stg_3_18 : OsotoSuite
{
    private const string Millet = "bg_osoto1_millet";
    private const string Bird = "bg_osoto1_bird";
    private const string Morning = "bg_osoto1_morning";

    protected override string[] InTheBar => [AtTheBar.Menou, AtTheBar.Osoto];

    // The next morning: her bowl of millet is out on the sill, and the bird comes down to it.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(Antechamber, Millet, Morning);
    }

    // She sits on the bench with her back to the room, watching her bowl on the sill, and talks to the bird from there.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc01", Stg_3_19.Waiting);
        ShowAt(strTargetCommand, "CustomizeFunc00", Bird);
    }
}

public sealed class Stg_3_19 : OsotoDownpour
{
    internal const string Waiting = "bg_osoto1_waiting";

    protected override bool IsWindowOpen => true;

    // She sits down on the bench with her back to the room, to wait at the window for a man who will not come.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", Waiting);
}

/// <summary>The window left open, and her gloves on its sill.</summary>
public sealed class Stg_3_20 : OsotoSuite
{
    protected override bool IsWindowOpen => true;

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(Antechamber, "bg_osoto1_gloves");

        // The next morning downstairs: nobody took the post up, and the porter's cap lies where he was last seen going.
        ShowIn(House.Lobby, House.LobbyMorning, "bg_lobby_parcelpile", "bg_lobby_redcap");
    }

    // With her gone the room forgets her: the rain stops, the pictures close over, the cutting turns to weather.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", "drizzle", WindowRain);
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_osoto1_mended");
        ShowAt(strTargetCommand, "CustomizeFunc02", "bg_osoto1_forecast");
        ShowAt(strTargetCommand, "CustomizeFunc03", "bg_lobby_catbycap");
    }
}
