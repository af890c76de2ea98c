using SkiaSharp;

namespace Corvale.Engine;

/// <summary>The widths of the edges that keep their size when a picture is stretched.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

/// <summary>
/// Something a sprite can show: a whole SVG file or one group of it. It never changes, may be shared between threads,
/// and costs nothing until its bounds are asked for or it is drawn.
/// </summary>
public sealed class Picture
{
    private const float GuessedOverhang = 128;

    private readonly Lazy<Artwork> artwork;
    private readonly SKRect? statedBox;

    /// <param name="parsingBytes">About how much reading its commands allocates; none where that costs little.</param>
    internal Picture(
        PictureSheet sheet, string name, Func<Artwork> load, SKRect? statedBox, Borders borders = default, long parsingBytes = 0)
    {
        ParsingBytes = parsingBytes;
        Sheet = sheet;
        Name = name;
        Borders = borders;
        artwork = new Lazy<Artwork>(load);
        this.statedBox = statedBox;
    }

    /// <summary>The group's id, or for a whole file the last segment of its name.</summary>
    public string Name { get; }

    public PictureSheet Sheet { get; }

    /// <summary>Where the picture lies in its file, with y pointing up: what it draws, unless the file states a box.</summary>
    public Rect Bounds => new(new Vector2(Box.Left, -Box.Bottom), new Vector2(Box.Right, -Box.Top));

    public Vector2 Size => Bounds.Size;

    /// <summary>It holds no shape at all, like a file that has everything in its defs.</summary>
    public bool IsBlank => Artwork.Extent.IsEmpty;

    /// <summary>All zero unless the picture is stretched in nine slices.</summary>
    public Borders Borders { get; }

    /// <summary>The bounds as the file has them, with y pointing down.</summary>
    internal SKRect Box => statedBox ?? Artwork.Extent;

    /// <summary>How far the drawing goes beyond the bounds on any side. A generous guess, until it has been read.</summary>
    internal float Overhang => artwork.IsValueCreated && SKRect.Union(Box, Artwork.Extent) is var all
        ? Math.Max(all.Width - Box.Width, all.Height - Box.Height)
        : GuessedOverhang;

    internal Artwork Artwork => artwork.Value;

    /// <summary>Where it stands among the pictures of its content file; null for one of no such file.</summary>
    internal KeptCommands.Place? Place { get; init; }

    /// <summary>Its commands have been read, or are being read.</summary>
    internal bool IsRead => artwork.IsValueCreated;

    internal long ParsingBytes { get; }

    /// <summary>Its bounds are known without reading its file now: the file states them, or has been read.</summary>
    internal bool HasBounds => statedBox is not null || artwork.IsValueCreated;

    /// <summary>Reads an untrusted SVG or PNG file. Null if it is neither, too large, or not self-contained.</summary>
    public static Picture? FromBytes(string name, byte[] bytes) => DownloadedPicture.Read(name, bytes);

    public override string ToString() => this == Sheet.Whole ? Sheet.Name : $"{Sheet.Name}#{Name}";
}
