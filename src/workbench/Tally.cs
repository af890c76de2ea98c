namespace Corvale.Workbench;

/// <summary>Prints results as they come in, from any thread, and ends with the line that scripts read.</summary>
internal sealed class Tally(TextWriter output)
{
    private readonly Lock gate = new();
    private int passed;
    private int failed;

    /// <summary>A subject with no problems has passed.</summary>
    public void Add(string subject, IReadOnlyCollection<string> problems)
    {
        lock (gate)
        {
            (problems.Count == 0 ? ref passed : ref failed)++;
            output.WriteLine($"{(problems.Count == 0 ? "ok    " : "FAILED")}  {subject}");
            foreach (var problem in problems)
            {
                output.WriteLine($"  {problem.ReplaceLineEndings("\n    ")}");
            }
        }
    }

    /// <returns>The program's exit status.</returns>
    public int Finish()
    {
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
