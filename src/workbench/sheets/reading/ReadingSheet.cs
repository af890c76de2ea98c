/*
 * Collects cells, handed to Add one at a time, on a single drawing surface of three by three that
 * is reused for each page. Add draws a cell at once, notes its line for the list, and writes the
 * page when the ninth cell is in. The caller must end with Finish, which writes a part-filled page
 * and the list; Dispose only frees the surface and saves nothing.
 */
using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>
/// Lays out the cells of one stage, each picture with its words beside it, on pages of a few thousand pixels a side, and
/// writes each page as soon as it is full, with a list of the rows that says on which page each is.
/// </summary>
internal sealed class ReadingSheet : IDisposable
{
    public const string ContentsName = "rows.txt";

    private const int Columns = 3;
    private const int Bands = 3;
    private const int Margin = 16;
    private const int Gap = 20;
    private const int TextWidth = 400;
    private const float LineSize = 28;
    private const float NoteSize = 22;

    /// <summary>
    /// Draw puts pictures in without scaling them, so this has to match the size at which they were
    /// taken.
    /// </summary>
    private static readonly SKSizeI PictureSize =
        new((int)MathF.Round(Screen.Width * TalkRecorder.Scale), (int)MathF.Round(Screen.Height * TalkRecorder.Scale));

    private static readonly SKSizeI Cell = new(PictureSize.Width + Gap + TextWidth + 2 * Margin, PictureSize.Height + 2 * Margin);

    private static readonly SKColor Ground = new(0x17, 0x12, 0x1f);
    private static readonly SKColor Paper = new(0xf3, 0xe7, 0xcc);
    private static readonly SKColor Faint = new(0x9a, 0x90, 0xa8);
    private static readonly SKColor ViewInk = new(0xe0, 0xb8, 0x5c);
    private static readonly SKColor MomentInk = new(0x74, 0xc6, 0xc0);
    private static readonly SKColor Missing = new(0xe0, 0x60, 0x50);

    private readonly string folder;
    private readonly string name;
    private readonly string stage;
    /// <summary>
    /// One line for each cell, in the order of adding, held in memory until Finish.
    /// </summary>
    private readonly List<string> contents = [];
    private SKSurface? page;
    /// <summary>
    /// The cells on the current page, from 0 to 8 between calls. It also gives the place of the
    /// next one.
    /// </summary>
    private int filled;

    /// <param name="folder">Gets the pages and the list of rows, and loses whatever pages it held before.</param>
    /// <param name="name">What the files are called after, such as "2_8" or "2_8-kitchen".</param>
    /// <param name="stage">"2_8": its own rows are called by their lines alone, those of other tables by table too.</param>
    public ReadingSheet(string folder, string name, string stage)
    {
        (this.folder, this.name, this.stage) = (folder, name, stage);
        Directory.CreateDirectory(folder);
        // A shorter run would otherwise leave old pages behind its own. The folder should belong
        // to this sheet alone, because for "2_8" the pattern also matches "2_8-kitchen-01.png".
        foreach (var old in Directory.EnumerateFiles(folder, $"{name}-*.png"))
        {
            File.Delete(old);
        }
    }

    /// <summary>
    /// The pages written so far; the one being filled is Pages + 1.
    /// </summary>
    public int Pages { get; private set; }

    /// <summary>The rows that were shown.</summary>
    public int Rows { get; private set; }

    /// <summary>
    /// The rows that were never shown. A row that went by untyped lacks a picture too, but counts
    /// in Rows.
    /// </summary>
    public int Unshown { get; private set; }

    public int Views { get; private set; }

    /// <summary>The looks taken of scenes that played by themselves.</summary>
    public int Moments { get; private set; }

    public void Add(SheetCell cell)
    {
        page ??= SKSurface.Create(new SKImageInfo(Columns * Cell.Width, Bands * Cell.Height));
        // The surface still holds the page written before, which would show through in the gaps.
        if (filled == 0)
        {
            page.Canvas.Clear(Ground);
        }

        // With four cells in place, the fifth goes to column 4 % 3 = 1 and band 4 / 3 = 1, the
        // middle of the page.
        var corner = new SKPoint(filled % Columns * Cell.Width + Margin, filled / Columns * Cell.Height + Margin);
        Draw(page.Canvas, cell, corner);
        // This has to come before WritePage, which raises Pages: the ninth cell belongs to page
        // 01, not 02.
        contents.Add($"{Pages + 1:00}\t{Describe(cell)}");
        (Rows, Unshown, Views, Moments) = cell switch
        {
            RowCell { WasShown: true } => (Rows + 1, Unshown, Views, Moments),
            RowCell => (Rows, Unshown + 1, Views, Moments),
            ViewCell => (Rows, Unshown, Views + 1, Moments),
            _ => (Rows, Unshown, Views, Moments + 1),
        };
        if (++filled == Columns * Bands)
        {
            WritePage();
        }
    }

    /// <summary>Writes the last page and the list of rows.</summary>
    public void Finish()
    {
        // Nothing is left over when the last cell filled its page, as Add has written that
        // already.
        if (filled > 0)
        {
            WritePage();
        }

        File.WriteAllLines(Path.Combine(folder, $"{name}-{ContentsName}"), contents);
    }

    public void Dispose() => page?.Dispose();

