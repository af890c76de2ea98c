/*
 * Builds a NodePlan from a template's XML, with bases, parameters and art merged in. The static
 * Read starts a reader for the named file; ReadFile settles the parameters, and ReadNode then
 * fills the plan. Each base gets a reader of its own that writes into the same plan, so whatever
 * is read later amends what is there. Placeholders are replaced as attributes are read, which is
 * why parameters must be complete before ReadNode runs.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Corvale.Engine;

/// <summary>Reads one template file into a plan. docs/content.md describes the format.</summary>
internal sealed partial class TemplateReader
{
    private readonly ContentLibrary content;
    private readonly ContentFile file;
    /// <summary>
    /// Paths of the files being read, from the first template down to this one. Being immutable, it
    /// lets two sibling objects use the same base without seeing each other's entries.
    /// </summary>
    private readonly ImmutableList<string> chain;
    /// <summary>
    /// Shared with the readers of bases, so the elements must not be altered: expanded text goes
    /// into the plan, not back into the XML.
    /// </summary>
    private readonly Dictionary<ContentFile, XElement> read;
    /// <summary>
    /// Belongs to this file alone; a base sees only the arguments passed to it, already expanded by
    /// the file that uses it.
    /// </summary>
    private readonly Dictionary<string, string> parameters = [];

    private TemplateReader(ContentLibrary content, ContentFile file, ImmutableList<string> chain, Dictionary<ContentFile, XElement> read)
    {
        this.content = content;
        this.file = file;
        this.chain = chain;
        this.read = read;
    }

    [GeneratedRegex(@"\{([A-Za-z]\w*)\}")]
    private static partial Regex Placeholder { get; }

    public static NodePlan Read(ContentLibrary content, string name)
    {
        var file = content.TemplateFile(name) ?? throw new ContentException($"there is no template \"{name}\"");
        // "Effect/FlashOne" gives a plan named "FlashOne", even when the folder's default file is
        // the one read.
        var plan = new NodePlan(name[(name.LastIndexOf('/') + 1)..]);
        new TemplateReader(content, file, [file.Path], []).ReadFile(plan, [], new SourceLine(file.Path));
        return plan;
    }

    private void ReadFile(NodePlan plan, Dictionary<string, Written> arguments, SourceLine usedAt)
    {
        // A scene builds on the same few files many times over, as a text or a button: the game's scene read 170 files, of
        // which 35 differed, and the reader's buffers for each came to 16 KB. Each is read once for the template.
        if (!read.TryGetValue(file, out var root))
        {
            read[file] = root = file.ReadXml();
        }

        if (root.Name.LocalName is not ("Node" or "Scene"))
        {
            throw new ContentException(file.LineOf(root), "a template begins with <Node> or <Scene>");
        }

        // Set before the loop so that a default may contain {name}; a default may likewise use
        // parameters declared above it.
        parameters["name"] = plan.Name;
        foreach (var parameter in root.Elements("Parameter"))
        {
            var name = Required(parameter, "name");
            // Remove takes out each declared argument, so whatever is left afterwards has no
            // matching parameter and is reported below.
            parameters[name] = arguments.Remove(name, out var given) ? given.Text
                : Optional(parameter, "default") ?? throw new ContentException(usedAt, $"{file.Path} needs a value for \"{name}\"");
        }

        // On an empty dictionary FirstOrDefault gives a pair whose Key is null, hence the test on
        // Key.
        if (arguments.FirstOrDefault() is { Key: not null } unknown)
        {
            throw new ContentException(unknown.Value.Where, $"{file.Path} has no parameter \"{unknown.Key}\"");
        }

        ReadNode(root, plan);
    }

    private void ReadNode(XElement element, NodePlan plan)
    {
        var settings = SettingsOf(element).Where(setting => setting.Key is not ("name" or "base" or "art")).ToList();
        // With base="Button" at="1 2" label="OK", "label" becomes an argument for the base and
        // "at" stays a setting of this object.
        var arguments = settings.Where(setting => !NodeSettings.IsKnown(setting.Key)).ToDictionary();

        // The order decides which value wins: the base first, then the art, then the element's own
        // settings, then its inner elements.
        if (Optional(element, "base") is { } baseName)
        {
            ReadBase(baseName, plan, arguments, file.LineOf(element));
        }
        else if (arguments.FirstOrDefault() is { Key: not null } unknown)
        {
            throw new ContentException(unknown.Value.Where, $"an object has no \"{unknown.Key}\"");
        }

        if (Optional(element, "art") is { } art)
        {
            ReadArt(art, plan, file.LineOf(element));
        }

        foreach (var (name, setting) in settings.Where(setting => NodeSettings.IsKnown(setting.Key)))
        {
            plan.Settings[name] = setting;
        }

        foreach (var inner in element.Elements())
        {
            if (inner.Name == "Node")
            {
                ReadNode(inner, ChildOf(plan, inner));
            }
            else if (inner.Name != "Parameter")
            {
                ReadObject(inner, plan.Behaviour(inner.Name.LocalName, file.LineOf(inner)));
            }
        }
    }

    // Only the last name of a path may be new, so that a slip of the pen cannot quietly grow a second branch.
    private NodePlan ChildOf(NodePlan plan, XElement element)
    {
        // For "Panel/Box/Text", Panel and Box must already be in the plan, while Text is found or
        // added.
        var names = Required(element, "name").Split('/');
        foreach (var name in names[..^1])
        {
            plan = plan.Children.Find(child => child.Name == name)
                ?? throw new ContentException(file.LineOf(element), $"\"{plan.Name}\" has no child \"{name}\"");
        }

        return plan.Child(names[^1]);
    }

    private void ReadBase(string name, NodePlan plan, Dictionary<string, Written> arguments, SourceLine where)
    {
        var baseFile = content.TemplateFile(name) ?? throw new ContentException(where, $"there is no template \"{name}\"");
        // Compares file paths, not names, as several names may lead to one folder default. Without
        // this check a cycle would recurse without end.
        if (chain.Contains(baseFile.Path))
        {
            throw new ContentException(where, $"\"{name}\" builds on itself");
        }

        new TemplateReader(content, baseFile, chain.Add(baseFile.Path), read).ReadFile(plan, arguments, where);
    }

    private void ReadArt(string name, NodePlan plan, SourceLine where)
    {
        if (content.Find($"{name}.svg") is null)
        {
            throw new ContentException(where, $"there is no picture \"{name}\"");
        }

        AddParts(plan, content.Sheet(name).Parts, Vector2.Zero);

        void AddParts(NodePlan parent, IEnumerable<SheetPart> parts, Vector2 origin)
        {
            foreach (var part in parts)
            {
                var centre = BoundsOf(part.Picture).Centre;
                var child = parent.Child(part.Data.GetValueOrDefault("name") ?? part.Id);
                // Centres are measured on the whole sheet but a child's position is relative to
                // its parent: centres 130 50 and 100 40 give "30 10". The invariant culture keeps
                // the decimal sign a point.
                child.Settings["at"] = new(string.Create(CultureInfo.InvariantCulture, $"{centre.X - origin.X} {centre.Y - origin.Y}"), where);
                // Written even when false, so that it replaces a value from the base.
                child.Settings["hidden"] = new(part.Hidden ? "true" : "false", where);
                // Behaviour settings ignore case, so a later picture="..." in the template
                // replaces this entry.
                child.Behaviour(nameof(Sprite), where).Settings[nameof(Sprite.Picture)] = new($"{name}#{part.Id}", where);
                child.Behaviour(nameof(ArtPart), where).Settings[nameof(ArtPart.Source)] = new($"{name}#{part.Id}", where);
                // Passes the centre on the sheet, not the offset just written, because the inner
                // parts are measured on the sheet too.
                AddParts(child, part.Parts, centre);
            }
        }
    }

    /// <summary>Read ahead on the pool, a part is parsed once the young generation has room for it.</summary>
    private static Rect BoundsOf(Picture picture)
    {
        if (picture.HasBounds)
        {
            return picture.Bounds;
        }

        // The return value is computed before the room is disposed, so the parsing happens while
        // it is held.
        using var room = YoungRoom.Make(picture.ParsingBytes);
        return picture.Bounds;
    }

    /// <summary>
    /// Settings replace those of the same name, but records are appended, so a behaviour that
    /// amends its base keeps the base's records first.
    /// </summary>
    private void ReadObject(XElement element, ObjectPlan plan)
    {
        foreach (var (name, setting) in SettingsOf(element))
        {
            plan.Settings[name] = setting;
        }

        foreach (var inner in element.Elements())
        {
            var record = new ObjectPlan(inner.Name.LocalName, file.LineOf(inner));
            ReadObject(inner, record);
            plan.Records.Add(record);
        }
    }

    private IEnumerable<KeyValuePair<string, Written>> SettingsOf(XElement element) =>
        element.Attributes().Select(attribute => KeyValuePair.Create(attribute.Name.LocalName, new Written(Expand(attribute), file.LineOf(attribute))));

    /// <summary>
    /// Null means that the attribute is absent; an empty attribute gives an empty string, which
    /// Required accepts.
    /// </summary>
    private string? Optional(XElement element, string name) => element.Attribute(name) is { } attribute ? Expand(attribute) : null;

    private string Required(XElement element, string name) =>
        Optional(element, name) ?? throw new ContentException(file.LineOf(element), $"<{element.Name}> needs a {name}");

    // Most values name no parameter, and the replacing would make its matcher and a closure for each.
    private string Expand(XAttribute attribute) => attribute.Value.Contains('{') ? Substituted(attribute) : attribute.Value;

    /// <summary>
    /// Group 1 is the name without braces. Inserted values are not scanned again, so braces inside
    /// an argument stay as text.
    /// </summary>
    private string Substituted(XAttribute attribute) => Placeholder.Replace(attribute.Value, match =>
        parameters.GetValueOrDefault(match.Groups[1].Value)
            ?? throw new ContentException(file.LineOf(attribute), $"there is no parameter {match.Value}"));
}
