/*
 * Turns a text of keys into the value of one property over a clip's time. Assembly finds the
 * property, parses the keys as its type and builds one delegate that holds both. Showing a time
 * then only picks the neighbouring keys, blends them and calls the setter, so an unknown property
 * or misordered keys fail at assembly and not during play.
 */
using System.Reflection;

namespace Corvale.Engine;

/// <summary>One property of one object over the time of a clip.</summary>
public sealed class Track : IAssembled
{
    /// <summary>
    /// Null until assembly, and Show does nothing while it is.
    /// </summary>
    private Action<float>? show;

    /// <summary>The player's own object unless it is given.</summary>
    public Node? Target { get; init; }

    /// <summary>A property of the object ("position", "x", "scale", "alpha", "shown") or of one of its behaviours ("Sprite.color").</summary>
    public required string Property { get; init; }

    /// <summary>"time: value" joined by ";". A key may name the ease that leads to it: "0: 0; 0.4 OutBack: 1".</summary>
    public required string Keys { get; init; }

    /// <summary>For the keys that name none.</summary>
    public Ease Ease { get; init; }

    void IAssembled.OnAssembled(Node owner)
    {
        var (target, property) = Resolve(Target ?? owner);
        // Types without in-between values return the earlier key's, and so switch when the next
        // key's time is reached. An int is cut towards zero: halfway from 0 to 3 gives 1.
        show = property.PropertyType switch
        {
            var type when type == typeof(float) => Curve<float>(float.Lerp),
            var type when type == typeof(Vector2) => Curve<Vector2>(Vector2.Lerp),
            var type when type == typeof(Color) => Curve<Color>(Color.Lerp),
            var type when type == typeof(bool) => Curve<bool>((from, _, _) => from),
            var type when type == typeof(string) => Curve<string>((from, _, _) => from),
            var type when type == typeof(int) => Curve<int>((from, to, amount) => (int)float.Lerp(from, to, amount)),
            var type when type == typeof(int?) => Curve<int?>((from, _, _) => from),
            _ => throw new FormatException($"\"{Property}\" cannot be animated"),
        };

        Action<float> Curve<T>(Func<T, T, float, T> blend)
        {
            // Bound to the target once, so that showing a frame needs no reflection.
            var set = property.SetMethod!.CreateDelegate<Action<T>>(target);
            var keys = ReadKeys<T>();
            return time => set(ValueAt(keys, time, blend));
        }
    }

    internal void Show(float time) => show?.Invoke(time);

    private static T ValueAt<T>(Key<T>[] keys, float time, Func<T, T, float, T> blend)
    {
        // Counts the keys at or before the time; where several share a time, the last of them
        // wins.
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        // Here from.Time <= time < to.Time, so the divisor is above zero. With "0: 0; 0.4: 1" at
        // 0.1 s the ease gets 0.25.
        return blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    private (object Target, PropertyInfo Property) Resolve(Node node)
    {
        var names = Property.Split('.');
        // The behaviour's type name must match in case; the property's name need not.
        object? target = names is [var behaviour, _] ? node.Behaviours.FirstOrDefault(found => found.GetType().Name == behaviour) : node;
        var property = target?.GetType().GetProperty(names[^1], BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
        return property is { SetMethod.IsPublic: true }
            ? (target!, property)
            : throw new FormatException($"\"{node.Name}\" has no \"{Property}\" to animate");
    }

    private Key<T>[] ReadKeys<T>()
    {
        const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;
        Key<T>[] keys = [.. Keys.Split(';', Tidy).Select(ReadKey)];
        // ValueAt stops at the first later key and so relies on this order. Equal times are
        // allowed and make a jump.
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? keys
            : throw new FormatException("a track needs keys, in the order of their times");

        // Only the first colon splits, so the value may contain others.
        Key<T> ReadKey(string text) =>
            text.Split(':', 2, StringSplitOptions.TrimEntries) is [var when, var value] && when.Split(' ', Tidy) is [var time, .. var ease]
                ? new(Literals.Parse<float>(time), ease is [var name] ? Literals.Parse<Ease>(name) : Ease, Literals.Parse<T>(value))
                : throw new FormatException($"\"{text}\" is not a key such as \"0.5: 1\"");
    }

    private readonly record struct Key<T>(float Time, Ease Ease, T Value);
}
