using SkiaSharp;

namespace Corvale.Engine;

/// <summary>The drawing commands of a picture, ready to be played at any size on any thread.</summary>
/// <param name="extent">All that the commands cover, in the file's plane (y down).</param>
/// <param name="record">Makes the commands, which a game that is never drawn does not need.</param>
/// <param name="origin">The point of the file's plane that the commands call (0, 0).</param>
internal sealed class Artwork(SKRect extent, Func<SKPicture?> record, SKPoint origin = default)
{
    private readonly Lazy<SKPicture?> commands = new(record);

    public SKRect Extent { get; } = extent;

    /// <summary>Draws on a canvas whose coordinates are those of the file.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (commands.Value is { } picture)
        {
            canvas.DrawPicture(picture, origin);
        }
    }
}
