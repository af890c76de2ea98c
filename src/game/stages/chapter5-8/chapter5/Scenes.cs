namespace Corvale.Game.Stages;

// The talks of chapter 5 whose scripts only set the scene.

/// <summary>The heap in the shed loses its sheets, and the stowaway sits where it was with them heaped beside her.</summary>
public sealed class Stg_5_0 : StageBase
{
    private const string Sheets = "bg_barshed_sheets";
    private const string Shoe = "bg_barshed_shoe";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_barshed", Sheets, Shoe);

    // The shoe that peeps out from the hem is drawn back in when she looks at it,
    // and the pink sand that she ran from finds her through the ceiling.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", Shoe);
        ShowAt(strTargetCommand, "PinkSand", InTheShed.PinkSand);
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            Hide(Sheets, Shoe);
            Show(InTheShed.Stowaway, InTheShed.PulledSheets);
            Chain("SA2");
        }
    }
}

/// <summary>
/// The stowaway shows her ticket from her nest in the shed, where the pink sand still trickles, then sits at the counter with
/// Menou behind it; Menou sets a hot glass out for her throat, and at the end the stowaway pulls a sheet over her head again.
/// </summary>
public sealed class Stg_5_1 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn("bg_barshed", InTheShed.Stowaway, InTheShed.PulledSheets, InTheShed.PinkSand);
        ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Kaneko);
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", AtTheBar.Toddy);
        ShowAt(strTargetCommand, "EN", AtTheBar.KanekoUnderASheet);
    }
}

/// <summary>
/// Kaneko talks at the counter with the hot glass in front of her, and Menou listens behind it. She comes in under the sheet
/// that she pulled over her head, and folds it on the counter once she has been recognised.
/// </summary>
public sealed class Stg_5_2 : StageBase
{
    private const string FoldedSheet = "bg_bar_foldedsheet";

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Toddy, AtTheBar.Menou, AtTheBar.Kaneko, AtTheBar.KanekoUnderASheet);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", AtTheBar.KanekoUnderASheet);
        ShowAt(strTargetCommand, "CustomizeFunc00", FoldedSheet);
    }
}

/// <summary>The first sight of the suite: the night's litter on the floor, the costume untouched on its stand.</summary>
public sealed class Stg_5_3 : IdolSuite
{
    protected override string[] Scene => [Litter, Costume];
}

/// <summary>The record is played in the room as the search left it, on the gramophone with its crank fitted.</summary>
public sealed class Stg_5_5 : IdolSuite
{
    // The cat listens from the floor, and is watched for it.
    protected override string[] Scene => [Litter, Costume, RecordOnTheTurntable, CrankFitted, "bg_idol1_neko"];

    // His ears leave the horn for the doorway, where the voice that matches the record is standing.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", "bg_idol1_nekoears");
}

/// <summary>
/// Osoto keeps the bar once Menou has gone to bed: two glasses poured, her coasters of beans for the blind spot, and the
/// kitchen's rota on the corner until she pockets it.
/// </summary>
public sealed class Stg_5_11 : StageBase
{
    private const string Rota = "bg_bar_rota";

    // The beans are too small to count from across the room, so the coasters are held up while she sets them out.
    private const string Reckoning = "bg_bar_zmcoasters";

    protected override void vir_Start() => ReadAheadCloseUp(Reckoning);

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Osoto, "bg_bar_secondglass", Rota);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_bar_coasters");
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc02", Reckoning);
        HideAt(strTargetCommand, "CustomizeFunc01", Rota);
    }
}

/// <summary>
/// The watch outside the suite, after every other lamp in the corridor has been put out, with Ruri's sandwiches on the floor;
/// the cat's tag is held up while its wet ink is read.
/// </summary>
public sealed class Stg_5_14 : StageBase
{
    private const string Tag = "bg_corridor_zmnekotag";

    protected override void vir_Start() => ReadAheadCloseUp(Tag);

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_corridor", "bg_corridor_night", "bg_corridor_yashoku", "bg_corridor_sandgrains");

    protected override void vir_NextTalk(string strTargetCommand) => ExhibitBetween(strTargetCommand, "Heard", "CustomizeFunc00", Tag);
}

