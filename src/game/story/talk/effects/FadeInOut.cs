namespace Corvale.Game.Story;

/// <summary>Covers the screen and clears it again, in the time and colour that its name gives, and then removes itself.</summary>
public sealed class FadeInOut : Behaviour, IAssembled
{
    // In intervals. The screen is covered a little before and after the moment at which the scene behind it changes.
    private const float CoveredAt = 0.65f;
    private const float ClearsFrom = 1.1f;

    private FadeSpec spec;
    private float intervals;

    /// <summary>"FadeInOut" and a fade as a talk table writes it.</summary>
    public required string Name { get; init; }

    void IAssembled.OnAssembled(Node owner)
    {
        spec = (TalkRow.Begins(Name, nameof(FadeInOut)) ? FadeSpec.Read(Name[nameof(FadeInOut).Length..]) : null)
            ?? throw new FormatException($"there is no effect \"{Name}\"");
        owner.Get<Box>().Color = spec.Color;
    }

    protected override void OnUpdate()
    {
        intervals += World.Time.Delta / spec.Seconds;
        Node.Alpha = Ease.InOut.At(Math.Min(intervals / CoveredAt, (2 - intervals) / (2 - ClearsFrom)));
        if (intervals >= 2)
        {
            Node.Destroy();
        }
    }
}
