namespace Corvale.Workbench;

/// <summary>Where to press so that the game's own hit test gives the press to a certain object.</summary>
/// <param name="Bounds">The part of the screen that the object takes up.</param>
internal readonly record struct Aim(Vector2 Point, TapArea Area, Rect Bounds)
{
    private const int GridSide = 21;

    // Points spread over a unit square, from its middle outwards.
    private static readonly Vector2[] Grid =
    [
        .. from x in Enumerable.Range(0, GridSide)
           from y in Enumerable.Range(0, GridSide)
           let point = new Vector2(x + 0.5f, y + 0.5f) / GridSide
           orderby Vector2.Distance(point, new Vector2(0.5f))
           select point,
    ];

    /// <summary>Aims at the first of the objects that is in reach, or else at the first that scrolling brings there.</summary>
    public static Aim? AtFirst(IReadOnlyList<Node> nodes) =>
        nodes.Select(At).Concat(nodes.Where(ScrollTo).Select(At)).FirstOrDefault(aim => aim is not null);

    /// <summary>All that a tap could reach now, from back to front.</summary>
    public static List<Aim> AtEverything(World world)
    {
        var all = world.Input.TapAreas.ToArray();
        return [.. all.Select(placed => At(placed.Item.Node, placed.Item, all)).OfType<Aim>()];
    }

    public static Aim? At(Node node)
    {
        if (!node.IsActive || AreasOf(node) is not { Count: > 0 } areas)
        {
            return null;
        }

        // Laying out every tap area of the scene is most of the cost, and it runs every frame of a wait: once will do.
        var all = node.World.Input.TapAreas;
        foreach (var area in areas)
        {
            if (At(node, area, all) is { } aim)
            {
                return aim;
            }
        }

        return null;
    }

    /// <summary>The object's own tap area; else those inside it; else the one it lies on, as a button's caption does.</summary>
    public static List<TapArea> AreasOf(Node node) =>
        node.TryGet<TapArea>() is { } own ? [own]
        : node.AllBelow<TapArea>().ToList() is { Count: > 0 } inner ? inner
        : node.Nearest<TapArea>() is { } outer && node.ContentBounds() is not null ? [outer]
        : [];

    /// <summary>Null if the area is switched off.</summary>
    public static Placement<TapArea>? PlacementOf(TapArea area) => PlacementOf(area, area.World.Input.TapAreas);

    /// <summary>The part of the screen in which a press on the area would be a press on the object.</summary>
    public static Rect Exposed(Node node, Placement<TapArea> placed)
    {
        var window = placed.Clip?.Intersect(Screen.Bounds) ?? Screen.Bounds;
        var bounds = placed.Item.Bounds.Transformed(placed.Transform).Intersect(window);
        return placed.Item.Node.IsWithin(node)
            ? bounds
            : bounds.Intersect(node.ContentBounds()!.Value.Transformed(node.ToScreen));
    }

    private static Placement<TapArea>? PlacementOf(TapArea area, ReadOnlySpan<Placement<TapArea>> all)
    {
        foreach (var placed in all)
        {
            if (placed.Item == area)
            {
                return placed;
            }
        }

        return null;
    }

    private static Aim? At(Node node, TapArea area) => node.IsActive ? At(node, area, node.World.Input.TapAreas) : null;

    private static Aim? At(Node node, TapArea area, ReadOnlySpan<Placement<TapArea>> all)
    {
        var input = node.World.Input;
        if (PlacementOf(area, all) is not { } placed || !input.Reaches(placed.Layer)
            || Exposed(node, placed) is not { IsEmpty: false } bounds)
        {
            return null;
        }

        // This runs every frame of a wait, and one hit on a cover answers for all the points under it.
        var covers = new List<Rect>();
        foreach (var share in Grid)
        {
            var point = bounds.Min + share * bounds.Size;
            if (!IsUnder(covers, point) && input.HitTest(point, all) is { } hit)
            {
                if (hit == area)
                {
                    return new Aim(point, area, bounds);
                }

                if (PlacementOf(hit, all) is { Transform.M12: 0 } upright && placed.Transform.M12 == 0)
                {
                    covers.Add(Exposed(hit.Node, upright));
                }
            }
        }

        return null;
    }

    private static bool IsUnder(List<Rect> covers, Vector2 point)
    {
        foreach (var cover in covers)
        {
            if (cover.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    // Only a view that a finger could get at is scrolled.
    private static bool ScrollTo(Node node)
    {
        if (node.Parent?.Nearest<ScrollView>() is not { IsActive: true } view)
        {
            return false;
        }

        if (!IsInReach() && !(ScrollTo(view.Node) && IsInReach()))
        {
            return false;
        }

        view.Reveal(node);
        return true;

        bool IsInReach() => view.Node.AllBelow<TapArea>().Any(area => At(area.Node, area) is not null);
    }
}
