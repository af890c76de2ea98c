using System.Diagnostics;

namespace Corvale.Workbench;

/// <summary>
/// Each chapter of the true route played from its own start, as by a player who comes back to it, in a process of its own:
/// a process's memory only grows, so what the chapters before had left would hide what one needs by itself.
/// </summary>
internal static class ChapterStarts
{
    public const int Chapters = 8;

    /// <summary>They only measure memory, which others beside them hardly change.</summary>
    private const int AtOnce = 4;

    private static string RoutesFolder => Path.Combine(ContentFolder.Locate(), "../tests/walkthroughs/routes");

    /// <summary>The first from an empty data folder, as the route begins; the others from the start of their first stage.</summary>
    public static List<Step> Steps(int chapter) => Walkthrough.Parse(
        $"disk\n{(chapter == 1 ? "" : $"start {chapter}_0")}\ninclude _chapter{chapter}.walk",
        Path.Combine(RoutesFolder, $"chapter{chapter}-alone.walk"));

    /// <param name="program">
    /// Runs <c>bench --chapter N</c>, which prints the most memory in megabytes alone on a line, on the next what it was
    /// made of, and on the third each part at its own highest.
    /// </param>
    public static void Measure(Figures figures, Func<int, ProcessStartInfo> program)
    {
        var memory = new (long Megabytes, string Parts, string Highest)[Chapters + 1];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = AtOnce };
        Parallel.For(1, Chapters + 1, parallel, chapter => memory[chapter] = Run(chapter, program(chapter)));

        figures.Heading("Memory from each chapter's own start");
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            figures.Print($"most memory from the start of chapter {chapter}", $"{memory[chapter].Megabytes} MB (under 200)");
            figures.Print("  made of", $"{memory[chapter].Parts}");
            figures.Print("  each at its highest", $"{memory[chapter].Highest}");
        }
    }

    private static (long Megabytes, string Parts, string Highest) Run(int chapter, ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        using var child = Process.Start(start) ?? throw new PlayException($"chapter {chapter} could not be started");
        var output = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        return child.ExitCode == 0 && output.Split('\n') is [var figure, var parts, var highest]
            && long.TryParse(figure, out var megabytes)
            ? (megabytes, parts.Trim(), highest.Trim())
            : throw new PlayException($"chapter {chapter} from its own start failed: {output}");
    }
}
