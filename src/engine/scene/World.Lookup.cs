namespace Corvale.Engine;

// These lookups see active objects only, in tree order.
public sealed partial class World
{
    public IEnumerable<Node> ActiveNodes => Root.Walk(includeHidden: false).Skip(1);

    /// <summary>The object of this name, or the one whose path ends with these names.</summary>
    public Node? FindNamed(string path) => ActiveNodes.Select(node => node.FindChild(path))
        .Prepend(Root.FindChild(path))
        .FirstOrDefault(node => node is { IsActive: true });

    public Node Named(string path) => FindNamed(path) ?? throw new ContentException($"nothing in the scene is named \"{path}\"");

    public Node? FindTagged(string tag) => ActiveNodes.FirstOrDefault(node => node.Tag == tag);

    public Node Tagged(string tag) => FindTagged(tag) ?? throw new ContentException($"nothing in the scene is tagged \"{tag}\"");

    public List<Node> AllTagged(string tag) => [.. ActiveNodes.Where(node => node.Tag == tag)];

    public T? Find<T>() where T : class => ActiveNodes.Select(node => node.TryGet<T>()).FirstOrDefault(found => found is not null);
}
