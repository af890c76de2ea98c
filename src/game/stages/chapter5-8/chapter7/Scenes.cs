namespace Corvale.Game.Stages;

// The talks of chapter 7 whose scripts only set the scene.

/// <summary>The morning he is gone: the desk is empty under a morning sky, but for the ink he left out.</summary>
public sealed class Stg_7_0 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbyMorning, House.SignboardInk, Thefts.MapGone);
}

/// <summary>Osoto is back on her stool.</summary>
public sealed class Stg_7_1 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Osoto, AtTheBar.Menou, AtTheBar.Kiriko);
}

/// <summary>Back at dusk with the first note; his ink is still out on the desk.</summary>
public sealed class Stg_7_5 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.SignboardInk, Thefts.MapGone);
}

/// <summary>
/// Osoto gives in at the workroom's window, the one pane that was not put back after the search. The first row is what she
/// has been looking at through it: the furnace at the end of the siding, with the hands still out along the rails.
/// </summary>
public sealed class Stg_7_23 : StageBase
{
    private const string Window = "bg_osotodark1_zmmado";

    protected override void vir_Start() => ReadAheadCloseUp(Window);

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_osotodark1", Window);

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "SA1")
        {
            BeginTalkCloseUp(Window, $"{Window}_hands");
        }
        else if (mSearchCommand == "CustomizeFunc00")
        {
            EndTalkCloseUp();
        }
    }
}

/// <summary>She looks the master key's box over while they talk.</summary>
public sealed class Stg_7_7 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.SignboardInk, Thefts.MapGone);

    protected override void vir_NextTalk(string strTargetCommand) =>
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc01", FailingHouse.KeyBox);
}

/// <summary>Shiori leaves Atori in her room and takes the pistol with her to the rain room, where the tea is poured.</summary>
public sealed class Stg_7_14 : CollarInTheRainRoom
{
    // Friday night: the corridor has every other lamp out, and the rain suite's door is lit.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn("bg_corridor", "bg_corridor_night", "bg_corridor_raindoor");
    }
}

/// <summary>Atori has come down the chute and heard everything; her cap lies where it fell until she puts it on again.</summary>
public sealed class Stg_7_19 : EveningInTheRainRoom
{
    private const string Cap = "bg_osoto1_atoricap";

    protected override bool AfterTheFall => true;

    protected override string Tea => CooledTea;

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(OsotoSuite.Antechamber, Cap);
    }

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", Cap);
}

/// <summary>The tag under Atori's collar again: the stroke that Osoto inked a night at a time no longer takes.</summary>
public sealed class Stg_7_20 : CollarInTheRainRoom
{
    protected override bool AfterTheFall => true;

    protected override string Tea => CooledTea;
}

/// <summary>
/// The tea was drugged: Shiori's thoughts drift off in the workroom, and she wakes in the rain room, where Atori has drunk
/// the cup she never touched; Atori sleeps on her trolley in the corridor, under Osoto's raincoat, until she is woken.
/// </summary>
public sealed class Stg_7_24 : EveningInTheRainRoom
{
    private const string Asleep = "bg_corridor_atoriasleep";
    private const string TrolleyLeft = "bg_corridor_trolleyleft";
    private const string CutAway = "bg_atori_zmcollar_cut";

    private bool mWoken;

    protected override bool AfterTheFall => true;

    protected override string Tea => "bg_osoto1_teacold";

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn("bg_osotodark1", "bg_osotodark1_zmmado");
        ShowIn("bg_corridor", mWoken ? TrolleyLeft : Asleep, "bg_corridor_night", "bg_corridor_raindoor");
    }

    protected override void vir_Start() => ReadAheadCloseUp(Chores.Collar);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            // Once she is woken and up, her trolley stays where it was, with the raincoat slid back on it.
            case "CustomizeFunc00":
                mWoken = true;
                Hide(Asleep);
                Show(TrolleyLeft);
                break;

            // Her collar turned back: the tag has been cut away at its four corners.
            case "CustomizeFunc01":
                BeginTalkCloseUp(Chores.Collar, CutAway);
                break;
            case "CustomizeFunc02":
                EndTalkCloseUp();
                break;
        }
    }
}

/// <summary>She draws the manager from memory and gets, page after page, a tailcoat with nothing above the collar.</summary>
public sealed class Stg_7_28 : StageBase
{
    private const string Notebook = "bg_neko_zmsketch";

    // The sketches of the first spread, by the answers that choose them.
    private static readonly string[] Sketches = ["Pair", "Bar", "Cat"];
    private readonly HashSet<string> sketched = [];

    protected override void vir_Start() => ReadAheadCloseUp(Notebook);

    // The first spread is held up while she draws the others, with every sketch made so far, until she turns to a new
    // page for him. The question between them takes it down.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (Sketches.Contains(mSearchCommand))
        {
            sketched.Add(mSearchCommand);
            BeginTalkCloseUp(Notebook, "bg_neko_zmsketch_faces");
            foreach (var sketch in sketched)
            {
                ShowInCloseUp("bg_neko_zmsketch_" + sketch.ToLowerInvariant());
            }
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "NewPage")
        {
            EndTalkCloseUp();
        }

        // Her notebook, open at him, is held up from the row in which she looks at what she drew until she speaks again.
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc02", Notebook);
        if (strTargetCommand == "CustomizeFunc01")
        {
            ShowInCloseUp("bg_neko_zmsketch_more");
        }

        // The floor tilts and her pen rolls off, to lie where it stopped.
        ShowAt(strTargetCommand, "CustomizeFunc03", "bg_neko_pen");
    }
}
