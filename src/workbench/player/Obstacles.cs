/*
 * Builds the text for a tap that found no way through: one obstacle for the likeliest candidate,
 * then what could be tapped instead. InReach also works alone, as when a monkey is stuck.
 */
namespace Corvale.Workbench;

/// <summary>Puts into words why a tap cannot reach an object.</summary>
internal static class Obstacles
{
    private const int MostListed = 20;

    public static string Describe(World world, string name, List<Node> candidates)
    {
        // An active candidate is preferred to a hidden one that comes earlier in the list; only an
        // empty list gives "nothing is named".
        var obstacle = (candidates.Find(node => node.IsActive) ?? candidates.FirstOrDefault()) is { } node
            ? $"\"{node.Path}\" {Describe(node)}"
            : $"nothing is named \"{name}\"";
        return $"{obstacle}\n{InReach(world)}";
    }

    public static string InReach(World world)
    {
        // Targets run from back to front, so of 25 the hindmost five are dropped.
        var names = Aim.AtEverything(world).TakeLast(MostListed).Select(aim => aim.Area.Node.Name).DefaultIfEmpty("nothing");
        return $"in reach in the scene {world.Scenes.Current}: {string.Join(", ", names)}";
    }

    /// <summary>The nearest object, from this one up, that is switched off.</summary>
    public static Node? HiddenAtOrAbove(Node? node) => node is null || !node.Shown ? node : HiddenAtOrAbove(node.Parent);

    private static string Describe(Node node)
    {
        var world = node.World;
        var areas = Aim.AreasOf(node);
        var placement = areas.Select(Aim.PlacementOf).FirstOrDefault(placed => placed is not null);
        // The order of the arms matters: the first that matches wins, and those after the null arm
        // can count on a placement. Exposed also needs content bounds when the tap area lies
        // outside the object, which AreasOf has checked.
        return placement switch
        {
            _ when HiddenAtOrAbove(node) is { } hidden => hidden == node ? "is hidden" : $"is hidden with \"{hidden.Path}\"",
            null => areas.Count == 0 ? "has no tap area" : "has its tap area switched off",
            _ when world.Input.IsBlocked =>
                $"is behind the blocker \"{world.Root.AllBelow<Blocker>().First(blocker => blocker.IsActive).Node}\"",
            { Layer: var layer } when !world.Input.Reaches(layer) => $"is on the {layer} layer, which takes no input",
            { } placed when Aim.Exposed(node, placed) is { IsEmpty: false } exposed =>
                $"is covered by \"{world.Input.HitTest(exposed.Centre)?.Node}\"",
            _ => "has no size, or lies outside the screen or its panel",
        };
    }
}
