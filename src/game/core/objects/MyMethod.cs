namespace Corvale.Game.Core;

/// <summary>Short ways to create, place and destroy objects.</summary>
public static partial class MyMethod
{
    /// <summary>Creates a copy of the named template at the top level.</summary>
    public static Node setInstantiate(string path) => World.Current.Spawn(path);

    public static Node setInstantiate(Template template) => template.Spawn(World.Current.Root);

    /// <summary>Creates a copy of the named template below the object that carries the tag.</summary>
    public static Node setObj(string path, string tag)
    {
        var created = setInstantiate(path);
        setParrent(created, World.Current.Tagged(tag));
        return created;
    }

    public static Node setObj(string path, string tag, out Node created) => created = setObj(path, tag);

    /// <summary>Puts the child below the parent at scale 1. It keeps its local position, not its place on the screen.</summary>
    public static void setParrent(Node child, Node parent) => setParrent(child, parent, Vector2.One, child.Position);

    public static void setParrent(Node child, Node parent, Vector2 scale, Vector2 position)
    {
        child.Parent = parent;
        child.Scale = scale;
        child.Position = position;
    }

    public static void setLocalScale(Node node, float x, float y) => node.Scale = new Vector2(x, y);

    public static void setLocalPosition(Node node, float x, float y) => node.Position = new Vector2(x, y);

    public static void setLocalRotate(Node node, float degrees) => node.Angle = degrees;

    public static void setDepth(Node node, int depth) => node.Depth = depth;

    public static void setDestroyObj(Node? node) => node?.Destroy();

    /// <summary>Destroys the objects and empties their slots.</summary>
    public static void setDestroyObj(Node?[] nodes)
    {
        Array.ForEach(nodes, setDestroyObj);
        Array.Clear(nodes);
    }

    /// <summary>Empties the target's public reference properties, destroying the objects among them.</summary>
    public static void InstantiateObjectSDestroy(object target)
    {
        foreach (var property in target.GetType().GetProperties().Where(it => it.CanWrite && !it.PropertyType.IsValueType))
        {
            setDestroyObj(property.GetValue(target) as Node);
            property.SetValue(target, null);
        }
    }

    /// <summary>Stops the object's fade, makes it plain and opaque again, and shows or hides it.</summary>
    public static void tweenAlphaOFFObj(Node node, bool shown)
    {
        node.Get<AlphaTween>().Enabled = false;
        node.Get<Widget>().Color = Color.White;
        node.Alpha = 1;
        node.Shown = shown;
    }

    /// <summary>The parent and everything below it, in tree order; null if the parent is gone.</summary>
    public static Node[]? GetChildren(Node? parent, bool includeHidden) =>
        parent.OrNull()?.SelfAndDescendants().Where(node => includeHidden || node.IsActive).ToArray();

    public static void ctrlChild(Node parent, string path, bool shown) => parent.Child(path).Shown = shown;

    public static string GetGameObjectPath(Node node) => "/" + node.Path;

    /// <summary>Rounds to some decimal digits, halves away from zero.</summary>
    public static double ToHalfAdjust(double value, int digits)
    {
        var factor = Math.Pow(10, digits);
        return (value > 0 ? Math.Floor(value * factor + 0.5) : Math.Ceiling(value * factor - 0.5)) / factor;
    }
}
