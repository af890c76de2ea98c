using Corvale.Game.Core;

namespace Corvale.Workbench;

/// <summary>
/// What must hold of the screen whenever it has settled and the player is about to tap: a popup stands in front of
/// everything and keeps within its frame, and no talk leaves its speaker behind.
/// </summary>
internal static class Composure
{
    /// <summary>How much of a thing may stray out of its frame before a player would see it as outside.</summary>
    private const float Slack = 6;

    /// <summary>Fainter than this, a widget is not seen.</summary>
    private const float Faint = 0.05f;

    /// <summary>Null when all is well, or else what is wrong.</summary>
    public static string? Flaw(Player player)
    {
        // Most taps are made with no popup up, and then only the portrait needs a look.
        var drawn = player.World.Veils.Count > 0 ? Drawn(player.World) : null;
        return (drawn is null ? null : InFrontOfVeil(drawn) ?? OutsideFrames(drawn)) ?? PortraitLeftOver(player);
    }

    private static List<Placement<Widget>> Drawn(World world)
    {
        var drawn = new List<Placement<Widget>>();
        foreach (var placed in world.DrawOrder)
        {
            if (placed.Alpha * placed.Item.Color.A / 255f >= Faint && !Reach(placed).IsEmpty)
            {
                drawn.Add(placed);
            }
        }

        return drawn;
    }

    /// <summary>The part of the screen that a widget covers, within the panels that clip it.</summary>
    private static Rect Reach(Placement<Widget> placed)
    {
        var open = placed.Clip?.Intersect(Screen.Bounds) ?? Screen.Bounds;
        return placed.Item.Bounds.Transformed(placed.Transform).Intersect(open);
    }

    private static bool IsVeil(Placement<Widget> placed) => placed.Item.Node.TryGet<Veil>() is not null;

    /// <summary>
    /// The popup that a veil belongs to. A veil made by itself, and not as a part of a popup, dims the scene for a
    /// presentation that is laid out over it, and belongs to none.
    /// </summary>
    private static Node? PopupOf(Placement<Widget> veil) =>
        veil.Item.Node is { } node && !node.Name.EndsWith(Template.CopySuffix, StringComparison.Ordinal) ? node.Parent : null;

    private static bool IsMarked<T>(Node node, Node above) where T : Behaviour =>
        node.TryGet<T>() is not null || (node != above && node.Parent is { } parent && IsMarked<T>(parent, above));

    /// <summary>The popup whose veil is drawn last has the screen to itself from there on.</summary>
    private static string? InFrontOfVeil(List<Placement<Widget>> drawn)
    {
        var last = drawn.FindLastIndex(placed => IsVeil(placed) && PopupOf(placed) is not null);
        if (last < 0 || PopupOf(drawn[last]) is not { } popup)
        {
            return null;
        }

        var intruder = drawn.Skip(last + 1).FirstOrDefault(placed =>
            !placed.Item.Node.IsWithin(popup) && !IsMarked<Foremost>(placed.Item.Node, placed.Item.World.Root));
        return intruder.Item is null ? null
            : $"\"{intruder.Item.Node.Path}\" is drawn in front of the veil of the popup \"{popup.Path}\"";
    }

    /// <summary>
    /// A popup's frame is the first thing that it draws over its veil, but for what its template lets stand out; the
    /// rest lies within it.
    /// </summary>
    private static string? OutsideFrames(List<Placement<Widget>> drawn)
    {
        var popups = drawn.Where(IsVeil).Select(PopupOf).OfType<Node>().ToList();
        foreach (var (index, veil) in drawn.Index().Where(entry => IsVeil(entry.Item)))
        {
            if (PopupOf(veil) is not { } popup)
            {
                continue;
            }

            // A popup opened inside another is held to its own frame.
            var inside = drawn.Skip(index + 1).Where(placed => placed.Item.Node.IsWithin(popup) && !IsVeil(placed)
                && placed.Item is not ParticleEmitter && !IsMarked<Overhang>(placed.Item.Node, popup)
                && !popups.Exists(other => other != popup && other.IsWithin(popup) && placed.Item.Node.IsWithin(other))).ToList();
            if (inside is not [var frame, .. var contents])
            {
                continue;
            }

            var bounds = Reach(frame);
            var allowed = new Rect(bounds.Min - new Vector2(Slack), bounds.Max + new Vector2(Slack));
            var stray = contents.FirstOrDefault(placed => !Within(Reach(placed), allowed));
            if (stray.Item is not null)
            {
                return $"\"{stray.Item.Node.Path}\" lies outside the frame \"{frame.Item.Node.Path}\" of its popup";
            }
        }

        return null;
    }

    private static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);

    private static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Answer and topic bars take a tap from the moment they stand on the screen: a player who taps one as it appears
    /// must not be ignored. Once a menu has taken taps, it may hold them, as it does while an answer flashes or the
    /// File menu opens over it.
    /// </summary>
    /// <param name="ready">The last menu that was seen taking taps.</param>
    public static string? ChoiceHeldBack(Player player, ref Node? ready)
    {
        if (player.Stage is not { } stage || !stage.Exists())
        {
            return null;
        }

        var (menu, bar) = stage.goQuestionMenu is { IsActive: true } question ? (question, "Ans")
            : stage.goTalkMenu is { IsActive: true } topics ? (topics, "Talk")
            : (null, "");
        if (menu is null || menu == ready)
        {
            return null;
        }

        for (var number = 1; number <= 4; number++)
        {
            if (menu.FindChild($"{bar}{number}") is { IsActive: true } shown && Opacity(shown) >= 1 - Faint
                && shown.TryGet<TapArea>() is { } area && Aim.PlacementOf(area) is { } placed)
            {
                // A press in its middle must go to the bar itself: not held back, and not taken by something over it.
                if (player.World.Input.HitTest(Aim.Exposed(shown, placed).Centre) == area)
                {
                    ready = menu;
                    return null;
                }

                return $"\"{shown.Path}\" stands ready on the screen but takes no tap";
            }
        }

        return null;
    }

    /// <summary>
    /// Between talks a portrait stays up only for somebody whom the stage has stood in the room, or behind the item
    /// that a row has just handed over.
    /// </summary>
    private static string? PortraitLeftOver(Player player)
    {
        if (player.Stage is not { } stage || !stage.Exists() || stage.bTalkingFlg || stage.bCharaStandBg
            || stage.GC_GameManager.goItemBack.IsActive)
        {
            return null;
        }

        var portrait = stage.GC_GameManager.C_CharacterManager;
        return portrait.CharacterDataIndex >= 0 && portrait.Node.IsActive && Opacity(portrait.Node) >= Faint
            ? $"the portrait of {portrait.PictureName} is still up after its talk has ended"
            : null;
    }
}
