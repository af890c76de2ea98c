namespace Corvale.Engine;

/// <summary>
/// Marks its object and all below it as motion that only keeps a scene alive: drifting motes, swinging tags, a moth. Its
/// behaviours and their routines hold still while a dark <see cref="Veil"/> is up. Nobody sees it then, and every mote that moved would have all the
/// layers beneath a popup painted again.
/// </summary>
public sealed class Ambience : Behaviour
{
    protected override void OnActivate() => World.State<Stillness>().Ambiences.Add(Node);

    protected override void OnDeactivate() => World.State<Stillness>().Ambiences.Remove(Node);
}

/// <summary>The dimmer that a popup lays over the scene behind it, with its <see cref="Box"/>.</summary>
public sealed class Veil : Behaviour
{
    /// <summary>Under a veil this opaque, what moves is not missed when it stops.</summary>
    private const float Dark = 0.7f;

    /// <summary>Whether it hides what lies beneath, as it is shaded and faded now.</summary>
    public bool IsDark
    {
        get
        {
            var opacity = Node.TryGet<Box>() is { } box ? box.Color.A / 255f : 0;
            for (var node = Node; node is not null && opacity >= Dark; node = node.Parent)
            {
                opacity *= node.Alpha;
            }

            return opacity >= Dark;
        }
    }

    protected override void OnActivate() => World.State<Stillness>().Veils.Add(this);

    protected override void OnDeactivate() => World.State<Stillness>().Veils.Remove(this);
}

/// <summary>Which behaviours skip their per-frame work, as the veils and ambiences of a world stand.</summary>
internal sealed class Stillness
{
    public HashSet<Node> Ambiences { get; } = [];

    public List<Veil> Veils { get; } = [];

    /// <summary>Whether ambiences hold still in this frame. Ask once a pass; the answer walks the veils.</summary>
    public bool IsHeld() => Ambiences.Count > 0 && Veils.Exists(static veil => veil.IsDark);

    public bool Holds(Behaviour behaviour)
    {
        for (Node? node = behaviour.Node; node is not null; node = node.Parent)
        {
            if (Ambiences.Contains(node))
            {
                return true;
            }
        }

        return false;
    }
}
