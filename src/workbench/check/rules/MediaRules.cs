using System.Xml.Linq;

namespace Corvale.Workbench;

internal static class MediaRules
{
    [Rule("pictures load")]
    public static void PicturesLoad(Inspection check) => check.Each(
        check.Files(".svg").Except(check.Files(".svg", "Shared/")),
        file => check.Content.Sheet(Path.ChangeExtension(file.Name, null)).Verify());

    // A part is found by its name among its neighbours, and a drawing is used by its id: when two share one, only the
    // first is ever shown or used. Two pieces of work on one picture can each add the same name without either seeing it.
    [Rule("no two parts of a picture, side by side, share a name, nor two drawings an id that is used")]
    public static void NamesDiffer(Inspection check) => check.Each(check.Files(".svg"), file =>
    {
        var root = XDocument.Parse(file.ReadText()).Root!;
        var siblings = root.DescendantsAndSelf().SelectMany(parent => parent.Elements().Select(IdOf).OfType<string>()
            .GroupBy(id => id).Where(named => named.Count() > 1).Select(named => named.Key));
        var used = root.Descendants().Select(element => element.Attributes().FirstOrDefault(a => a.Name.LocalName == "href"))
            .OfType<XAttribute>().Select(href => href.Value.TrimStart('#')).ToHashSet();
        var drawings = root.Descendants().Select(IdOf).OfType<string>().Where(used.Contains)
            .GroupBy(id => id).Where(named => named.Count() > 1).Select(named => named.Key);
        foreach (var id in siblings.Concat(drawings).Distinct())
        {
            check.Report(new SourceLine(file.Path), $"two parts are named \"{id}\"");
        }
    });

    [Rule("sounds load")]
    public static void SoundsLoad(Inspection check) =>
        check.Each(check.Files(".ogg"), file => check.Content.Sound(Path.ChangeExtension(file.Name, null)).Verify());

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;
}
