/*
 * Turns the words of a walkthrough's line into an action on a player, by reflection over the
 * methods that carry a step attribute. The forms are gathered once, when the type is first used.
 * Reading picks the forms whose name begins the line, converts the remaining words to their
 * parameter types, and binds the first form that accepts them. That happens while a walkthrough is
 * loaded; the method itself runs only when the returned action is called.
 */
using System.Globalization;
using System.Reflection;

namespace Corvale.Workbench;

/// <summary>One way of writing a step, such as "tap X Y", read off a method with a <see cref="StepAttribute"/>.</summary>
internal sealed class StepForm
{
    private static readonly string[] DateFormats = ["yyyy-MM-ddTHH:mm:ss", "yyyy-MM-ddTHH:mm", "yyyy-MM-dd"];

    private readonly MethodInfo method;
    private readonly ParameterInfo[] parameters;
    private readonly Word[] name;

    private StepForm(MethodInfo method, StepAttribute attribute)
    {
        this.method = method;
        // The player is not written in the line, so parameter i here belongs to word i after the
        // name.
        parameters = method.GetParameters()[1..];
        name = [.. Word.Split(attribute.Name)];
    }

    /// <summary>
    /// Expectations are found too, since their attribute derives from StepAttribute. Of forms with
    /// one name, the one with fewer parameters comes first, both in the help and when Read tries
    /// them.
    /// </summary>
    public static IReadOnlyList<StepForm> All { get; } =
    [
        .. from type in typeof(StepForm).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
           from attribute in method.GetCustomAttributes<StepAttribute>()
           orderby attribute.Name, method.GetParameters().Length
           select new StepForm(method, attribute),
    ];

    /// <summary>What the words tell a player to do.</summary>
    /// <exception cref="FormatException">They are no step; the message says what would be one.</exception>
    public static Action<Player> Read(List<Word> words)
    {
        var isNegated = words is [{ Text: "expect" }, { Text: "not" }, ..];
        var plain = isNegated ? [words[0], .. words[2..]] : words;
        // Words are equal only if their quoting is too, so a quoted "tap" names no step. A line
        // shorter than the name cannot match, which keeps the slice below in range.
        var named = All.Where(form => plain.Take(form.name.Length).SequenceEqual(form.name)).ToList();
        foreach (var form in named)
        {
            if (form.Arguments(plain[form.name.Length..]) is { } arguments)
            {
                return form.Bind(arguments, isNegated);
            }
        }

        throw new FormatException(named.Count > 0
            ? $"write this step as {string.Join(" or ", named.Select(form => $"\"{form}\""))}"
            : $"\"{string.Join(' ', words)}\" is no step; ./workbench play --help lists them");
    }

    /// <summary>
    /// The parameters' own names appear here in capitals, so renaming one changes the help and the
    /// error messages.
    /// </summary>
    public override string ToString() =>
        string.Join(' ', [.. name, .. parameters.Select(parameter => new Word(parameter.Name!.ToUpperInvariant()))]);

    /// <summary>
    /// Null means that the word does not fit the type. For a Setting, 12 is whole, 1.5 is real,
    /// 3000000000 is real because it overflows an int, and "12" in quotes stays text.
    /// </summary>
    private static object? Convert(Word word, Type type) => type switch
    {
        _ when type == typeof(string) => word.Text,
        _ when type == typeof(Setting) => word.IsQuoted ? new Setting(word.Text)
            : Convert(word, typeof(int)) is int whole ? new Setting(whole)
            : Convert(word, typeof(float)) is float real ? new Setting(real)
            : new Setting(word.Text),
        _ when type == typeof(int) => int.TryParse(word.Text, CultureInfo.InvariantCulture, out var whole) ? whole : null,
        _ when type == typeof(float) =>
            float.TryParse(word.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                ? number
                : null,
        _ when type == typeof(DateTime) =>
            DateTime.TryParseExact(word.Text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
                ? time
                : null,
        _ => throw new NotSupportedException($"A step cannot take a {type.Name}."),
    };

    /// <summary>
    /// Null means that the form does not fit; an empty array is a match, for a step with no words
    /// after its name. A closing string array needs at least one word.
    /// </summary>
    private object?[]? Arguments(List<Word> words)
    {
        var takesRest = parameters is [.., var last] && last.ParameterType == typeof(string[]);
        if (takesRest ? words.Count < parameters.Length : words.Count != parameters.Length)
        {
            return null;
        }

        var arguments = parameters.Select((parameter, i) => parameter.ParameterType == typeof(string[])
            ? words[i..].Select(word => word.Text).ToArray()
            : Convert(words[i], parameter.ParameterType)).ToArray();
        return arguments.Contains(null) ? null : arguments;
    }

    private Action<Player> Bind(object?[] arguments, bool isNegated)
    {
        return method.ReturnType == typeof(Observation)
            ? player => player.Expect(() => (Observation)Call(player)!, toHold: !isNegated)
            : player => Call(player);

        // Without this flag a PlayException would arrive inside a TargetInvocationException, and
        // the runner's catch for it would not see it.
        object? Call(Player player) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [player, .. arguments], null);
    }
}
