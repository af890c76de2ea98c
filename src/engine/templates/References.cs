using System.Text.RegularExpressions;

namespace Corvale.Engine;

/// <summary>Reads a template's values as seen from one of its objects: paths, content names, calls, and lists of them.</summary>
internal sealed partial class References(Node owner, Node root)
{
    public Node Owner => owner;

    [GeneratedRegex(@"^(?:(?<target>[^:()]+):)?(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex CallPattern { get; }

    private ContentLibrary Content => owner.World.Content;

    public static Array ArrayOf(Type arrayType, IEnumerable<object?> items)
    {
        var source = items.ToArray();
        var array = Array.CreateInstanceFromArrayType(arrayType, source.Length);
        Array.Copy(source, array, source.Length);
        return array;
    }

    public object? Read(Type type, string text) => type switch
    {
        { IsArray: true } => ArrayOf(type, Split(text, ',').Select(item => Read(type.GetElementType()!, item))),
        _ when type.IsValueType || type == typeof(string) => Literals.Parse(type, text),
        _ when text.Length == 0 => null,
        _ when type == typeof(Node) => NodeAt(text),
        _ when type == typeof(Picture) => Content.Picture(text),
        _ when type == typeof(PictureSheet) => Content.Sheet(text),
        _ when type == typeof(Template) => Content.Template(text),
        _ when type == typeof(Action) => Delegate.Combine([.. Split(text, ';').Select(ReadCall)]),
        _ when type.IsAssignableTo(typeof(Behaviour)) => NodeAt(text).Behaviours.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new FormatException($"\"{text}\" has no {type.Name}"),
        _ => throw new FormatException($"content cannot set a {type.Name}"),
    };

    private static string[] Split(string text, char separator) =>
        string.IsNullOrWhiteSpace(text) ? [] : text.Split(separator, StringSplitOptions.TrimEntries);

    private static object? ReadArgument(Group argument) => argument.Value switch
    {
        "" => null,
        ['\'', .. var quoted, '\''] => quoted,
        "true" or "false" => Literals.Parse<bool>(argument.Value),
        var number when number.Contains('.') => Literals.Parse<float>(number),
        var number => Literals.Parse<int>(number),
    };

    private Node NodeAt(string path) => path switch
    {
        "/" => root,
        ['/', .. var below] => root.FindChild(below),
        _ => owner.FindChild(path),
    } ?? throw new FormatException($"there is no object \"{path}\" as seen from \"{owner.Name}\"");

    private Action ReadCall(string text)
    {
        if (CallPattern.Match(text) is not { Success: true } call)
        {
            throw new FormatException($"\"{text}\" is not a call such as \"Close\", \"../Box:Open(2)\" or \"@Tag:Show('name')\"");
        }

        var method = call.Groups["method"].Value;
        var argument = ReadArgument(call.Groups["argument"]);
        if (call.Groups["target"].Value is ['@', .. var tag])
        {
            return () => owner.World.Tagged(tag).Send(method, argument);
        }

        var target = call.Groups["target"].Success ? NodeAt(call.Groups["target"].Value) : owner;
        return target.Behaviours.Any(behaviour => Messages.Receives(behaviour.GetType(), method, argument?.GetType()))
            ? () => target.Send(method, argument)
            : throw new FormatException($"nothing on \"{target.Name}\" receives {method}({argument?.GetType().Name})");
    }
}
