namespace Corvale.Game.Story;

// Getting pictures ready before they are shown. All of it is only hints: a stage plays the same without.
public abstract partial class StageBase
{
    private const int RowsLookedAhead = 3;
    private const string RoomFolder = "Bg/";
    private const string EffectFolder = "Effect/";
    private const string QuestionMenu = "Game/QuestionMenu";
    private const string TalkMenu = "Common/TalkMenu";
    private const string StarsPanel = "Effect/EndFlg";

    private UpcomingPictures Upcoming => World.State<UpcomingPictures>();

    /// <summary>
    /// Reads the portraits, rooms and close-ups that a table names, and the effects and menus that its rows put up. Where
    /// their parts lie must be known before they can be placed, and a template read as a row shows it takes that frame.
    /// </summary>
    private void ReadAhead(TalkTable table)
    {
        foreach (var effect in table.Rows.Select(row => EffectOf(row.Effect)).OfType<string>().Distinct())
        {
            World.ReadAheadTemplate($"{EffectFolder}{effect}");
        }

        var answers = table.Rows.Select(row => Question.Read(row.Question, row.NextTag)).OfType<Question>()
            .SelectMany(question => question.Answers).ToList();
        if (answers.Count > 0)
        {
            World.ReadAheadTemplate(QuestionMenu);
        }

        if (answers.Exists(answer => answer.Parameter.Length > 0))
        {
            World.ReadAheadTemplate(StarsPanel);
        }

        foreach (var portrait in table.Rows.Select(row => row.Portrait).Distinct().SelectMany(PortraitFiles))
        {
            World.ReadAhead(portrait);
        }

        foreach (var room in table.Rows.Select(row => row.Background).Distinct().Select(RoomFileOf).OfType<string>())
        {
            World.ReadAhead($"{RoomFolder}{room}");
            ReadAheadCloseUpsOf(room);
        }
    }

    /// <summary>Reads a close-up that the script opens, when no room of the table is named for it.</summary>
    protected void ReadAheadCloseUp(string name) => World.ReadAheadTemplate($"ZoomBg/{name}");

    // Talks and scripts open close-ups without a tap on the room, and nearly every close-up is named after its room.
    private void ReadAheadCloseUpsOf(string room) => World.ReadAheadAll($"ZoomBg/{room}_zm");

    /// <summary>The pictures of what the script puts up when this talk ends, as a scene that plays out by itself.</summary>
    protected virtual string? ShownAfter(string talk) => null;

    /// <summary>
    /// Draws the stills and portraits that the rows from this one on will bring, and what follows the talk when its end is
    /// among them. Drawn sooner, pixels could be let go before they are shown.
    /// </summary>
    private void ExpectRows(int first)
    {
        foreach (var row in AdvCsvData.Rows.Where(row => row.Index >= first).Take(RowsLookedAhead))
        {
            Upcoming.AddWhole(StillManager.PathOf(StillManager.makeTextureStill(DeliveryStamp.Shown(row.Still))));
            Array.ForEach(GC_GameManager.C_CharacterManager.PicturesOf(row.Portrait), Upcoming.AddWhole);
            if (row.NextType == enumTextNextType.End)
            {
                if (ShownAfter(strCommonNowStartTag) is { } pictures)
                {
                    Upcoming.AddParts(pictures);
                }

                break;
            }
        }
    }

    // Called as a fade begins, so that the room is drawn by the time the fade lifts.
    private void ExpectBackground(string? tag)
    {
        if (RoomPictureOf(tag) is { } room)
        {
            Upcoming.AddParts(room);
        }
    }

    private string? RoomPictureOf(string? tag) => RoomFileOf(tag) is { } room ? $"{RoomFolder}{room}" : null;

    private string? RoomFileOf(string? tag) =>
        CSVMethod._GetIndex_Row(BackgroundData, tag ?? "", 0) is > 0 and var row ? BackgroundData[row, 2] : null;

    private string[] PortraitFiles(string character) => GC_GameManager.C_CharacterManager.FilesOf(character);
}
