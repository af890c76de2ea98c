using System.Collections.Concurrent;

namespace Corvale.Workbench;

/// <summary>What one rule looks at, and what it has found. Safe to use from many threads.</summary>
public sealed class Inspection(ContentLibrary content)
{
    private readonly ConcurrentBag<string> problems = [];

    public ContentLibrary Content => content;

    /// <summary>Every template and scene that can be built, as objects that have run no hook. All rules share them.</summary>
    public IEnumerable<BuiltTemplate> Templates => TemplateSurvey.Of(content).Built;

    internal List<string> Problems => [.. problems.Distinct().Order(StringComparer.Ordinal)];

    /// <summary>The files with an extension (".svg"), perhaps only those whose content name begins so ("Bg/").</summary>
    public IEnumerable<ContentFile> Files(string extension, string prefix = "") => content.Files.Where(file =>
        file.Name.EndsWith(extension, StringComparison.Ordinal) && file.Name.StartsWith(prefix, StringComparison.Ordinal));

    public void Report(SourceLine where, string problem) => problems.Add($"{where}: {problem}");

    /// <summary>Looks at the items side by side. An exception is reported as that item's problem, and the others go on.</summary>
    public void Each<T>(IEnumerable<T> items, Action<T> inspect) => Parallel.ForEach(items, item =>
    {
        try
        {
            inspect(item);
        }
        catch (Exception fault)
        {
            var subject = (item as ContentFile)?.Path ?? $"{item}";
            problems.Add(fault is ContentException ? fault.Message : $"{subject}: {Faults.Describe(fault)}");
        }
    });
}
