/*
 * Reads the SVG files of a folder as an overlay on the shared content, and draws what they hold in
 * a grid of equal cells. One cell size, taken from the greatest width and height found, serves the
 * whole sheet. PicturesIn never returns an empty list, and the grid arithmetic in Of relies on
 * that.
 */
using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>Draws a folder of art as one labelled picture.</summary>
public static class ContactSheet
{
    private const int MaxWidth = 2000;
    private const float MaxCellSide = 480;
    private const int Margin = 8;
    private const int CaptionHeight = 22;

    /// <summary>The folder's files are laid over the content under this name, so that they find the shared paints.</summary>
    private const string Overlay = "Sheet/";

    private static readonly SKColor Ground = new(0x17, 0x12, 0x1f);
    private static readonly SKColor Paper = new(0xf3, 0xe7, 0xcc);

    /// <summary>The sheet of all SVG files in and below a folder, as a PNG file.</summary>
    /// <exception cref="ContentException">There are none, or one is malformed.</exception>
    public static byte[] Of(string folder, ContentLibrary content)
    {
        var pictures = PicturesIn(folder, content);
        var largest = pictures.Select(picture => picture.Size).Aggregate(Vector2.Max);
        // Art is only ever scaled down: a greatest size of 960 by 480 gives a room of 480 by 240.
        var room = largest * Math.Min(1, MaxCellSide / Math.Max(largest.X, largest.Y));
        var cell = new SKSizeI((int)Math.Max(room.X, 150) + 2 * Margin, (int)room.Y + 2 * Margin + CaptionHeight);
        // A cell is at most 496 wide, so at least four fit and the division by columns is never by
        // zero. Seven cells of that width make 4 columns and (7 + 3) / 4 = 2 rows.
        var columns = Math.Min(pictures.Count, MaxWidth / cell.Width);
        var rows = (pictures.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width, rows * cell.Height));
        surface.Canvas.Clear(Ground);
        foreach (var (index, picture) in pictures.Index())
        {
            var corner = new SKPoint(index % columns * cell.Width, index / columns * cell.Height);
            DrawCell(surface.Canvas, picture, SKRect.Create(corner, cell));
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    private static List<Picture> PicturesIn(string folder, ContentLibrary content)
    {
        // A missing folder counts as an empty one, and ends in the same ContentException.
        var files = (Directory.Exists(folder) ? ContentLibrary.FromFolder(folder).Files : [])
            .Where(file => Path.GetExtension(file.Name) == ".svg")
            .Select(file => new ContentFile(Overlay + file.Path, file.ReadBytes))
            .ToList();
        var library = content.With(files);
        // A sheet whose whole picture is blank gives its named pictures instead, each in a cell of
        // its own.
        var pictures = files.Select(file => library.Sheet(Path.ChangeExtension(file.Name, null)))
            .SelectMany(sheet => sheet.Whole.IsBlank ? sheet.PictureNames.Select(sheet.Get) : [sheet.Whole])
            .Where(picture => !picture.IsBlank)
            .ToList();
        return pictures.Count > 0 ? pictures : throw new ContentException($"There are no pictures in {folder}.");
    }

    private static void DrawCell(SKCanvas canvas, Picture picture, SKRect cell)
    {
        // The caption's strip is taken off the bottom, and the art is centred in what remains.
        var room = new SKRect(cell.Left + Margin, cell.Top + Margin, cell.Right - Margin, cell.Bottom - Margin - CaptionHeight);
        var size = picture.Size * Math.Min(1, Math.Min(room.Width / picture.Size.X, room.Height / picture.Size.Y));
        canvas.Draw(picture, SKRect.Create(room.MidX - size.X / 2, room.MidY - size.Y / 2, size.X, size.Y));

        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = Paper, IsAntialias = true };
        canvas.DrawText(picture.Name, cell.MidX, cell.Bottom - Margin, SKTextAlign.Center, font, ink);
    }
}
