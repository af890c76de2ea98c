namespace Corvale.Engine;

/// <summary>
/// Pictures that the game is about to show. Name them as a fade begins, and the renderer draws them on other threads while it
/// lasts. It is only a hint, and costs nothing in a game that is not drawn.
/// </summary>
public sealed class UpcomingPictures
{
    private const int Capacity = 64;

    private readonly Queue<Picture> queue = new();

    public void Add(Picture picture)
    {
        if (queue.Count == Capacity)
        {
            queue.Dequeue();
        }

        queue.Enqueue(picture);
    }

    /// <summary>A room, close-up or portrait that is shown part by part.</summary>
    public void Add(IEnumerable<SheetPart> parts)
    {
        foreach (var part in parts)
        {
            Add(part.Picture);
            Add(part.Parts);
        }
    }

    internal void HandTo(RasterCache rasters, float scale)
    {
        while (queue.TryDequeue(out var picture))
        {
            rasters.Prepare(picture, new Vector2(scale));
        }
    }
}
