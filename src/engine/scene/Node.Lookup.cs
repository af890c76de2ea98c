namespace Corvale.Engine;

public sealed partial class Node
{
    /// <summary>The object at a path below this one, hidden or not, which the template must hold.</summary>
    public Node Child(string path) => FindChild(path) ?? throw new ContentException($"\"{Path}\" has no child \"{path}\"");

    /// <summary>The behaviour of the object at a path below this one.</summary>
    public T Child<T>(string path) where T : class => Child(path).Get<T>();

    /// <summary>The object at a path of names joined by "/", hidden or not. "." is this object and ".." its parent.</summary>
    public Node? FindChild(ReadOnlySpan<char> path)
    {
        var node = this;
        foreach (var range in path.Split('/'))
        {
            node = path[range] switch
            {
                "." => node,
                ".." => node?.parent,
                var name => node?.ChildNamed(name),
            };
        }

        return node;
    }

    public IEnumerable<Node> SelfAndDescendants() => Walk(includeHidden: true);

    internal IEnumerable<Node> Walk(bool includeHidden)
    {
        var toVisit = new Stack<Node>([this]);
        while (toVisit.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Length - 1; i >= 0; i--)
            {
                if (includeHidden || node.Children[i].Shown)
                {
                    toVisit.Push(node.Children[i]);
                }
            }
        }
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }
}
