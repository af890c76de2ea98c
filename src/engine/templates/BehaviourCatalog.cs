/*
 * Finds a behaviour class by its simple name, case included, in one name lookup per assembly. The
 * lookups are searched in the order given with the engine's own assembly last, so a class in a
 * given assembly hides an engine class of the same name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvale.Engine;

/// <summary>The behaviour classes that content may name.</summary>
internal sealed class BehaviourCatalog
{
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> ByAssembly = new();

    private readonly List<ILookup<string, Type>> assemblies;

    private BehaviourCatalog(IEnumerable<Assembly> assemblies) =>
        this.assemblies = [.. assemblies.Select(assembly => ByAssembly.GetOrAdd(assembly, BehavioursOf))];

    public static BehaviourCatalog Of(IEnumerable<Assembly> assemblies) => new(assemblies.Append(typeof(Behaviour).Assembly));

    public Type? Find(string name) => assemblies.SelectMany(types => types[name]).FirstOrDefault();

    /// <summary>
    /// A lookup, unlike a dictionary, accepts two classes whose names differ only by namespace.
    /// </summary>
    private static ILookup<string, Type> BehavioursOf(Assembly assembly) => assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract && !type.IsGenericType)
        .ToLookup(type => type.Name, StringComparer.Ordinal);
}
