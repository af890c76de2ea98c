using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>The drawing commands of a picture, ready to be played at any size on any thread.</summary>
internal sealed class Artwork
{
    /// <summary>Those alive that have recorded their commands, for measuring what the commands take.</summary>
    private static readonly ConditionalWeakTable<Artwork, object?> Recorded = [];

    private readonly Lazy<SKPicture?> commands;
    private readonly SKPoint origin;
    private long recordedBytes;

    /// <param name="extent">All that the commands cover, in the file's plane (y down).</param>
    /// <param name="record">Makes the commands, which a game that is never drawn does not need.</param>
    /// <param name="origin">The point of the file's plane that the commands call (0, 0).</param>
    public Artwork(SKRect extent, Func<SKPicture?> record, SKPoint origin = default)
    {
        (Extent, this.origin) = (extent, origin);
        commands = new(() => Note(record()));
    }

    public SKRect Extent { get; }

    /// <summary>About how much native memory the commands of the pictures alive take.</summary>
    public static long RecordedBytes => Recorded.Sum(pair => Interlocked.Read(ref pair.Key.recordedBytes));

    /// <summary>The commands, recorded now if they were not yet.</summary>
    internal SKPicture? Commands => commands.Value;

    /// <summary>Draws on a canvas whose coordinates are those of the file.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (commands.Value is { } picture)
        {
            canvas.DrawPicture(picture, origin);
        }
    }

    private SKPicture? Note(SKPicture? picture)
    {
        if (picture is not null)
        {
            Interlocked.Exchange(ref recordedBytes, picture.ApproximateBytesUsed);
            Recorded.AddOrUpdate(this, null);
        }

        return picture;
    }
}
