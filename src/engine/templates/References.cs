/*
 * Converts the text of a setting into a value of the member's type: arrays are split and read item
 * by item, value types and strings are parsed as literals, and other types are looked up in the
 * object tree or the content library. Paths are resolved as soon as they are read, so the tree
 * must be complete first. TemplateAssembler adds the source line to a FormatException thrown here.
 */
namespace Corvale.Engine;

/// <summary>Reads a template's values as seen from one of its objects: paths, content names, calls, and lists of them.</summary>
internal sealed class References(Node owner)
{
    public Node Owner => owner;

    private ContentLibrary Content => owner.World.Content;

    public static Array ArrayOf(Type arrayType, IEnumerable<object?> items)
    {
        var source = items.ToArray();
        var array = Array.CreateInstanceFromArrayType(arrayType, source.Length);
        // Array.Copy unboxes or casts each item to the element type, which the object array itself
        // could not offer a typed member.
        Array.Copy(source, array, source.Length);
        return array;
    }

    public static Node NodeAt(Node owner, string path) => path switch
    {
        "/" => TopOf(owner),
        ['/', .. var below] => TopOf(owner).FindChild(below),
        _ => owner.FindChild(path),
    } ?? throw new FormatException($"there is no object \"{path}\" as seen from \"{owner.Name}\"");

    /// <summary>
    /// The order of the arms matters: an empty string setting reaches Literals, while empty text
    /// for a reference type gives null.
    /// </summary>
    public object? Read(Type type, string text) => type switch
    {
        { IsArray: true } => ArrayOf(type, Split(text, ',').Select(item => Read(type.GetElementType()!, item))),
        _ when type.IsValueType || type == typeof(string) => Literals.Parse(type, text),
        _ when text.Length == 0 => null,
        _ when type == typeof(Node) => NodeAt(owner, text),
        _ when type == typeof(Picture) => Content.Picture(text),
        _ when type == typeof(PictureSheet) => Content.Sheet(text),
        _ when type == typeof(Template) => Content.Template(text),
        _ when type == typeof(Action) => Delegate.Combine([.. Split(text, ';').Select(ReadCall)]),
        _ when type.IsAssignableTo(typeof(Behaviour)) => NodeAt(owner, text).Behaviours.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new FormatException($"\"{text}\" has no {type.Name}"),
        _ => throw new FormatException($"content cannot set a {type.Name}"),
    };

    private static string[] Split(string text, char separator) =>
        string.IsNullOrWhiteSpace(text) ? [] : text.Split(separator, StringSplitOptions.TrimEntries);

    private static Node TopOf(Node node) => node.Parent is { } parent ? TopOf(parent) : node;

    private Action ReadCall(string text)
    {
        var call = WrittenCall.Parse(text);
        if (call.Tag is { } tag)
        {
            // A tag is looked up at each call, but a path below is resolved and checked during
            // assembly.
            return () => owner.World.Tagged(tag).Send(call.Method, call.Argument);
        }

        var target = call.TargetFrom(owner);
        target.MustReceive(call.Method, call.Argument);
        return () => target.Send(call.Method, call.Argument);
    }
}
