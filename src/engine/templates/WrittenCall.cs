using System.Text.RegularExpressions;

namespace Corvale.Engine;

/// <summary>A call as content writes it: "Close", "../Box:Open(2)", "@Tag:Show('name')".</summary>
/// <param name="Target">A path, or "@" and a tag.</param>
public sealed partial record WrittenCall(string Target, string Method, object? Argument)
{
    /// <summary>The tag by which the target is found when the call is made; null if the target is a path.</summary>
    public string? Tag => Target is ['@', .. var tag] ? tag : null;

    [GeneratedRegex(@"^(?:(?<target>[^:()]+):)?(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex Pattern { get; }

    /// <exception cref="FormatException">The text is not a call.</exception>
    public static WrittenCall Parse(string text) => Pattern.Match(text) is { Success: true, Groups: var parts }
        ? new(parts["target"].Success ? parts["target"].Value : ".", parts["method"].Value, ReadArgument(parts["argument"].Value))
        : throw new FormatException($"\"{text}\" is not a call such as \"Close\", \"../Box:Open(2)\" or \"@Tag:Show('name')\"");

    /// <summary>The object at the call's path, as seen from an object of a template that is being assembled.</summary>
    public Node TargetFrom(Node owner) => References.NodeAt(owner, Target);

    private static object? ReadArgument(string text) => text switch
    {
        "" => null,
        ['\'', .. var quoted, '\''] => quoted,
        "true" or "false" => Literals.Parse<bool>(text),
        _ when text.Contains('.') => Literals.Parse<float>(text),
        _ => Literals.Parse<int>(text),
    };
}
