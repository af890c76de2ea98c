using System.Diagnostics.CodeAnalysis;

namespace Corvale.Engine;

/// <summary>
/// How to ask whether a held object is still there. Many things destroy themselves, so a test against null
/// is not enough: <c>effect.Exists()</c>, or <c>effect.OrNull()?.Destroy()</c>.
/// </summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsDestroyed: false };

    public static Node? OrNull(this Node? node) => node.Exists() ? node : null;

    public static T? OrNull<T>(this T? behaviour) where T : Behaviour => behaviour.Exists() ? behaviour : null;
}
