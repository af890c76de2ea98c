using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Makes a document that stands alone from a piece of an SVG file: the piece, and of the file's own and the shared
/// definitions just those that it uses. Parsing is what costs, so the less a document holds the sooner it is drawn.
/// </summary>
internal sealed partial class SvgExcerpt
{
    /// <summary>Stops a picture whose references multiply without end.</summary>
    private const int MaxElements = 200_000;

    private const string Undefined = $"is defined neither here nor in {SvgDefinitions.SharedFolder}";
    private const string NotLocal = "a picture can only refer to an #id, not to another file";

    private readonly SvgSource source;
    private readonly XElement defs = new(SvgSource.Svg + "defs");
    private readonly HashSet<string> classes = new(StringComparer.Ordinal);
    private readonly Dictionary<XElement, (string Id, int Elements)> copied = [];
    private readonly HashSet<XElement> open = [];
    private int elements;

    private SvgExcerpt(SvgSource source) => this.source = source;

    /// <summary>A document that shows <paramref name="piece"/> where it stands in the file, even if it is hidden there.</summary>
    /// <param name="leaveOut">Picks the elements inside the piece that are not wanted.</param>
    /// <param name="view">What the document shows of the file's plane, at one pixel to the unit.</param>
    public static XElement Of(SvgSource source, XElement piece, Func<XElement, bool> leaveOut, SKRect view)
    {
        var excerpt = new SvgExcerpt(source);
        var document = excerpt.Copy(piece, leaveOut);
        document.SetAttributeValue("display", null);
        foreach (var ancestor in piece.Ancestors().Where(ancestor => ancestor.Name.LocalName != "defs"))
        {
            var wrapper = excerpt.CopyTag(ancestor);
            wrapper.SetAttributeValue("display", null);
            wrapper.Add(document);
            document = wrapper;
        }

        document.AddFirst(excerpt.defs);
        excerpt.AddStyles(document);
        document.SetAttributeValue("viewBox", FormattableString.Invariant($"{view.Left} {view.Top} {view.Width} {view.Height}"));
        document.SetAttributeValue("width", view.Width);
        document.SetAttributeValue("height", view.Height);
        return document;
    }

    private XElement Copy(XElement element, Func<XElement, bool> leaveOut)
    {
        open.Add(element);
        if (++elements > MaxElements || open.Count > SvgSource.MaxDepth)
        {
            throw SvgSource.Fault(element, "the picture is too complicated");
        }

        var copy = CopyTag(element);
        foreach (var node in element.Nodes())
        {
            if (node is XText text && element.Name.LocalName is "text" or "tspan" or "textPath")
            {
                copy.Add(text.Value);
            }
            else if (node is XElement child && !IsOnlyADefinition(child) && !leaveOut(child))
            {
                copy.Add(Copy(child, leaveOut));
            }
        }

        open.Remove(element);
        return copy;
    }

    private static bool IsOnlyADefinition(XElement element) => element.Name.LocalName
        is "defs" or "style" or "linearGradient" or "radialGradient" or "pattern" or "clipPath" or "mask" or "filter" or "symbol";

    private XElement CopyTag(XElement element)
    {
        var copy = new XElement(element.Name);
        foreach (var attribute in element.Attributes())
        {
            var (name, value) = (attribute.Name.LocalName, attribute.Value);
            if (name == "href")
            {
                copy.SetAttributeValue(name, value.StartsWith('#')
                    ? "#" + Define(value[1..], element)
                    : throw SvgSource.Fault(element, NotLocal));
            }
            else if (name != "id" && !name.StartsWith("data-", StringComparison.Ordinal))
            {
                copy.SetAttributeValue(attribute.Name, DefineUrls(value, element));
            }
        }

        RequireSoundPath(element);
        UseClasses(element);
        return copy;
    }

    // The SVG reader would draw a path up to its first mistake and say nothing.
    private static void RequireSoundPath(XElement element)
    {
        if (element.Attribute("d") is { } data)
        {
            using var path = SKPath.ParseSvgPathData(data.Value) ?? throw SvgSource.Fault(element, "the path data is malformed");
        }
    }

