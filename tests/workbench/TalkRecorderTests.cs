/*
 * Checks the cells that a recorder hands to its callback while a stage is played: rows of talk,
 * views of rooms and close-ups, and moments of scenes that run by themselves. Each test drives the
 * recorder's player with steps, calls Finish with the stage's path, and only then compares the
 * collected cells. Their order matters throughout, and a view or a moment also names the line it
 * follows.
 */
namespace Corvale.Workbench.Tests;

public sealed class TalkRecorderTests
{
    private const string Header = "Serif\tName\tStand\tFace\tEvent\tSE\tBGM\tVoice\tBg\tFadeTime\tIllust\tQuestion\tFileQuestion"
        + "\tCommand\tNextCommand\tDamage";

    // Lines 2 to 4 are read; line 5 only a tap on nothing would show.
    private static readonly string Table = string.Join('\n', [
        Header,
        Row("長い一行目。最後の一文字まで@打ち終えてから、写される。", "SA1", bg: "bg_neko", speaker: "2"),
        Row("二行目。", ""),
        Row("おしまい。", "EN", next: "CSV2_2"),
        Row("誰にも読まれない行。", "SE_tap_nothing"),
    ]);

    /// <summary>
    /// Both ways of reading must yield the same cells, so skipping may not cut a line short: Typed
    /// has to equal Text in each shown row. The row that is never reached is still handed over,
    /// with WasShown false.
    /// </summary>
    [Theory]
    [InlineData("read")]
    [InlineData("skip")]
    public void Every_row_is_kept_once_its_line_is_typed_out_even_where_the_walkthrough_skips(string reading)
    {
        var cells = new List<SheetCell>();
        var content = GameContent.Installed.With([ContentFile.FromText("Csv/JP/MainStory/2_1.csv", Table)]);
        using (var recorder = new TalkRecorder(content, cells.Add))
        {
            recorder.Player.Play($"script 2_1 OriginalStageScript\nstart 2_1\n{reading}\nexpect scene LoadForGame");
            recorder.Finish("MainStory/2_1");
        }

        var rows = cells.OfType<RowCell>().ToList();
        Assert.Equal(
            [(2, true), (3, true), (4, true), (5, false)], rows.Select(row => (row.Line, row.WasShown)));
        Assert.All(rows.Where(row => row.WasShown), row => Assert.Equal(row.Text, row.Typed));
        // The @ in the table comes out as a line break.
        Assert.Equal("長い一行目。最後の一文字まで\n打ち終えてから、写される。", rows[0].Text);
        Assert.All(rows.Take(3), row => Assert.NotNull(row.Picture));

        // The room is kept by itself before the first row, as it was built for it.
        Assert.Equal("bg_neko", Assert.IsType<ViewCell>(cells[0]).Name);
    }

    [Fact]
    public void The_rooms_and_close_ups_come_between_the_rows_as_each_row_leaves_them()
    {
        var cells = new List<(SheetCell Cell, string? Look)>();
        var fixtures = Path.Combine(ContentFolder.Locate(), "..", "tests", "walkthroughs", "story", "explore", "content");
        var content = GameContent.Installed.WithFolder(fixtures);
        // The look is taken inside the callback, so it does not depend on the picture outliving
        // the recorder.
        using (var recorder = new TalkRecorder(content, cell => cells.Add((cell, LookOf(cell)))))
        {
            recorder.Player.Play("""
                script 4_1 SearchFixture
                set item_nekokey 1
                start 4_1
                read
                tap item_grabber1
                tap CloseBtn
                read
                tap bg_neko_zmbox
                tap close
                tap item_grabber2
                tap CloseBtn
                read
                wait 1
                """);
            recorder.Finish("MainStory/4_1");
        }

        // Turns each cell into a short text: a row into its tag, a view into its name and the line
        // before it. Rows not shown become empty, and the comparison stops at the first of them.
        var sheet = cells.Select(entry => entry.Cell switch
        {
            RowCell { WasShown: false } => "",
            RowCell row => row.Tag,
            ViewCell view => $"{view.Name} after {view.AfterLine}",
            _ => throw new InvalidOperationException(),
        });

        // Each part leaves the room as it is held up to look at, before its row; the close-up came and went between them.
        Assert.Equal(
            "SA1 | bg_neko after 2 | EN | bg_neko after 3 | item_grabber1 after 3 | SE_item_grabber1 | "
            + "bg_neko after 5 | bg_neko_zmbox after 5 | item_grabber2 after 5 | SE_item_grabber2",
            string.Join(" | ", sheet.TakeWhile(text => text.Length > 0)));
        var looks = cells.Where(entry => entry.Cell is ViewCell { Name: "bg_neko" }).Select(entry => entry.Look);
        // The views of the same room must differ in their pixels, which shows that each caught a
        // state of its own.
        Assert.Equal(3, looks.Distinct().Count());
    }

    [Fact]
    public void A_scene_that_plays_by_itself_is_looked_at_between_the_rows_and_given_time_before_the_first_tap()
    {
        var cells = new List<SheetCell>();
        using (var recorder = new TalkRecorder(GameContent.Installed, cells.Add))
        {
            foreach (var step in Walkthrough.Load(Path.Combine(StageSheets.WalkthroughsFolder, "8_19.walk")))
            {
                recorder.Player.Perform(step);
            }

            recorder.Finish("MainStory/8_19");
        }

        // The cliff's countdown follows row 16, and the walkthrough holds out the umbrella at once; the reader waits two
        // seconds first, looks at it after one and as it ends, and only then comes the catch. Its figures are not words.
        var moments = cells.OfType<MomentCell>().ToList();
        Assert.All(moments, moment => Assert.Equal(("TimeLimitUI, bg_pmcliff", 16), (moment.Scene, moment.AfterLine)));
        Assert.All(moments, moment => Assert.Equal(["のこり時間"], moment.Words));
        Assert.Equal(1, moments[0].Seconds, 0.1);
        Assert.InRange(moments[^1].Seconds, 2, 3);
        var (before, after) = (cells.IndexOf(moments[0]), cells.IndexOf(moments[^1]));
        Assert.Equal(16, cells.Take(before).OfType<RowCell>().Last().Line);
        Assert.StartsWith("TeijiSuccess", cells.Skip(after).OfType<RowCell>().First().Tag);
    }

    /// <summary>
    /// Hashes the raw pixels, so that one changed pixel gives another look. A cell without a
    /// picture gives null.
    /// </summary>
    private static string? LookOf(SheetCell cell) => cell.Picture?.PeekPixels() is { } pixels
        ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.GetPixelSpan()))
        : null;

    private static string Row(string line, string tag, string bg = "", string speaker = "", string next = "")
    {
        var face = speaker.Length > 0 ? "1" : "";
        // The cells follow the sixteen columns of Header by position, so a column added there
        // needs one here. The speaker fills both Name and Stand, the tag falls under Command and
        // next under NextCommand.
        return string.Join('\t', line, speaker, speaker, face, "", "", "", "", bg, "", "", "", "", tag, next, "");
    }
}
