using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Corvale.Engine;

/// <summary>The ids and classes that one SVG file, or all the shared files together, define.</summary>
internal sealed partial class SvgDefinitions
{
    public const string SharedFolder = "Shared/";

    private readonly Dictionary<string, XElement> elements = new(StringComparer.Ordinal);
    private readonly List<StyleRule> rules = [];

    /// <summary>For all the shared files together: the file that defines each id, read whenever one of them is needed.</summary>
    private readonly Dictionary<string, string> sharedFileOf = new(StringComparer.Ordinal);
    private readonly ContentLibrary? library;

    private SvgDefinitions(ContentLibrary? library = null) => this.library = library;

    /// <summary>One selector of a style sheet with its declarations, and the classes that the selector names.</summary>
    public sealed record StyleRule(string Text, string[] Classes, XElement Sheet);

    public IReadOnlyList<StyleRule> Rules => rules;

    public static SvgDefinitions Of(XElement root)
    {
        var definitions = new SvgDefinitions();
        definitions.Add(root.Descendants());
        return definitions;
    }

    /// <summary>
    /// The shared files' XML takes five times their size, and a stage uses few of them: each is kept only while pictures are
    /// being read from it, as anything made from content is. Their style rules are always needed, and keep those files.
    /// </summary>
    public static SvgDefinitions SharedIn(ContentLibrary library) => library.Remember(SharedFolder, () =>
    {
        var shared = new SvgDefinitions(library);
        foreach (var file in FilesIn(library))
        {
            var own = SharedFile(library, file.Name);
            foreach (var id in own.elements.Keys)
            {
                shared.sharedFileOf.TryAdd(id, file.Name);
            }

            shared.rules.AddRange(own.rules);
        }

        return shared;
    });

    /// <summary>The shared files of a library, in the order of their names.</summary>
    public static IEnumerable<ContentFile> FilesIn(ContentLibrary library) => library.Files.Where(IsShared);

    public XElement? Find(string id) => library is null
        ? elements.GetValueOrDefault(id)
        : sharedFileOf.TryGetValue(id, out var file) ? SharedFile(library, file).Find(id) : null;

    public bool HasClass(string name) => rules.Exists(rule => rule.Classes.Contains(name));

    private static SvgDefinitions SharedFile(ContentLibrary library, string name) => library.Remember(name, () =>
    {
        var root = SvgSource.Read(library.Get(name));
        var own = new SvgDefinitions();
        own.Add(root.Elements(SvgSource.Svg + "defs").Elements().Concat(root.Elements(SvgSource.Svg + "style")));
        return own;
    });

    private static bool IsShared(ContentFile file) =>
        file.Name.StartsWith(SharedFolder, StringComparison.Ordinal) && file.Name.EndsWith(".svg", StringComparison.Ordinal);

    private void Add(IEnumerable<XElement> candidates)
    {
        foreach (var element in candidates)
        {
            if (element.Name.LocalName == "style")
            {
                AddRules(element);
            }
            else if (element.Attribute("id") is { } id)
            {
                elements.TryAdd(id.Value, element);
            }
        }
    }

    private void AddRules(XElement sheet)
    {
        if (sheet.Value.Contains('@'))
        {
            throw SvgSource.Fault(sheet, "a style sheet can hold only plain rules, none with an @");
        }

        foreach (Match rule in Rule().Matches(Comment().Replace(sheet.Value, "")))
        {
            foreach (var selector in rule.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries))
            {
                var classes = ClassName().Matches(selector).Select(name => name.Groups[1].Value).ToArray();
                rules.Add(new StyleRule(selector + rule.Groups[2].Value, classes, sheet));
            }
        }
    }

    [GeneratedRegex(@"([^{}]+)(\{[^{}]*\})")]
    private static partial Regex Rule();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\.([\w-]+)")]
    private static partial Regex ClassName();
}
