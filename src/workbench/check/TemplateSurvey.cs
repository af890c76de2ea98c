using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvale.Game;

namespace Corvale.Workbench;

/// <param name="Where">The file that describes it, which for a room or an item is its folder's default.</param>
public sealed record BuiltTemplate(string Name, SourceLine Where, Node Root);

/// <summary>Builds every template of some content once, for all the rules that look at them.</summary>
internal sealed partial class TemplateSurvey
{
    private const string Extension = ".xml";

    private TemplateSurvey(ContentLibrary content)
    {
        var inspection = new Inspection(content);
        var sources = new ConcurrentDictionary<ContentFile, XElement>();
        inspection.Each(inspection.Files(Extension), file => sources[file] = file.ReadXml());

        var bases = sources.Values.SelectMany(root => root.DescendantsAndSelf().Attributes("base"))
            .Select(name => name.Value).ToHashSet();
        var built = new ConcurrentBag<BuiltTemplate>();
        inspection.Each(sources.Keys, file => inspection.Each(NamesOf(file, sources[file], bases, inspection), name =>
        {
            using var world = new World(content, new Device(), CorvaleGame.Options with { Strict = true });
            built.Add(new BuiltTemplate(name, new SourceLine(file.Path), content.Template(name).Assemble(world)));
        }));

        Built = [.. built.OrderBy(template => template.Name, StringComparer.Ordinal)];
        Problems = inspection.Problems;
    }

    public IReadOnlyList<BuiltTemplate> Built { get; }

    public IReadOnlyList<string> Problems { get; }

    [GeneratedRegex(@"^(?<folder>[\w/]+/)\{name\}")]
    private static partial Regex NamedPicture { get; }

    public static TemplateSurvey Of(ContentLibrary content) => content.Remember("", () => new TemplateSurvey(content));

    // What others build on need not be whole by itself, and is checked as a part of them.
    private static IEnumerable<string> NamesOf(ContentFile file, XElement root, HashSet<string> bases, Inspection inspection)
    {
        var name = file.Name[..^Extension.Length];
        if (name.EndsWith($"/{TemplateLibrary.FolderDefault}", StringComparison.Ordinal))
        {
            return StandInNames(name[..^TemplateLibrary.FolderDefault.Length], root, inspection);
        }

        var needsArguments = root.Elements("Parameter").Any(parameter => parameter.Attribute("default") is null);
        return needsArguments || bases.Contains(name) ? [] : [name];
    }

    // A folder's default is built for every picture that its "Folder/{name}" can mean.
    private static IEnumerable<string> StandInNames(string folder, XElement root, Inspection inspection)
    {
        var pictures = root.DescendantsAndSelf().Attributes().Select(attribute => NamedPicture.Match(attribute.Value))
            .FirstOrDefault(match => match.Success)?.Groups["folder"].Value ?? folder;
        return inspection.Files(".svg", pictures)
            .Select(picture => folder + Path.GetFileNameWithoutExtension(picture.Name))
            .Where(name => inspection.Content.Find(name + Extension) is null);
    }
}
