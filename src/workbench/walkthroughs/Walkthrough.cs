namespace Corvale.Workbench;

/// <summary>One line of a walkthrough, understood.</summary>
public sealed record Step(SourceLine Where, string Text, Action<Player> Perform)
{
    public string Verb => Text.Split(' ')[0];

    public bool OnlyWatches => Verb is "expect" or "wait" or "shot";
}

/// <summary>A text of steps, one a line. It is read whole before it is played, so a slip shows at once.</summary>
public static class Walkthrough
{
    public const string Extension = ".walk";

    /// <exception cref="ContentException">The file, or one it includes, is missing or malformed.</exception>
    public static List<Step> Load(string path) =>
        File.Exists(path) ? Parse(File.ReadAllText(path), path) : throw new ContentException($"{path}: there is no such file");

    /// <param name="path">Where the text is from: failures name it, and included files are looked for beside it.</param>
    public static List<Step> Parse(string text, string path) => [.. Read(text, path, [Path.GetFullPath(path)])];

    private static IEnumerable<Step> Read(string text, string path, string[] open) =>
        text.ReplaceLineEndings("\n").Split('\n').SelectMany((line, i) => ReadLine(line, new SourceLine(path, i + 1), open));

    private static IEnumerable<Step> ReadLine(string line, SourceLine where, string[] open)
    {
        try
        {
            return Word.Split(line) switch
            {
                [] => [],
                [{ Text: "include" }, var other] => Include(other.Text, where, open),
                var words => [new Step(where, string.Join(' ', words), StepForm.Read(words))],
            };
        }
        catch (FormatException error)
        {
            throw new ContentException(where, error.Message, error);
        }
    }

    private static IEnumerable<Step> Include(string name, SourceLine where, string[] open)
    {
        var path = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(where.Path) ?? "", name));
        path = File.Exists(path) ? path : path + Extension;
        if (!File.Exists(path))
        {
            throw new ContentException(where, $"there is no file \"{name}\" to include");
        }

        return open.Contains(path)
            ? throw new ContentException(where, $"\"{name}\" ends up including itself")
            : Read(File.ReadAllText(path), Path.GetRelativePath(".", path), [.. open, path]);
    }
}
