using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>What a player can see and tap of a room or close-up while searching it.</summary>
internal static class SightRules
{
    /// <summary>More than this share of a tap area taken by another is more than a player will put up with.</summary>
    private const float Most = 0.5f;

    /// <summary>The tray is always there while searching, so what it hides of a target is lost for good.</summary>
    private const float MostUnderTheTray = 1 / 3f;

    [Rule("tap areas of rooms and close-ups are not under the item tray")]
    public static void TapsClearTheTray(Inspection check)
    {
        var covers = TrayCovers(check);
        foreach (var (room, target) in Targets(check))
        {
            if (Covered(target.Bounds, covers) is var share and > MostUnderTheTray)
            {
                check.Report(room.Where, $"\"{target.Name}\" of {room.Name} is {share:P0} under the item tray while searching");
            }
        }
    }

    [Rule("tap areas of rooms and close-ups cover no other")]
    public static void TapsCoverNoOther(Inspection check)
    {
        foreach (var room in Targets(check).GroupBy(found => found.Room, found => found.Target))
        {
            var shown = room.Where(target => target.StartsShown).ToList();
            foreach (var (front, back) in from front in shown from back in shown where front.Order > back.Order select (front, back))
            {
                if (Covered(back.Bounds, [front.Bounds]) is var share and > Most && !back.IsWithin(front)
                    && !front.Shuts.Contains(back.Name) && front.Tap != back.Tap)
                {
                    check.Report(room.Key.Where,
                        $"\"{front.Name}\" of {room.Key.Name} covers {share:P0} of \"{back.Name}\", whose taps it takes");
                }
            }
        }
    }

    [Rule("tap targets of a room each have a line of their own")]
    public static void TargetsSpeakForThemselves(Inspection check)
    {
        // Two states of one thing may well share a line; two things apart may not.
        foreach (var room in Targets(check).Where(found => found.Target.Examines is not null).GroupBy(found => found.Room))
        {
            foreach (var same in room.GroupBy(found => found.Target.Examines).Where(same => same.Count() > 1))
            {
                var targets = same.Select(found => found.Target).ToList();
                var apart = from one in targets
                            from other in targets
                            where one.Order < other.Order && Overlap(one.Bounds, other.Bounds) < Most
                            select $"\"{one.Name}\" and \"{other.Name}\"";
                foreach (var pair in apart)
                {
                    check.Report(room.Key.Where, $"{pair} of {room.Key.Name} both start the line of \"{same.Key}\"");
                }
            }
        }

        foreach (var script in Script.All(check).Where(script => !script.IsCommon))
        {
            SharedLines(check, script);
        }
    }

    // A table that gives two targets of its rooms one and the same line, word for word, has not told them apart.
    private static void SharedLines(Inspection check, Script script)
    {
        var names = check.Content.Remember("tap names", () => Targets(check).Select(found => found.Target.Name).ToHashSet());
        var examined = from row in script.Table.Rows
                       let name = ExaminedName(row.Tag)
                       where name is not null && names.Contains(name) && row.Line.Length > 0
                       select (row, name);
        foreach (var same in examined.GroupBy(found => found.row.Line).Where(same => same.Select(found => found.name).Distinct().Count() > 1))
        {
            var (first, firstName) = same.First();
            foreach (var (row, name) in same.Skip(1).Where(found => found.name != firstName))
            {
                check.Report(new SourceLine(script.File.Path, row.Index + 1),
                    $"\"{name}\" answers word for word what \"{firstName}\" does in row {first.Index + 1}");
            }
        }
    }

    /// <summary>The tap name that an examine tag such as "SA_x" or "SE2_x" belongs to, or null.</summary>
    private static string? ExaminedName(string tag) =>
        tag.Length > 2 && tag[0] == 'S' && tag[1] is 'A' or 'E' && tag.IndexOf('_') is var cut and > 1
            && tag[2..cut].All(char.IsAsciiDigit) ? tag[(cut + 1)..] : null;

    private sealed record Room(string Name, SourceLine Where);

    /// <param name="Order">Later is in front.</param>
    /// <param name="Examines">The name whose examine talk a tap starts, or null if it does something else.</param>
    /// <param name="Shuts">What it stands in front of, as a lid or a locked door does, until the stage hides it.</param>
    private sealed record Target(
        string Name, Rect Bounds, bool StartsShown, int Order, PartTap Tap, IReadOnlySet<string> Shuts, Node Node)
    {
        public string? Examines => Tap.Method == nameof(StageBase.ctrlAction) ? Tap.Argument : null;

        public bool IsWithin(Target other) => Node.IsWithin(other.Node);
    }

    private static List<(Room Room, Target Target)> Targets(Inspection check) => check.Content.Remember("tap targets", () =>
    {
        var found = new List<(Room, Target)>();
        foreach (var template in check.Templates)
        {
            if (template.Root.AllBelow<TappableArt>().FirstOrDefault() is not { } art)
            {
                continue;
            }

            var order = template.Root.AllBelow<ArtPart>().Select((part, index) => (part, index)).ToDictionary();
            var sheet = art.Node.AllBelow<ArtPart>().First().Source.Sheet.Name;
            var room = new Room(template.Name, new SourceLine(check.Content.Get($"{sheet}.svg").Path));
            foreach (var (part, tap) in art.Taps)
            {
                if (part.Node.TryGet<Widget>() is not { Bounds.IsEmpty: false } widget)
                {
                    continue;
                }

                var shuts = (part.Data("shuts") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
                found.Add((room, new Target(part.Node.Name, widget.Bounds.Transformed(part.Node.ToScreen),
                    StartsShown(part.Node, template.Root), order[part], tap, shuts, part.Node)));
            }
        }

        return found;
    });

    private static bool StartsShown(Node node, Node root)
    {
        for (var at = node; at is not null && at != root; at = at.Parent)
        {
            if (!at.Shown)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>What of the screen the tray, its tabs and the button that closes it take up while searching.</summary>
    private static List<Rect> TrayCovers(Inspection check)
    {
        var scene = check.Built("Scenes/Game").AllBelow<SM_Game>().Single();
        var parts = scene.goFileMenu.Child("fileBar").AllBelow<Widget>().Concat(scene.goMenuReset.AllBelow<Widget>());
        return [.. parts.Where(widget => widget.Node.Name != "on" && !widget.Bounds.IsEmpty)
            .Select(widget => widget.Bounds.Transformed(widget.Node.ToScreen))];
    }

    /// <summary>The share of the rectangle that the others cover, one or more of them.</summary>
    private static float Covered(Rect area, IReadOnlyList<Rect> covers)
    {
        const int side = 24;
        var hits = 0;
        for (var x = 0; x < side; x++)
        {
            for (var y = 0; y < side; y++)
            {
                var point = area.Min + new Vector2((x + 0.5f) / side, (y + 0.5f) / side) * area.Size;
                hits += covers.Any(cover => cover.Contains(point)) ? 1 : 0;
            }
        }

        return hits / (float)(side * side);
    }

    /// <summary>How much of the smaller of the two the other covers.</summary>
    private static float Overlap(Rect one, Rect other)
    {
        var both = one.Intersect(other);
        return both.IsEmpty ? 0 : both.Size.X * both.Size.Y / Math.Min(one.Size.X * one.Size.Y, other.Size.X * other.Size.Y);
    }
}