/// <summary>Her coffee goes cold on the breakfast table while she sets out what the night showed.</summary>
public sealed class Stg_5_16 : StageBase
{
    // Her answer at dawn is remembered where it was given, in the suite as the night left it. Morning is only indoors:
    // the dining room's window keeps the house's evening.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Dining, "bg_dining_coffee", InTheDining.Dusk);
        if (strNowBg == "bg_idol1_kaisou")
        {
            Show("bg_idol1_tirakari2", "bg_idol1_costume");
        }
    }
}

/// <summary>Menou talks Kaneko round at the counter, polishing a glass, from when Kaneko comes in until she goes out.</summary>
public sealed class Stg_5_17 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Menou);

    // Kaneko takes her seat at the counter when she has been sent for, and leaves it before the last word.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc01", AtTheBar.Kaneko);
        HideAt(strTargetCommand, "CustomizeFunc00", AtTheBar.Kaneko);
    }
}

/// <summary>
/// The dress is let out at the dresser, among the sand that the nights have left, and its lining is held up from the first
/// seam to the last word, since every line after it turns on the stitching.
/// </summary>
public sealed class Stg_5_19 : IdolSuite
{
    private const string Lining = "bg_idol2_zmdresslining";

    protected override void vir_Start() => ReadAheadCloseUp(Lining);

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(strViewChangeBgName2, LitterByThePiano, RibbonBoxOpen);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomFunc00")
        {
            BeginTalkCloseUp(Lining);
        }

        // Haru's stitching comes to light under the fold for thirty, once that fold is let out.
        if (strTargetCommand == "CustomFunc02")
        {
            ShowInCloseUp($"{Lining}/{Lining}_note");
        }
    }
}

/// <summary>Ruri cooks the supper before the song, at her stove whenever her portrait is away.</summary>
public sealed class Stg_5_20 : StageBase
{
    // The plate is set down on the table, which the talk window covers, so it is held up as it lands.
    private const string Ends = "bg_kitchen_zmends";

    protected override void vir_Start() => ReadAheadCloseUp(Ends);

    private const string Omelette = "bg_kitchen_tamagoyaki";

    // Supper is two hours before the show, with the house's evening in the window; once the plate is set down, the rest of
    // the omelette is still on the counter.
    protected override void setObjOpteBg(string strTargetBg)
    {
        Show("bg_kitchen_ruri", House.KitchenDaylight);
        if (strNowBg == "bg_kitchen_supper2")
        {
            Show(Omelette);
        }
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "CustomizeFunc00")
        {
            BeginTalkCloseUp(Ends);
        }
    }

    // The omelette is on the counter from the row that rolls it.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc01", Omelette);
}

/// <summary>
/// The lamps are strung from the stepladder, the tag under Atori's collar is seen when she falls, and the lamps all come on
/// at once.
/// </summary>
public sealed class Stg_5_21 : StageBase
{
    private const string Unlit = "bg_bar_garlandunlit";

    protected override void vir_Start() => ReadAheadCloseUp(Chores.Collar);

    private const string AtoriUpTheLadder = "bg_bar_atori";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, Unlit, "bg_bar_ladder", AtoriUpTheLadder);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // She comes off the ladder when she falls, and goes up again to light the lamps.
        HideAt(strTargetCommand, "CustomizeFunc02", AtoriUpTheLadder);
        ShowAt(strTargetCommand, "CustomizeFunc03", AtoriUpTheLadder);

        // Her tag as it was that night: more of its writing left than the one letter that later remains.
        if (strTargetCommand == "CustomFunc00")
        {
            BeginTalkCloseUp(Chores.Collar, "bg_atori_zmcollar_before");
        }
        else if (strTargetCommand == "CustomFunc01")
        {
            EndTalkCloseUp();
        }

        HideAt(strTargetCommand, "EN", Unlit);
        ShowAt(strTargetCommand, "EN", AtTheBar.Garland);
    }
}

/// <summary>
/// The audience takes its seats, Kiriko listens to the phonograph at the counter's end and Menou polishes glasses. The crates
/// of the stage lie under the talk window in the room, so they are held up while the first row names them.
/// </summary>
public sealed class Stg_5_22 : StageBase
{
    private const string Stage = "bg_bar_zmstage";

    protected override void vir_Start() => ReadAheadCloseUp(Stage);

    protected override void vir_InitCtrAdvTalk(string mSearchCommand) => ExhibitBetween(mSearchCommand, "SA1", "CustomFunc00", Stage);

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Garland, AtTheBar.Show, AtTheBar.Menou, AtTheBar.Kiriko);
}

