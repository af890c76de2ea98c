namespace Corvale.Engine;

/// <summary>
/// Pictures that the game is about to show, by content name. The renderer draws them on other threads meanwhile. It is only
/// a hint: a name that is no picture is passed over, and in a game that is not drawn it costs nothing.
/// </summary>
public sealed class UpcomingPictures
{
    private const int Capacity = 16;

    private readonly Queue<(string Name, bool InParts)> queue = new();
    private readonly Queue<Picture> pictures = new();

    /// <summary>A still or an item, or one group of a file ("chara/atori/atori#body").</summary>
    public void AddWhole(string name) => Add(name, inParts: false);

    /// <summary>A room, close-up or portrait, which is shown part by part.</summary>
    public void AddParts(string name) => Add(name, inParts: true);

    /// <summary>A picture of a file that is open already, as the next frame of an animation.</summary>
    public void Add(Picture picture)
    {
        if (pictures.Count == Capacity)
        {
            pictures.Dequeue();
        }

        pictures.Enqueue(picture);
    }

    /// <summary>The pictures of an object that is hidden now and will come out whole.</summary>
    public void AddBelow(Node node)
    {
        foreach (var sprite in node.AllBelow<Sprite>())
        {
            if (sprite.Picture is { } picture)
            {
                Add(picture);
            }
        }

        foreach (var emitter in node.AllBelow<ParticleEmitter>())
        {
            Add(emitter.Picture);
        }
    }

    internal void HandTo(RasterCache rasters, World world, float scale)
    {
        while (pictures.TryDequeue(out var picture))
        {
            rasters.Expect(picture, new Vector2(scale));
        }

        while (queue.TryDequeue(out var next))
        {
            try
            {
                if (!world.Content.HasPicture(next.Name))
                {
                    continue;
                }

                rasters.Prepare(next.InParts ? world.Content.Sheet(next.Name).PartPictures : [world.Content.Picture(next.Name)],
                    new Vector2(scale));
            }
            catch (ContentException)
            {
                // Left for the frame that shows it to report.
            }
        }
    }

    private void Add(string name, bool inParts)
    {
        if (queue.Count == Capacity)
        {
            queue.Dequeue();
        }

        queue.Enqueue((name, inParts));
    }
}