    private void UseClasses(XElement element)
    {
        foreach (var name in element.Attribute("class")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            if (classes.Add(name) && !source.Own.HasClass(name) && source.Shared?.HasClass(name) != true)
            {
                throw SvgSource.Fault(element, $"the class \"{name}\" {Undefined}");
            }
        }
    }

    private string DefineUrls(string value, XElement user) => !value.Contains("url(", StringComparison.OrdinalIgnoreCase)
        ? value
        : Url().Replace(value, url => url.Groups[1].Value is ['#', .. var id]
            ? $"url(#{Define(id, user)})"
            : throw SvgSource.Fault(user, NotLocal));

    /// <summary>Copies what an id refers to into the document, under a new id, since files may use the same ones.</summary>
    private string Define(string id, XElement user)
    {
        var target = Resolve(id, user);
        if (copied.TryGetValue(target, out var known))
        {
            elements += known.Elements;
            return known.Id;
        }

        var before = elements;
        var copy = Copy(target, _ => false);
        var name = FormattableString.Invariant($"d{copied.Count}");
        copied[target] = (name, elements - before);
        copy.SetAttributeValue("id", name);
        defs.Add(copy);
        return name;
    }

    private XElement Resolve(string id, XElement user)
    {
        // What a shared prop names inside itself is its own business, whatever the file that borrows it defines.
        var definition = user.AncestorsAndSelf().FirstOrDefault(element => element.Parent?.Name.LocalName == "defs");
        XElement?[] candidates =
        [
            definition?.Descendants().FirstOrDefault(element => element.Attribute("id")?.Value == id),
            source.Own.Find(id),
            source.Shared?.Find(id),
        ];

        // Passing over what is being copied lets a group called "door" use the shared prop "door", and ends every cycle.
        return Array.Find(candidates, candidate => candidate is not null && !open.Contains(candidate))
            ?? throw SvgSource.Fault(user, candidates.Any(candidate => candidate is not null)
                ? $"#{id} refers to itself"
                : $"#{id} {Undefined}");
    }

    /// <summary>
    /// Gives each element what the rules that it matches declare, as its own attributes. Parsed as a style sheet, a
    /// handful of rules made three quarters of the garbage of a picture, and most of all that the route left. A selector
    /// other than a class or a tag keeps the sheet.
    /// </summary>
    private void AddStyles(XElement document)
    {
        var borrowed = source.Shared?.Rules.Where(rule => !rule.Classes.All(source.Own.HasClass)) ?? [];
        var rules = borrowed.Concat(source.Own.Rules).ToList();
        List<string> used;
        int known;
        do
        {
            // A rule can bring in a pattern that uses further classes.
            known = classes.Count;
            used = [.. rules.Where(rule => rule.Classes.All(classes.Contains)).Select(rule => DefineUrls(rule.Text, rule.Sheet))];
        }
        while (classes.Count > known);

        var parsed = used.Select(StyleRuleText.Parse).ToList();
        if (parsed.Exists(rule => rule is null))
        {
            defs.AddFirst(new XElement(SvgSource.Svg + "style", string.Concat(used)));
            return;
        }

        // A tag is the weaker selector, and of two alike the later rule wins; either wins over the element's own attribute.
        var ordered = parsed.OrderBy(rule => rule!.IsClass).ToList();
        foreach (var element in ordered.Count == 0 ? [] : document.DescendantsAndSelf())
        {
            var names = element.Attribute("class")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
            foreach (var rule in ordered)
            {
                if (rule!.IsClass ? names.Contains(rule.Name) : element.Name.LocalName == rule.Name)
                {
                    foreach (var (property, value) in rule.Declarations)
                    {
                        element.SetAttributeValue(property, value);
                    }
                }
            }
        }
    }

    [GeneratedRegex("""url\(\s*['"]?([^)'"\s]*)['"]?\s*\)""", RegexOptions.IgnoreCase)]
    private static partial Regex Url();
}
