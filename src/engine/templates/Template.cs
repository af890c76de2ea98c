namespace Corvale.Engine;

/// <summary>A tree of objects, described in content, of which any number of copies can be made. A scene is one too.</summary>
public sealed class Template
{
    /// <summary>What the name of a copy ends with.</summary>
    public const string CopySuffix = "(Clone)";

    private readonly NodePlan plan;

    internal Template(string name, NodePlan plan)
    {
        Name = name;
        this.plan = plan;
    }

    public string Name { get; }

    /// <summary>Makes a copy below a parent and runs its creation hooks, in tree order.</summary>
    public Node Spawn(Node parent)
    {
        var copy = Assemble(parent.World);
        copy.Name += CopySuffix;
        copy.Parent = parent;
        copy.AllBelow<Behaviour>().ToList().ForEach(behaviour => behaviour.Create());
        return copy;
    }

    /// <summary>Makes a copy with all its values set that is in no scene and has run no hook: enough to check it.</summary>
    public Node Assemble(World world) => new TemplateAssembler(world).Assemble(plan);

    /// <summary>The pictures and sheets that the settings of its behaviours name, which a copy reads.</summary>
    internal IEnumerable<(Type Kind, string Name)> Names(BehaviourCatalog catalog) => NamesIn(plan, catalog);

    private static IEnumerable<(Type, string)> NamesIn(NodePlan node, BehaviourCatalog catalog) =>
        node.Behaviours.SelectMany(behaviour => catalog.Find(behaviour.Type) is { } type ? NamesIn(behaviour, type) : [])
            .Concat(node.Children.SelectMany(child => NamesIn(child, catalog)));

    private static IEnumerable<(Type, string)> NamesIn(ObjectPlan plan, Type type)
    {
        foreach (var (name, setting) in plan.Settings)
        {
            if (Member.Find(type, name) is { } member && ContentKind(member.Type) is { } kind)
            {
                foreach (var item in member.Type.IsArray ? setting.Text.Split(',', StringSplitOptions.TrimEntries) : [setting.Text])
                {
                    if (item.Length > 0)
                    {
                        yield return (kind, item);
                    }
                }
            }
        }

        foreach (var record in plan.Records)
        {
            if (Member.Find(type, record.Type + "s") is { Type: { IsArray: true } array })
            {
                foreach (var named in NamesIn(record, array.GetElementType()!))
                {
                    yield return named;
                }
            }
        }
    }

    private static Type? ContentKind(Type type) => (type.IsArray ? type.GetElementType() : type) switch
    {
        var kind when kind == typeof(Picture) || kind == typeof(PictureSheet) => kind,
        _ => null,
    };
}

public static class TemplateLibrary
{
    /// <summary>The file that stands in for every template of its folder that has no file of its own.</summary>
    public const string FolderDefault = "_any";

    /// <summary>The template of a name ("Effect/FlashOne").</summary>
    public static Template Template(this ContentLibrary content, string name) =>
        content.Remember(name, () => new Template(name, TemplateReader.Read(content, name)));

    public static bool HasTemplate(this ContentLibrary content, string name) => content.TemplateFile(name) is not null;

    /// <summary>
    /// Has a template read on another thread, with where the parts of its art lie and the pictures that its behaviours
    /// name, so that its first copy costs the frame only the copying.
    /// </summary>
    public static Task ReadAheadTemplate(this World world, string name)
    {
        var (content, catalog) = (world.Content, world.Catalog);
        return world.Device.Workers.Hint(() =>
        {
            foreach (var (_, named) in content.Template(name).Names(catalog))
            {
                _ = content.ReadSheet(named);
            }
        });
    }

    internal static ContentFile? TemplateFile(this ContentLibrary content, string name) =>
        content.Find($"{name}.xml") ?? content.Find($"{name[..(name.LastIndexOf('/') + 1)]}{FolderDefault}.xml");
}