/// <summary>
/// Kiriko roasts sweet potatoes in the kitchen's firebox, over the postcard that would not burn; it is still the evening of the
/// search, so the window keeps its dusk.
/// </summary>
public sealed class Stg_5_25 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Kitchen, "bg_kitchen_imo", House.KitchenDaylight);
}

/// <summary>
/// Shiori sits out the rest of the night in the corridor, half its lamps out, before the suite's empty doorway and its sand; the
/// door that Atori carried out leans against the wall.
/// </summary>
public sealed class Stg_5_33 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn("bg_corridor", "bg_corridor_night", "bg_corridor_sand", "bg_corridor_doorless");
}

/// <summary>The nights at the front desk, under a dark window, and the hot milk that Ruri brings at three.</summary>
public sealed class Stg_5_36 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbyNight);

    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", "bg_lobby_milk");
}

/// <summary>In the small hours, with every other lamp out, the sand comes out under the suite's door and then out of its keyhole.</summary>
public sealed class Stg_5_27 : StageBase
{
    private const string Spout = "bg_corridor_sandspout";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_corridor", "bg_corridor_night", "bg_corridor_sand");

    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", Spout);
}

/// <summary>The train that takes Kaneko stands just out of sight, its steam drifting up to the house, until it has gone.</summary>
public sealed class Stg_5_37 : StageBase
{
    private const string Steam = "bg_corvale_steam";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_corvale", Steam);

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", Steam);
}

/// <summary>
/// Kaneko tells of Haru from the threshold, with the record that has just played still on the gramophone; the first fitting
/// is remembered in the suite as it was before anything was wrecked, the dress on Kaneko and Haru at its hem.
/// </summary>
public sealed class Stg_5_6 : IdolSuite
{
    protected override string[] Scene => [Litter, Costume, RecordOnTheTurntable, CrankFitted];

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (strNowBg == "bg_idol1_kaisou")
        {
            Hide(Litter, RecordOnTheTurntable, CrankFitted, Costume);
            Show("bg_idol1_fitting");
        }
    }
}

/// <summary>The morning after: the suite worse again, and the costume still untouched.</summary>
public sealed class Stg_5_8 : IdolSuite
{
    protected override string[] Scene => [Wreckage, Costume];
}

/// <summary>
/// At three Kaneko comes in under her sheet, drops it on the stage and sings in her sleep at the microphone, seen there while
/// she sings; then she leaves it to search, and the tidied suite is torn apart again, all but the costume.
/// </summary>
public sealed class Stg_5_15 : IdolSuite
{
    private const string DroppedSheet = "bg_idol1_kanekosheet";
    private const string UnderTheSheet = "bg_idol1_kanekosheeted";

    private bool bSheetDropped;

    // The day's sand is still heaped at the walls when she comes in; the night's wreck is hers.
    protected override string[] Scene => bSheetDropped ? [Litter, Costume] : [Litter, Costume, UnderTheSheet];

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc01")
        {
            bSheetDropped = true;
            Hide(UnderTheSheet);
        }
        ShowAt(strTargetCommand, "CustomizeFunc01", KanekoSinging, DroppedSheet);
        HideAt(strTargetCommand, "CustomizeFunc02", KanekoSinging);
        ShowAt(strTargetCommand, "CustomizeFunc00", Wreckage);
    }
}

/// <summary>The score is held up while its breath marks are read, and again for the note found by the last of them.</summary>
public sealed class Stg_5_12 : IdolSuite
{
    protected override string[] Scene => [Wreckage, Costume];

    protected override void vir_Start() => ReadAheadCloseUp(Score);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ExhibitBetween(strTargetCommand, "CustomFunc00", "CustomFunc01", Score);
        if (strTargetCommand == "CustomFunc02")
        {
            BeginTalkCloseUp(Score);
        }
    }
}

/// <summary>
/// Kaneko hugs her knees before the stage until she crawls back behind the piano, where the sand is still drifted about
/// its legs.
/// </summary>
public sealed class Stg_5_29 : IdolSuite
{
    protected override string[] Scene => [Wreckage, KanekoOnTheFloor, AfterTheSong];

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(strViewChangeBgName2, KanekoBehindThePiano, LitterByThePiano, SandAtThePiano, RibbonBoxOpen);
    }

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", KanekoOnTheFloor);
}

