namespace Corvale.Engine;

/// <summary>Jolts its object about the place where it stood, less and less, and leaves it there.</summary>
public sealed class Shake : Behaviour
{
    private Vector2 amplitude;
    private Vector2 offset;
    private float duration;
    private float remaining;

    /// <summary>Starts a shake in place of any that is running.</summary>
    /// <param name="amplitude">In units of <see cref="Screen.PixelsPerUnit"/>.</param>
    public static void Begin(Node node, Vector2 amplitude, float seconds)
    {
        var shake = node.GetOrAdd<Shake>();
        shake.amplitude = amplitude * Screen.PixelsPerUnit;
        shake.duration = shake.remaining = seconds;
        shake.Enabled = true;
    }

    public static void Stop(Node node) => node.TryGet<Shake>()?.Enabled = false;

    protected override void OnUpdate()
    {
        remaining -= World.Time.Delta;
        if (remaining <= 0)
        {
            Enabled = false;
            return;
        }

        var jolt = new Vector2(World.Chance.Between(-1, 1), World.Chance.Between(-1, 1));
        Displace(jolt * amplitude * (remaining / duration));
    }

    protected override void OnDeactivate() => Displace(Vector2.Zero);

    private void Displace(Vector2 to)
    {
        Node.Position = Node.Position - offset + to;
        offset = to;
    }
}
