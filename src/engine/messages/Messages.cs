using System.Collections.Concurrent;
using System.Reflection;

namespace Corvale.Engine;

/// <summary>
/// Calls a method by name on every behaviour of an object that has it, private and inherited methods too.
/// The argument picks the overload; a method without parameters also takes a message that has one.
/// A method that is a routine is started.
/// </summary>
public static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Receivers = new();

    /// <summary>Sends a message that somebody must receive.</summary>
    public static void Send(this Node node, string method, object? argument = null)
    {
        if (!node.TrySend(method, argument) && !node.IsDestroyed)
        {
            node.World.Report($"nothing on \"{node.Path}\" receives {method}({argument?.GetType().Name})");
        }
    }

    /// <summary>Sends a message and tells whether anybody received it.</summary>
    public static bool TrySend(this Node node, string method, object? argument = null)
    {
        var received = false;
        foreach (var behaviour in node.Behaviours)
        {
            if (behaviour.Exists() && Receiver(behaviour.GetType(), method, argument?.GetType()) is { } receiver)
            {
                received = true;
                Deliver(behaviour, receiver, argument);
            }
        }

        return received;
    }

    /// <summary>Whether a behaviour of this type would receive the message.</summary>
    public static bool Receives(Type behaviour, string method, Type? argument = null) => Receiver(behaviour, method, argument) is not null;

    /// <summary>Checks a binding while its template is assembled.</summary>
    /// <exception cref="FormatException">No behaviour of the object would receive the message.</exception>
    public static void MustReceive(this Node node, string method, object? argument)
    {
        if (!node.Behaviours.Any(behaviour => Receives(behaviour.GetType(), method, argument?.GetType())))
        {
            throw new FormatException($"nothing on \"{node.Name}\" receives {method}({argument?.GetType().Name})");
        }
    }

    private static void Deliver(Behaviour behaviour, MethodInfo receiver, object? argument)
    {
        try
        {
            object?[] arguments = receiver.GetParameters().Length == 0 ? [] : [argument];
            if (receiver.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerable<Delay> routine)
            {
                behaviour.Run(routine);
            }
        }
        catch (Exception fault) when (behaviour.World.Survives(fault))
        {
        }
    }

    private static MethodInfo? Receiver(Type behaviour, string name, Type? argument) =>
        Receivers.GetOrAdd((behaviour, name, argument), static key =>
        {
            var (behaviour, name, argument) = key;
            var candidates = MethodsNamed(behaviour, name).ToList();
            return candidates.Find(method => method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(argument))
                ?? candidates.Find(method => method.GetParameters() is []);
        });

    // Most derived first, so that a method that hides an inherited one wins. Asked by name, the runtime describes only the
    // methods of that name, and keeps no description of every method of every behaviour that was ever sent a message.
    private static IEnumerable<MethodInfo> MethodsNamed(Type type, string name) =>
        type == typeof(Behaviour)
            ? []
            : type.GetMember(name, MemberTypes.Method, Declared)
                .Cast<MethodInfo>()
                .Where(method => !method.IsGenericMethod)
                .Concat(MethodsNamed(type.BaseType!, name));
}
