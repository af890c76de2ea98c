using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// The drawing commands last recorded from a library's pictures, kept past the file that they came from. A file is let go
/// two scenes after it was last used and read again when a scene wants it once more, and each of its pictures was then
/// parsed again, which left most of the garbage that the collector stopped the game for. The commands are small beside
/// what they are made from, and the most lately recorded are kept up to a budget of their memory.
/// </summary>
internal sealed class KeptCommands
{
    /// <summary>
    /// About what the pictures alive in a scene record, as the commands count their size. They take more of the native heap
    /// than that: twice this budget took the route to 202 MB in chapter 5, and four times past 200 MB in two chapters.
    /// </summary>
    public const long DefaultBudget = 1 << 20;

    /// <summary>What an entry costs beyond its commands, so that blank pictures count too.</summary>
    private const long EntryBytes = 128;

    private readonly Lock gate = new();
    private readonly Dictionary<Place, LinkedListNode<Entry>> entries = [];

    /// <summary>The most lately used first.</summary>
    private readonly LinkedList<Entry> order = [];
    private readonly long budget;
    private long bytes;

    public KeptCommands(long budget = DefaultBudget) => this.budget = budget;

    /// <summary>A picture of a file, by its place among the pictures that the file makes, so that ids need not be unique.</summary>
    public readonly record struct Place(string File, int Index);

    public long Bytes
    {
        get
        {
            lock (gate)
            {
                return bytes;
            }
        }
    }

    /// <summary>The picture as it was last recorded, if it still is kept.</summary>
    public Artwork? Find(Place place, SKPoint origin)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(place, out var node))
            {
                return null;
            }

            order.Remove(node);
            if (node.Value.Once)
            {
                entries.Remove(place);
                bytes -= node.Value.Bytes;
            }
            else
            {
                order.AddFirst(node);
            }

            var commands = node.Value.Commands;
            return new Artwork(node.Value.Extent, () => commands, origin);
        }
    }

    /// <summary>Keeps what a picture recorded, letting go of the least lately used beyond the budget.</summary>
    /// <param name="once">Only till it is found: it goes with the picture that found it then.</param>
    public SKPicture? Keep(Place place, SKRect extent, SKPicture? commands, bool once = false)
    {
        var entry = new Entry(place, extent, commands, EntryBytes + (commands?.ApproximateBytesUsed ?? 0), once);
        lock (gate)
        {
            if (entries.Remove(place, out var old))
            {
                order.Remove(old);
                bytes -= old.Value.Bytes;
            }

            entries[place] = order.AddFirst(entry);
            bytes += entry.Bytes;
            while (bytes > budget && order.Last is { } last && last != order.First)
            {
                order.RemoveLast();
                entries.Remove(last.Value.Place);
                bytes -= last.Value.Bytes;
            }
        }

        return commands;
    }

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
            order.Clear();
            bytes = 0;
        }
    }

    // The commands are never disposed here: an artwork may still draw them, and they go with the last that does.
    private sealed record Entry(Place Place, SKRect Extent, SKPicture? Commands, long Bytes, bool Once);
}
