namespace Corvale.Engine;

/// <summary>
/// The objects whose scale a tween is changing, as the renderer needs to know them: a popup that grows in is drawn at its
/// own size and then scaled as one picture, which costs far less than scaling each of its hundred parts.
/// </summary>
internal sealed class Growing
{
    private readonly HashSet<Node> nodes = [];

    public void Add(Node node) => nodes.Add(node);

    /// <summary>Those that are still growing or shrinking.</summary>
    public HashSet<Node> Now()
    {
        nodes.RemoveWhere(static node => node.TryGet<ScaleTween>() is not { IsActive: true });
        return nodes;
    }
}
