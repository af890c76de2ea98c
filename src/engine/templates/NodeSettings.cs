/*
 * Maps the attributes that an object's element may carry for itself to setters that parse the text
 * and assign it to a Node. TemplateReader uses IsKnown to part these from a base's arguments, and
 * TemplateAssembler later applies the ones kept in the plan.
 */
namespace Corvale.Engine;

/// <summary>The attributes that a template can set on an object itself.</summary>
internal static class NodeSettings
{
    private static readonly Dictionary<string, Action<Node, string>> Setters = new()
    {
        ["tag"] = (node, text) => node.Tag = text,
        ["at"] = (node, text) => node.Position = Literals.Parse<Vector2>(text),
        ["scale"] = (node, text) => node.Scale = Literals.Parse<Vector2>(text),
        ["angle"] = (node, text) => node.Angle = Literals.Parse<float>(text),
        ["alpha"] = (node, text) => node.Alpha = Literals.Parse<float>(text),
        ["depth"] = (node, text) => node.Depth = Literals.Parse<int?>(text),
        ["layer"] = (node, text) => node.Layer = Literals.Parse<Layer?>(text),
        ["hidden"] = (node, text) => node.Shown = !Literals.Parse<bool>(text),
    };

    public static bool IsKnown(string name) => Setters.ContainsKey(name);

    /// <summary>
    /// An unknown name throws KeyNotFoundException, so only names that IsKnown accepts belong in a
    /// NodePlan's settings.
    /// </summary>
    public static void Apply(Node node, string name, string text) => Setters[name](node, text);
}
