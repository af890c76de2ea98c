using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>The XML of an SVG file, with what it takes to resolve its references.</summary>
internal sealed class SvgSource
{
    /// <summary>Far beyond any honest picture, and well within the stack.</summary>
    public const int MaxDepth = 100;

    private const int ShortValue = 32;

    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly Lazy<SvgDefinitions>? shared;

    /// <param name="shared">
    /// The shared definitions, read only once a picture of the file is parsed: reading them all takes longer than anything
    /// else in the game's start, and pictures whose commands were recorded before need none of them.
    /// </param>
    public SvgSource(ContentFile file, Func<SvgDefinitions>? shared)
    {
        Root = Read(file);
        Own = SvgDefinitions.Of(Root);
        this.shared = shared is null ? null : new(shared);
        ViewBox = Box(Root, "viewBox") ?? throw Fault(Root, "the picture needs a viewBox");
    }

    public XElement Root { get; }

    public SvgDefinitions Own { get; }

    public SvgDefinitions? Shared => shared?.Value;

    public SKRect ViewBox { get; private set; }

    public SvgSource CroppedTo(SKRect view)
    {
        var cropped = (SvgSource)MemberwiseClone();
        cropped.ViewBox = view;
        return cropped;
    }

    public static XElement Read(ContentFile file)
    {
        // A picture's XML is kept while any of its parts may yet be drawn, and line numbers would take a fifth of it. A fault
        // finds its line by reading the file again.
        var root = file.ReadXml(keepsLines: false);
        root.AddAnnotation(file);
        ShareValues(root);
        if (root.Descendants().FirstOrDefault(element => element.Ancestors().Skip(MaxDepth).Any()) is { } deep)
        {
            throw Fault(deep, "the groups are nested too deeply");
        }

        return root.Name == Svg + "svg" ? root : throw Fault(root, $"a picture begins with <svg xmlns=\"{Svg}\">");
    }

    /// <summary>
    /// The parser makes a string for every value, and a file has the same few, as "none", a colour or a width, thousands of
    /// times over: one of each is kept. The long ones, as path data, are seldom the same.
    /// </summary>
    private static void ShareValues(XElement root)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var element in root.DescendantsAndSelf())
        {
            foreach (var attribute in element.Attributes())
            {
                if (Shared(attribute.Value) is { } same)
                {
                    attribute.Value = same;
                }
            }

            foreach (var text in element.Nodes().OfType<XText>())
            {
                if (Shared(text.Value) is { } same)
                {
                    text.Value = same;
                }
            }
        }

        // The copy already kept, or null if this one is kept from now on, or is long.
        string? Shared(string value) =>
            value.Length <= ShortValue && !known.Add(value) && known.TryGetValue(value, out var same) && !ReferenceEquals(same, value)
                ? same
                : null;
    }

    /// <summary>A complaint about an element of any file that <see cref="Read"/> has read.</summary>
    public static ContentException Fault(XElement element, string problem, Exception? cause = null)
    {
        var file = element.AncestorsAndSelf().Last().Annotation<ContentFile>()!;
        return new(file.LineOf(((IXmlLineInfo)element).HasLineInfo() ? element : Numbered(element, file)), problem, cause);
    }

    /// <summary>The same element in the file read again with line numbers, found child by child from the root.</summary>
    private static XElement Numbered(XElement element, ContentFile file)
    {
        var numbered = file.ReadXml();
        foreach (var ancestor in element.AncestorsAndSelf().Reverse().Skip(1))
        {
            numbered = numbered.Elements().ElementAt(ancestor.ElementsBeforeSelf().Count());
        }

        return numbered;
    }

    /// <summary>An attribute of the form "x y width height", or null if the element lacks it.</summary>
    public static SKRect? Box(XElement element, string attribute) => FourNumbers(element, attribute) switch
    {
        null => null,
        [var x, var y, > 0 and var width, > 0 and var height] => SKRect.Create(x, y, width, height),
        _ => throw Fault(element, $"{attribute} needs a width and a height above 0"),
    };

    public static float[]? FourNumbers(XElement element, string attribute)
    {
        if (element.Attribute(attribute) is not { } text)
        {
            return null;
        }

        var numbers = Array.ConvertAll(
            text.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers.Length == 4 && numbers.All(float.IsFinite)
            ? numbers
            : throw Fault(element, $"{attribute} must be four numbers, not \"{text.Value}\"");
    }
}
