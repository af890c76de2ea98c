namespace Corvale.Engine;

/// <summary>While enabled, eases the scroll view of its object to a position, and then switches itself off.</summary>
public sealed class SpringMover : Behaviour
{
    public SpringMover() => Enabled = false;

    /// <summary>The position of the scroll view's object to end at.</summary>
    public Vector2 Target { get; set; }

    /// <summary>The share of the remaining way that each frame covers.</summary>
    public float Pull { get; set; } = 0.15f;

    public Action? Finished { get; set; }

    protected override void OnUpdate()
    {
        var remaining = (Target - Node.Position) / Node.Scale;
        var arrived = remaining.Length() < 0.5f;
        Node.Get<ScrollView>().MoveBy(arrived ? remaining : remaining * Pull);
        if (arrived)
        {
            Enabled = false;
            Finished?.Invoke();
        }
    }
}
