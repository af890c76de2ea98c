/*
 * Checks rooms, close-ups, items and the tables that describe them, and reports each breach with
 * the place where it was found. Each method marked as a rule takes an Inspection, reads what it
 * needs from it and keeps nothing, so the rules can run in any order. Taps lists what can be
 * tapped in the drawings of the templates, and Cells turns a table into its filled cells; most
 * rules are filters over these two.
 */
using System.Text.RegularExpressions;
using Corvale.Game.Core;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>What docs/stages.md asks of rooms, close-ups and items.</summary>
internal static partial class RoomRules
{
    /// <summary>A portrait's node in the cast, whose last word is how rooms name that person's figure.</summary>
    [GeneratedRegex(@"name=""chara_\d+_(?<who>[a-z]+)""")]
    private static partial Regex Portrait { get; }

    [Rule("taps in rooms and close-ups reach a stage script")]
    public static void TapsResolve(Inspection check)
    {
        // Stage scripts may live in the game's assembly or in the workbench's own, so both are
        // searched. StageBase counts as one of them, since a type is assignable to itself.
        var scripts = new[] { typeof(StageBase).Assembly, typeof(RoomRules).Assembly }.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(StageBase))).ToList();
        foreach (var (where, part, tap) in Taps(check))
        {
            // One script that receives the tap is enough, whichever stage the room belongs to. The
            // picture of a close-up is looked for only once its tap has passed this test.
            if (!scripts.Exists(script => Messages.Receives(script, tap.Method, tap.Argument?.GetType())))
            {
                check.Report(where, $"\"{part.Node.Name}\" sends {tap.Method}({tap.Argument}), which no stage script receives");
            }
            else if (tap.Method == nameof(StageBase.setBgZm) && !check.Content.HasPicture($"ZoomBg/{tap.Argument}"))
            {
                check.Report(where, $"\"{part.Node.Name}\" opens the close-up \"{tap.Argument}\", and there is none");
            }
        }
    }

    [Rule("rooms have a name, and close-ups a way out")]
    public static void PicturesAreWhole(Inspection check)
    {
        foreach (var room in check.Files(".svg", "Bg/").Where(room => !check.KeysOf("BackgroundData").Contains(NameOf(room))))
        {
            check.Report(new SourceLine(room.Path), "BackgroundData has no row for this room");
        }

        check.Each(check.Files(".svg", "ZoomBg/"), closeUp =>
        {
            // The part after # names a group within the drawing. Fidget looks for a child of the
            // same name when it leaves a close-up.
            if (!check.Content.HasPicture($"ZoomBg/{NameOf(closeUp)}#{PartTap.CloseId}"))
            {
                check.Report(new SourceLine(closeUp.Path), $"a close-up needs a group \"{PartTap.CloseId}\"");
            }
        });
    }

    [Rule("items and characters have a picture and an explanation")]
    public static void ItemsAreWhole(Inspection check)
    {
        // An item that spells out its tap is its script's business, and may never be picked up at all.
        var lying = Taps(check).Where(found => found.Part.Data("tap") is null)
            .Select(found => (found.Where, found.Part.Node.Name))
            .Where(part => part.Name.StartsWith(StageBase.ItemPrefix, StringComparison.Ordinal));
        // Row 0 and column 0 hold headings and keys; any other filled cell is taken as the name of
        // an item.
        var held = Cells(check, "ItemHave").Where(cell => cell is { Row: > 0, Column: > 0 })
            .Select(cell => (cell.Where, Name: cell.Text));
        foreach (var (where, item) in lying.Concat(held).Where(item => !check.KeysOf("ItemExplain").Contains(item.Name)))
        {
            check.Report(where, $"ItemExplain has no row for \"{item}\"");
        }

        // A cell may join several names with hyphens, and each needs its own picture: "a-b" asks
        // for ZmItem/a and ZmItem/b.
        var items = Cells(check, "ItemExplain").Where(cell => cell is { Row: > 0, Column: 0 or 4 })
            .SelectMany(cell => cell.Text.Split('-').Select(name => (cell.Where, Picture: $"ZmItem/{name}")));
        // This table lies the other way round: its characters stand along row 0, from column 1 on.
        var characters = Cells(check, "CharaExplain").Where(cell => cell is { Row: 0, Column: > 0 })
            .Select(cell => (cell.Where, Picture: $"ZmChara/{cell.Text}"));
        foreach (var (where, picture) in items.Concat(characters).Where(named => !check.Content.HasPicture(named.Picture)))
        {
            check.Report(where, $"there is no picture \"{picture}\"");
        }
    }

    [Rule("explanations and topics fit their boxes, and each key has one row")]
    public static void TablesAreSound(Inspection check)
    {
        // The labels come from the built scene and menus, so texts are measured against the boxes
        // as they are now laid out.
        var scene = check.Built("Scenes/Game").AllBelow<SM_Game>().Single();
        var topic = check.Built("Common/TalkMenu").Child<Label>("Talk1/uilTalk");
        MustFit("ItemExplain", cell => cell.Column == 2, scene.goItemBack.Child<Label>("item/itemExplainLabel"));
        MustFit("ItemExplain", cell => cell.Column == 3, check.Built("Common/detailItem").Child<Label>("detail"));
        MustFit("CharaExplain", cell => cell.Column > 0, scene.goItemBack.Child<Label>("chara/charaExplainLabel"));
        // Topics start with a prefix as long as "Talk1:", so six characters are dropped before
        // measuring; the prefix itself is not checked.
        MustFit("TalkMenu", cell => cell.Column > 0, topic, skipping: "Talk1:".Length);

        foreach (var table in (string[])["BackgroundData", "ItemHave", "ItemExplain", "CharaExplain", "TalkMenu"])
        {
            var keys = Cells(check, table).Where(cell => cell.Column == 0).GroupBy(cell => cell.Text);
            // The first row with a key stands and each later one is reported, so three alike give
            // two reports. Row 0 takes part too, while empty keys do not, as Cells leaves them
            // out.
            foreach (var repeated in keys.SelectMany(rows => rows.Skip(1)))
            {
                check.Report(repeated.Where, $"there is a row for \"{repeated.Text}\" already");
            }
        }

        void MustFit(string table, Func<Cell, bool> isShown, Label label, int skipping = 0)
        {
            foreach (var cell in Cells(check, table).Where(cell => cell.Row > 0 && isShown(cell)))
            {
                var text = string.Concat(cell.Text.Skip(skipping)).Replace('@', '\n');
                // Cells yields no empty cells, so a text is empty here only if the skipped prefix
                // was all there was.
                if (text.Length == 0 || !new TextLayout(text, label.Layout.Style).Fits)
                {
                    check.Report(cell.Where, $"\"{cell.Text}\" does not fit {label.Node.Name}");
                }
            }
        }
    }

    /// <summary>However a room is put together, a person drawn in it stands aside while their portrait talks.</summary>
    [Rule("people drawn in a room give way to their portraits")]
    public static void FiguresGiveWay(Inspection check)
    {
        // A node named "chara_12_guard" gives "guard"; a name with a further underscore after the
        // number does not match.
        var people = Portrait.Matches(check.Content.Get("Game/Cast.xml").ReadText()).Select(found => found.Groups["who"].Value)
            .ToHashSet(StringComparer.Ordinal);
        var rooms = check.Templates.Where(template => template.Name.StartsWith("Bg/", StringComparison.Ordinal)).ToList();
        foreach (var template in rooms)
        {
            var parts = template.Root.AllBelow<ArtPart>().ToList();
            // A template without drawn parts has no figure to hide, and RoomFigures anywhere below
            // the root satisfies the rule.
            if (parts.Count == 0 || template.Root.AllBelow<RoomFigures>().Any())
            {
                continue;
            }

            // The sheet of the first part names the room: "Bg/hall" gives "hall", so a part whose
            // name starts with "hall_guard" is a figure. Only the first such part is reported for
            // a template.
            var room = parts[0].Source.Sheet.Name["Bg/".Length..];
            if (parts.FirstOrDefault(part => people.Any(who => part.Node.Name.StartsWith($"{room}_{who}", StringComparison.Ordinal)))
                is { } figure)
            {
                check.Report(template.Where, $"{template.Name} draws \"{figure.Node.Name}\" without <RoomFigures/>, so it would stand behind its own portrait");
            }
        }
    }

    private static string NameOf(ContentFile file) => Path.GetFileNameWithoutExtension(file.Name);

    /// <summary>
    /// The place given is the drawing that holds the part, not the template, so a drawing used by
    /// two templates is listed for both.
    /// </summary>
    private static IEnumerable<(SourceLine Where, ArtPart Part, PartTap Tap)> Taps(Inspection check) =>
        from template in check.Templates
        from art in template.Root.AllBelow<TappableArt>()
        from bound in art.Taps
        select (new SourceLine(check.Content.Get($"{bound.Part.Source.Sheet.Name}.svg").Path), bound.Part, bound.Tap);

    private static IEnumerable<Cell> Cells(Inspection check, string table)
    {
        var file = check.Content.Get($"{Script.Folder}{table}.csv");
        var grid = CSVMethod.CSVLoad(file, skipHeader: false);
        return from row in Enumerable.Range(0, grid.GetLength(0))
               from column in Enumerable.Range(0, grid.GetLength(1))
               where grid[row, column].Length > 0
               select new Cell(new SourceLine(file.Path, row + 1), row, column, grid[row, column]);
    }

    /// <summary>
    /// Row and Column count from 0, while the line in Where counts from 1.
    /// </summary>
    private sealed record Cell(SourceLine Where, int Row, int Column, string Text);
}
