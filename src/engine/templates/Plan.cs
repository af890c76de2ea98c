namespace Corvale.Engine;

/// <summary>A value as content wrote it, and where.</summary>
internal readonly record struct Written(string Text, SourceLine Where);

/// <summary>A behaviour, or a record inside one, as a template describes it.</summary>
internal sealed class ObjectPlan(string type, SourceLine where)
{
    public string Type { get; } = type;

    public SourceLine Where { get; } = where;

    public OrderedDictionary<string, Written> Settings { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The elements inside it: a player's clips, a clip's tracks.</summary>
    public List<ObjectPlan> Records { get; } = [];
}

/// <summary>An object as a template describes it, with its bases, parameters and art worked in.</summary>
internal sealed class NodePlan(string name)
{
    public string Name { get; } = name;

    public OrderedDictionary<string, Written> Settings { get; } = new(StringComparer.Ordinal);

    public List<ObjectPlan> Behaviours { get; } = [];

    public List<NodePlan> Children { get; } = [];

    /// <summary>The child of this name, added if there is none yet. This is how a template amends its base.</summary>
    public NodePlan Child(string name) => Children.Find(child => child.Name == name) ?? Added(Children, new NodePlan(name));

    public ObjectPlan Behaviour(string type, SourceLine where) =>
        Behaviours.Find(behaviour => behaviour.Type == type) ?? Added(Behaviours, new ObjectPlan(type, where));

    private static T Added<T>(List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
