namespace Corvale.Engine;

/// <summary>An authored animation: tracks of keys and events on one time line.</summary>
public sealed class Clip : IAssembled
{
    public required string Name { get; init; }

    /// <summary>In seconds.</summary>
    public required float Length { get; init; }

    public bool Loop { get; init; }

    public Track[] Tracks { get; init; } = [];

    /// <summary>In the order of their times.</summary>
    public ClipEvent[] Events { get; init => field = [.. value.OrderBy(clipEvent => clipEvent.Time)]; } = [];

    /// <summary>Where the clip stands, in seconds.</summary>
    public float Time { get; internal set; }

    /// <summary>1 is its own tempo, a negative speed plays it backwards, and 0 holds it.</summary>
    public float Speed { get; set; } = 1;

    void IAssembled.OnAssembled(Node owner)
    {
        if (Length <= 0 || Events.Any(clipEvent => clipEvent.Time < 0 || clipEvent.Time > Length))
        {
            throw new FormatException($"the clip \"{Name}\" needs a length above 0 that holds all its events");
        }
    }

    internal void Show()
    {
        foreach (var track in Tracks)
        {
            track.Show(Time);
        }
    }
}

/// <summary>A call that is made when a clip reaches a time, in either direction.</summary>
public sealed class ClipEvent
{
    public required float Time { get; init; }

    public required Action Call { get; init; }
}
