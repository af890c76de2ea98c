using System.Collections.Immutable;

namespace Corvale.Engine;

public sealed partial class Node
{
    /// <summary>A snapshot, in the order in which they were added.</summary>
    public ImmutableArray<Behaviour> Behaviours { get; private set; } = [];

    /// <summary>Attaches a new behaviour and runs its creation hook.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        Attach(behaviour);
        behaviour.Create();
        return behaviour;
    }

    public T GetOrAdd<T>() where T : Behaviour, new() => TryGet<T>() ?? Add(new T());

    /// <summary>The object's behaviour of this type, which its template must have given it.</summary>
    public T Get<T>() where T : class => TryGet<T>() ?? throw new ContentException($"\"{Path}\" has no {typeof(T).Name}");

    public T? TryGet<T>() where T : class
    {
        foreach (var behaviour in Behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest behaviour of this type on this object or above it.</summary>
    public T? Nearest<T>() where T : class => TryGet<T>() ?? parent?.Nearest<T>();

    /// <summary>The behaviours of this type on this object and all below it, hidden ones too, in tree order.</summary>
    public IEnumerable<T> AllBelow<T>() => SelfAndDescendants().SelectMany(node => node.Behaviours.OfType<T>());

    /// <summary>How many tap areas this object and all below it have, so that a hit test can pass by branches with none.</summary>
    internal int TapAreasWithin { get; private set; }

    internal void Attach(Behaviour behaviour)
    {
        behaviour.AttachTo(this);
        Behaviours = Behaviours.Add(behaviour);
        if (behaviour is TapArea)
        {
            CountTapAreas(1);
        }
    }

    internal void Detach(Behaviour behaviour)
    {
        var before = Behaviours.Length;
        Behaviours = Behaviours.Remove(behaviour);
        if (behaviour is TapArea && Behaviours.Length < before)
        {
            CountTapAreas(-1);
        }
    }

    // A destroyed branch was taken off its parent's count already, and still knows that parent.
    private void CountTapAreas(int change)
    {
        for (var node = this; node is { IsDestroyed: false } && change != 0; node = node.parent)
        {
            node.TapAreasWithin += change;
        }
    }
}
