namespace Corvale.Game.Core;

public static class EnumExtensions
{
    /// <summary>The next declared value, wrapping round; the default for a value that is not declared.</summary>
    public static T Next<T>(this T value) where T : struct, Enum => Neighbour(value, 1);

    public static T Previous<T>(this T value) where T : struct, Enum => Neighbour(value, -1);

    private static T Neighbour<T>(T value, int step) where T : struct, Enum
    {
        var values = Enum.GetValues<T>().Distinct().Order().ToList();
        return values.IndexOf(value) is >= 0 and var index ? values[(index + step + values.Count) % values.Count] : default;
    }
}

public static class TypeExtensions
{
    /// <summary>The game's classes that derive from this one and are not abstract.</summary>
    public static IEnumerable<Type> Subclasses(this Type type) => type.TypeAndSubclasses().Where(found => found != type);

    public static IEnumerable<Type> TypeAndSubclasses(this Type type) =>
        World.Current.Options.Assemblies.Append(type.Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(found => !found.IsAbstract && (found == type || found.IsSubclassOf(type)));
}
