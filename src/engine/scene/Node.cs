using System.Collections.Immutable;

namespace Corvale.Engine;

/// <summary>An object of the scene tree: a name, a place, children, and the behaviours that make it something.</summary>
public sealed partial class Node
{
    private Node? parent;
    private bool shown = true;

    private Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The object's own switch. It is only active while all its ancestors are shown too.</summary>
    public bool Shown
    {
        get => shown;
        set
        {
            shown = value;
            RefreshActivity();
        }
    }

    /// <summary>In the scene, and shown together with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A snapshot: it is safe to add and destroy children while going through it.</summary>
    public ImmutableArray<Node> Children { get; private set; } = [];

    /// <summary>Setting it makes the object the last child of its new parent. Its local position stays as it is.</summary>
    public Node? Parent
    {
        get => parent;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.IsWithin(this))
            {
                throw new InvalidOperationException($"{Path} cannot be put inside itself.");
            }

            if (value.IsDestroyed)
            {
                Destroy();
            }
            else if (!IsDestroyed)
            {
                LeaveParent();
                parent = value;
                value.Children = value.Children.Add(this);
                value.CountTapAreas(TapAreasWithin);
                RefreshActivity();
                Invalidate();
            }
        }
    }

    /// <summary>The names from the top level down to this object, joined by "/".</summary>
    public string Path => parent is null || parent == World.Root ? Name : $"{parent.Path}/{Name}";

    internal bool IsKeptAcrossScenes { get; private set; }

    public Node AddChild(string name) => new(World, name) { Parent = this };

    /// <summary>Moves the object to the top level and lets it outlive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        IsKeptAcrossScenes = true;
        if (parent != World.Root)
        {
            Parent = World.Root;
        }
    }

    /// <summary>Whether this is the given object or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Takes the object and all below it out of the game at once. Code that is running inside it may finish its call:
    /// the dead objects keep their shape, but no lookup finds them and nothing of theirs runs again.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        LeaveParent();
        var doomed = SelfAndDescendants().ToList();
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
            node.IsActive = false;
        }

        foreach (var behaviour in doomed.SelectMany(node => node.Behaviours).ToList())
        {
            behaviour.End();
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
        {
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal static Node CreateRoot(World world) => new(world, "") { IsActive = true };

    internal static Node CreateDetached(World world, string name) => new(world, name);

    internal void Invalidate()
    {
        if (IsActive)
        {
            World.Invalidate();
        }
    }

    private void LeaveParent()
    {
        Invalidate();
        parent?.Children = parent.Children.Remove(this);
        parent?.CountTapAreas(-TapAreasWithin);
    }

    private void RefreshActivity()
    {
        if (UpdateActiveFlags())
        {
            World.Invalidate();
            RefreshBehaviours();
        }
    }

    // The flags of the whole branch are settled before any hook runs, so that hooks see a consistent tree.
    private bool UpdateActiveFlags()
    {
        var active = shown && !IsDestroyed && (parent?.IsActive ?? false);
        if (active == IsActive)
        {
            return false;
        }

        IsActive = active;
        foreach (var child in Children)
        {
            child.UpdateActiveFlags();
        }

        return true;
    }

    private void RefreshBehaviours()
    {
        foreach (var behaviour in Behaviours)
        {
            behaviour.Refresh();
        }

        foreach (var child in Children)
        {
            child.RefreshBehaviours();
        }
    }
}