/// <summary>
/// Kaneko gets to her feet, whether or not Haru's words have been passed on, and once the keys have fallen she sits down
/// again with her face in her hands. If the night is put off, the keys are laid back in the sand beside her.
/// </summary>
public sealed class Stg_5_30 : IdolSuite
{
    protected override string[] Scene => [KanekoOnTheFloor, Wreckage, AfterTheSong];

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SG")
        {
            Hide(KanekoOnTheFloor);
            Chain("SA2");
        }
    }

    private const string KeysLaidBack = "bg_idol1_keys";

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // She gets to her feet on the row that says so, not only once the talk has moved on.
        HideAt(strTargetCommand, "EN", KanekoOnTheFloor);
        ShowAt(strTargetCommand, "CustomizeFunc00", KanekoOnTheFloor, KanekoHidingHerFace);
        ShowAt(strTargetCommand, "Shelved", KeysLaidBack);
    }
}

/// <summary>
/// Kaneko holds the photograph at the far end of the table, by the last lamps of the night, until she lays it down to take out
/// her tuning fork; when the bell rings a pink light streams out of the window.
/// </summary>
public sealed class Stg_5_35 : StageBase
{
    private const string PinkLight = "bg_dining_pinklight";
    private const string Kaneko = "bg_dining_kanekono";
    private const string Photograph = $"{Kaneko}/bg_dining_kanekono_photo";
    private const string TuningFork = $"{Kaneko}/bg_dining_kanekono_fork";

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Dining, InTheDining.Night, InTheDining.Dimmed, Kaneko, Photograph);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // She lays the photograph on the table and takes out her tuning fork.
        HideAt(strTargetCommand, "CustomizeFunc02", Photograph);
        ShowAt(strTargetCommand, "CustomizeFunc02", TuningFork, "bg_dining_photo");
        ShowAt(strTargetCommand, "CustomizeFunc00", PinkLight);
        HideAt(strTargetCommand, "CustomizeFunc01", PinkLight);
    }
}

/// <summary>
/// Kaneko shivers on the floor while the false certificate is written and gets up to hear it; by morning the suite is
/// spotless and she is gone, and the record left on the phonograph has no groove.
/// </summary>
public sealed class Stg_5_38 : IdolSuite
{
    protected override string[] Scene => [Wreckage, AfterTheSong, KanekoOnTheFloor];

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", KanekoOnTheFloor);

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        if (strNextCommand == "CustomizeFunc01")
        {
            Hide(Wreckage, AfterTheSong, KanekoOnTheFloor);
            Show("bg_idol1_normal", "bg_idol1_smoothrecord");
        }
    }
}

/// <summary>The film is shown, the lights go out, and at last the projector does too.</summary>
public sealed class Stg_5_32 : IdolSuite
{
    private const string Projector = "bg_idol1_projector";
    private const string FilmOnTheProjector = "bg_idol1_filmloaded";
    private const string Beam = "bg_idol1_jyouei";
    private const string BeamInTheDark = "bg_idol1_dark_jyouei";
    private const string KanekoPeeking = $"{KanekoOnTheFloor}/bg_idol1_kanekono_peek";

    protected override string[] Scene =>
        [Wreckage, AfterTheSong, ShadowBack, KanekoOnTheFloor, KanekoHidingHerFace, Projector, FilmOnTheProjector, Beam, "bg_idol1_screen"];

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            Hide(KanekoOnTheFloor);
            Chain("SA2");
        }
        else if (mCommand == "SA2")
        {
            Hide("background", Wreckage, AfterTheSong, ShadowBack, Projector, FilmOnTheProjector, Beam);
            Show("background_dark", BeamInTheDark);
            Chain("SA3");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // One eye looks out between her fingers, and then she is drawn to her feet on the row that says so; the other
        // blocks' last rows find her gone already.
        HideAt(strTargetCommand, "CustomizeFunc01", KanekoHidingHerFace);
        ShowAt(strTargetCommand, "CustomizeFunc01", KanekoPeeking);
        HideAt(strTargetCommand, "EN", KanekoOnTheFloor);
        HideAt(strTargetCommand, "CustomizeFunc00", BeamInTheDark);
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand) => HideAt(strNextCommand, "SA3", Wreckage);
}
