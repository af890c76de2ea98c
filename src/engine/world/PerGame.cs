using System.Diagnostics.CodeAnalysis;

namespace Corvale.Engine;

/// <summary>The slot behind a manager's static <c>instance</c>: one for each type in each running game.</summary>
[SuppressMessage("Design", "CA1000", Justification = "The type argument is the whole point: it names the slot.")]
public static class PerGame<T> where T : Behaviour
{
    /// <summary>The behaviour in the slot; null while there is none or once it has been destroyed.</summary>
    public static T? Value
    {
        get => World.Current.State<Slot>().Occupant.OrNull();
        set => World.Current.State<Slot>().Occupant = value;
    }

    /// <summary>The behaviour in the slot, for callers that cannot work without it.</summary>
    public static T Required => Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this game.");

    private sealed class Slot
    {
        public T? Occupant { get; set; }
    }
}
