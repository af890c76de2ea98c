/*
 * Covers the two table readers and the story tables built on them. CSVMethod makes a rectangular
 * grid that is searched by tag, while CSVReader turns rows into field and value pairs, and they
 * differ on quotes, separators and surplus cells. The last two tests read the game's own tables,
 * so an edit to the data can fail them without any change of code.
 */
namespace Corvale.Game.Tests;

public class TableTests
{
    /// <summary>
    /// In the expected text | parts cells and / parts rows. Blank lines vanish, a tab in the first
    /// row makes tab the separator, quotes are plain characters, and short rows are filled with
    /// empty cells. Skipping the header empties row 0 but keeps it, so data still starts at row 1.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\n\r\n1,2\n", false, "a|b/1|2")]
    [InlineData("a\tb\n1,2\t3", false, "a|b/1,2|3")]
    [InlineData("a,b,\n\"1,2\"\n ", false, "a|b|/\"1|2\"|/ ||")]
    [InlineData("a,b\n1,2", true, "|/1|2")]
    public void A_grid_takes_its_shape_from_the_first_row(string text, bool skipHeader, string expected)
    {
        var grid = CSVMethod.SplitCsvGrid(text, skipHeader);
        Assert.Equal(
            expected,
            string.Join('/', grid.Cast<string>().Chunk(grid.GetLength(1)).Select(row => string.Join('|', row))));
    }

    [Fact]
    public void Rows_are_found_by_their_whole_tag_and_what_is_missing_is_a_fault()
    {
        using var player = TestGame.StartWithOnly("");
        // 1_10 stands before 1_1 so that a search by prefix would return the wrong row.
        var grid = CSVMethod.SplitCsvGrid("Tag,Text\n1_10,ten\n1_1,one@two", skipHeader: true);

        Assert.Equal("one\ntwo", CSVMethod._GetTextData_Row(grid, "1_1", 1));
        Assert.Equal("one@two", CSVMethod._GetTextData_Row(grid, "1_1", 1, replace: false));
        // The emptied header row has an empty tag, and it must not count as a match.
        Assert.Equal(-1, CSVMethod._GetIndex_Row(grid, ""));
        Assert.Throws<ContentException>(() => CSVMethod._GetTextData_Row(grid, "Tag", 1));
        Assert.Throws<ContentException>(() => CSVMethod.CSVLoad("Csv/JP/Nothing", skipHeader: true));
        // A row wider than the first one is refused, not cut.
        Assert.Throws<ContentException>(() => CSVMethod.SplitCsvGrid("a\n1,2", skipHeader: true));
    }

    [Fact]
    public void The_header_reader_knows_quotes_and_skips_rows_without_a_first_field()
    {
        // A run of tabs counts as one separator, so q lands in B and C is left out of that row. An
        // empty field between commas stays as B, \@ becomes a line break, and the fourth cell has
        // no header and is dropped.
        var rows = CSVReader.Read(ContentFile.FromText("t.csv", "A,B,C\r\nx,\"a,b\",y\n,skipped\n\np\t\tq\\@r\nm,,n,extra"));
        Assert.Equal(
            ["A=x B=a,b C=y", "A=p B=q\nr", "A=m B= C=n"],
            rows.Select(row => string.Join(' ', row.Select(it => $"{it.Key}={it.Value}"))));
    }

    [Fact]
    public void The_story_tables_cover_every_stage_still_and_mission()
    {
        using var player = TestGame.StartIn("Home");
        Assert.All(StageDataManager.AllStages, stage => Assert.NotEmpty(StageDataManager.instance.GetStageName(stage)));

        var stills = MyExtensions.LoadCSVToDictionary("Gallery_Still").Keys;
        // Sorted, the indices must be exactly 0 to MAX_DATA_StillCount - 1, which rules out gaps
        // and two stills sharing a save slot.
        Assert.Equal(
            Enumerable.Range(0, PPKey.MAX_DATA_StillCount),
            stills.Select(AppManager.instance.GetStillPrefsIndex).Order());
        Assert.Equal(stills, stills.Select(AppManager.instance.ConvertStillName));
        Assert.Equal(
            PPKey.MAX_DATA_GameStageMissionCount,
            MyExtensions.LoadCSVToDictionary("Mission_Data").Keys.Count(StageDataManager.IsStage));
    }

    [Fact]
    public void Every_thing_that_happens_to_the_save_has_words_for_the_player()
    {
        using var player = TestGame.StartWithOnly("");
        var grid = CSVMethod.CSVLoad("Csv/JP/SaveNotice", skipHeader: true);
        // A new member of SaveNotice needs a row with its name as the tag and words in column 2.
        Assert.All(Enum.GetNames<SaveNotice>(), notice => Assert.NotEmpty(CSVMethod._GetTextData_Row(grid, notice, 2)));
    }
}