    /// <summary>
    /// Moves y down by a line before drawing each one, since text is drawn on its baseline. The
    /// caller's y is left on the last baseline, so that the next call goes on below it.
    /// </summary>
    private static void DrawLines(SKCanvas canvas, string text, FontFace face, float size, SKColor color, ref float y, float x)
    {
        var layout = new TextLayout(text, new TextStyle(face, size, new Vector2(TextWidth, 0)));
        using var font = new SKFont(Fonts.Typeface(face), layout.FontSize);
        using var ink = new SKPaint { Color = color, IsAntialias = true };
        foreach (var line in layout.Lines)
        {
            y += layout.FontSize * layout.Style.LineHeight;
            canvas.DrawText(line, x, y, SKTextAlign.Left, font, ink);
        }
    }

    /// <summary>
    /// Makes one line of tab-separated fields for the list. Line breaks inside the talk become
    /// spaces, or a cell would take up several lines.
    /// </summary>
    private string Describe(SheetCell cell) => cell switch
    {
        RowCell row => $"{RowName(row)}\t{row.Tag}\t{NoteOf(row)}{row.Text.ReplaceLineEndings(" ")}",
        ViewCell view => $"{view.Name}\t{AfterWhat(view.AfterLine)}",
        MomentCell moment => $"{moment.Scene}\t{Into(moment)}, {AfterWhat(moment.AfterLine)}\t"
            + string.Join(" / ", moment.Words.Select(words => words.ReplaceLineEndings(" "))),
        _ => throw new ArgumentOutOfRangeException(nameof(cell)),
    };

    /// <summary>
    /// The unshown case is tested first, since such a row may lack a picture as well.
    /// </summary>
    private static string NoteOf(RowCell row) => row switch
    {
        { WasShown: false } => "not shown: ",
        { Picture: null } => "went by untyped: ",
        _ => "",
    };

    private string RowName(RowCell row) =>
        row.Table.EndsWith($"/{stage}", StringComparison.Ordinal) ? $"row {row.Line}" : $"{row.Table} row {row.Line}";

    private static string AfterWhat(int line) => line > 0 ? $"after row {line}" : "before the first row";

    /// <summary>
    /// The decimal point stays a point whatever culture is current: 2.46 gives "2.5 s into it".
    /// </summary>
    private static string Into(MomentCell moment) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{moment.Seconds:0.0} s into it");

    private void Draw(SKCanvas canvas, SheetCell cell, SKPoint corner)
    {
        var frame = SKRect.Create(corner, PictureSize);
        var ink = cell switch
        {
            ViewCell => ViewInk,
            MomentCell => MomentInk,
            _ => Faint,
        };
        using var edge = new SKPaint { Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        if (cell.Picture is { } picture)
        {
            canvas.DrawImage(picture, frame.Left, frame.Top, SKSamplingOptions.Default);
        }

        // The edge is drawn after the picture, which would cover its inner half. A row without a
        // picture keeps an empty frame.
        canvas.DrawRect(frame, edge);
        var (x, y) = (frame.Right + Gap, frame.Top);
        switch (cell)
        {
            case RowCell row:
                DrawLines(canvas, RowName(row), FontFace.GothicBold, 34, Paper, ref y, x);
                DrawLines(canvas, row.Tag, FontFace.Gothic, NoteSize, Faint, ref y, x);
                // The order matters: the second pattern would match an empty name too, and an
                // unshown row without a picture must not be said to have gone by.
                var note = row switch
                {
                    { Unshown: "" } => "not in the walkthrough",
                    { Unshown: { } view } => $"not in the walkthrough; beside it, {view} as last seen",
                    { Picture: null } => "went by before its line was typed",
                    _ => null,
                };
                if (note is not null)
                {
                    DrawLines(canvas, note, FontFace.Gothic, NoteSize, Missing, ref y, x);
                }

                y += LineSize / 2;
                DrawLines(canvas, row.Speaker, FontFace.GothicBold, LineSize, Paper, ref y, x);
                DrawLines(canvas, row.Text, FontFace.Mincho, LineSize, Paper, ref y, x);
                break;
            case ViewCell view:
                DrawLines(canvas, view.Name, FontFace.GothicBold, 30, ViewInk, ref y, x);
                DrawLines(canvas, view.Place, FontFace.Gothic, LineSize, Paper, ref y, x);
                DrawLines(canvas, $"as it looks {AfterWhat(view.AfterLine)}, by itself", FontFace.Gothic, NoteSize, Faint, ref y, x);
                break;
            case MomentCell moment:
                DrawLines(canvas, moment.Scene, FontFace.GothicBold, 30, MomentInk, ref y, x);
                DrawLines(canvas, "plays by itself", FontFace.Gothic, LineSize, Paper, ref y, x);
                DrawLines(canvas, $"{Into(moment)}, {AfterWhat(moment.AfterLine)}", FontFace.Gothic, NoteSize, Faint, ref y, x);
                y += LineSize / 2;
                foreach (var words in moment.Words)
                {
                    DrawLines(canvas, words, FontFace.Mincho, LineSize, Paper, ref y, x);
                }

                break;
        }
    }

    private void WritePage()
    {
        // A part-filled page is cut below its last used band: four cells need (4 + 2) / 3 = 2
        // bands. The width stays whole.
        var bands = (filled + Columns - 1) / Columns;
        using var image = page!.Snapshot(new SKRectI(0, 0, Columns * Cell.Width, bands * Cell.Height));
        // These are the image's own pixels, not a copy, so the image must live until they are
        // encoded.
        using var pixels = image.PeekPixels();
        // One fixed filter and a low compression level favour speed over file size; PNG loses no
        // detail either way.
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        using (var file = File.Create(Path.Combine(folder, $"{name}-{++Pages:00}.png")))
        {
            png.SaveTo(file);
        }

        // The surface is kept, and the next Add clears it.
        filled = 0;
    }
}
