namespace Corvale.Engine;

/// <summary>
/// Pictures that the game is about to show, by content name. The renderer draws them on other threads meanwhile. It is only
/// a hint: a name that is no picture is passed over, and in a game that is not drawn it costs nothing.
/// </summary>
public sealed class UpcomingPictures
{
    private const int Capacity = 16;

    private readonly Queue<Request> queue = new();
    private readonly Queue<(Picture Picture, Vector2 Stretch)> pictures = new();

    /// <summary>What waits for its file, which another thread is reading.</summary>
    private readonly List<(Request Request, Task Reading)> reading = [];

    private enum Kind
    {
        Whole,
        Parts,
        ShownParts,
    }

    /// <summary>What has been asked for since the last frame was drawn: files and groups by content name.</summary>
    public IEnumerable<string> Asked => queue.Select(next => next.Name)
        .Concat(reading.Select(next => next.Request.Name))
        .Concat(pictures.Select(next => $"{next.Picture}"));

    /// <summary>A still or an item, or one group of a file ("chara/atori/atori#body").</summary>
    public void AddWhole(string name) => Add(new Request(name, Kind.Whole));

    /// <summary>
    /// A whole file that will be shown stretched to the given size, as a room seen small through a window. A group of a file
    /// that states no box is drawn at its own size.
    /// </summary>
    public void AddWhole(string name, Vector2 size) => Add(new Request(name, Kind.Whole, size));

    /// <summary>A room, close-up or portrait, which is shown part by part.</summary>
    public void AddParts(string name) => Add(new Request(name, Kind.Parts));

    /// <summary>
    /// A room that only comes and goes, as it first shows: the parts that it hides, as an opened door, are left out. Drawn
    /// ahead, they would only crowd out the pictures that come next.
    /// </summary>
    public void AddShownParts(string name) => Add(new Request(name, Kind.ShownParts));

    /// <summary>A picture of a file that is open already, as the next frame of an animation.</summary>
    public void Add(Picture picture) => Add(picture, Vector2.One);

    /// <summary>
    /// The pictures of an object that is hidden now and will come out whole. Each is drawn at the size of its sprite there,
    /// where that is known without reading its file now.
    /// </summary>
    public void AddBelow(Node node)
    {
        foreach (var sprite in node.AllBelow<Sprite>())
        {
            if (sprite.Picture is { } picture)
            {
                Add(picture, StretchOf(sprite, picture));
            }
        }

        foreach (var emitter in node.AllBelow<ParticleEmitter>())
        {
            Add(emitter.Picture);
        }
    }

    /// <summary>
    /// Starts making the pixels of what has been asked for. A file that has not been read yet is read on another thread
    /// first, and its pictures handed on in a later frame: reading a room's file can take a frame several milliseconds.
    /// </summary>
    internal void HandTo(RasterCache rasters, World world, float scale)
    {
        while (pictures.TryDequeue(out var next))
        {
            rasters.Expect(next.Picture, scale * next.Stretch);
        }

        for (var index = 0; index < reading.Count; index++)
        {
            if (reading[index].Reading.IsCompleted)
            {
                Prepare(rasters, world, scale, reading[index].Request);
                reading.RemoveAt(index--);
            }
        }

        while (queue.TryDequeue(out var next))
        {
            if (world.Content.HasRead(next.Name) || !world.Device.Workers.TakesHints)
            {
                Prepare(rasters, world, scale, next);
            }
            else if (world.Content.HasPictureFile(next.Name))
            {
                if (reading.Count == Capacity)
                {
                    reading.RemoveAt(0);
                }

                reading.Add((next, world.ReadFileOf(next.Name)));
            }
        }
    }

    private static void Prepare(RasterCache rasters, World world, float scale, Request asked)
    {
        try
        {
            if (!world.Content.HasPicture(asked.Name))
            {
                return;
            }

            if (asked.Kind == Kind.Whole)
            {
                var picture = world.Content.Picture(asked.Name);
                var stretch = asked.Size is { X: > 0, Y: > 0 } size && picture.HasBounds ? Vector2.Abs(size / picture.Size) : Vector2.One;
                rasters.Prepare([picture], scale * stretch);
                return;
            }

            var sheet = world.Content.Sheet(asked.Name);
            rasters.Prepare(asked.Kind == Kind.Parts ? sheet.PartPictures : sheet.ShownPartPictures, new Vector2(scale));
        }
        catch (ContentException)
        {
            // Left for the frame that shows it to report.
        }
    }

    /// <summary>
    /// How much the sprite's size stretches its picture; none where that would take reading the file now. The scale of its
    /// objects is left out, since what pops up grows from nothing.
    /// </summary>
    private static Vector2 StretchOf(Sprite sprite, Picture picture) =>
        picture.HasBounds && sprite.Bounds.Size is { X: > 0, Y: > 0 } size && !PicturePainter.IsSliced(picture, size)
            ? Vector2.Abs(size / picture.Size)
            : Vector2.One;

    private void Add(Picture picture, Vector2 stretch)
    {
        if (pictures.Count == Capacity)
        {
            pictures.Dequeue();
        }

        pictures.Enqueue((picture, stretch));
    }

    private void Add(Request asked)
    {
        if (queue.Count == Capacity)
        {
            queue.Dequeue();
        }

        queue.Enqueue(asked);
    }

    /// <param name="Size">What a whole picture is stretched to; none for its own size.</param>
    private readonly record struct Request(string Name, Kind Kind, Vector2 Size = default);
}
