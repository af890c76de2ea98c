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

    internal void Attach(Behaviour behaviour)
    {
        behaviour.AttachTo(this);
        Behaviours = Behaviours.Add(behaviour);
    }

    internal void Detach(Behaviour behaviour) => Behaviours = Behaviours.Remove(behaviour);
}
