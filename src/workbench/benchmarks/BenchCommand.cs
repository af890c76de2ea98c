/*
 * Builds the bench command and sends it down one of three ways. Run plays the walkthroughs, then
 * measures the chapters if the whole story was played, and the sample scene last. MeasureChapters
 * does the chapters alone. For each chapter, ChapterStarts starts the program that ChapterProgram
 * describes, and that child process ends up in MeasureAlone, whose standard output the parent
 * reads.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Corvale.Workbench;

internal static class BenchCommand
{
    public static Command Create()
    {
        var walkthroughs = new Argument<string[]>("WALKTHROUGH")
        {
            Description = "Played one after another. Without any: the whole story, to the true ending.",
            DefaultValueFactory = _ => [WholeStory],
        };
        var sampleOnly = new Option<bool>("--sample") { Description = "Measure only the engine, on the sample scene." };
        var chaptersOnly = new Option<bool>("--chapters") { Description = "Measure only the memory of each chapter from its own start." };
        var paced = new Option<double?>("--paced")
        {
            Description = "Let frames wait for their time as the window does: all of them, or those of SECONDS after each tap.",
            HelpName = "SECONDS",
            Arity = ArgumentArity.ZeroOrOne,
        };
        // Left out of the help, as ChapterProgram passes it to the child processes.
        var chapter = new Option<int>("--chapter") { Hidden = true };
        var command = new Command("bench", "Play with every frame drawn, and print frame times, loading times and memory.")
        {
            walkthroughs, sampleOnly, chaptersOnly, paced, chapter,
        };
        // The first match wins: a chapter number above 0, then --chapters, then the rest. Without
        // --chapter the value is 0 and falls through. --sample hands Run an empty list, which
        // skips the walkthroughs. For --paced, a missing result means that it was not given, and a
        // result without a value that it stood alone: "--paced 2" gives two seconds, "--paced" an
        // infinite time.
        command.SetAction(line => line.GetValue(chapter) is > 0 and var alone ? MeasureAlone(alone)
            : line.GetValue(chaptersOnly) ? MeasureChapters()
            : Run(line.GetValue(sampleOnly) ? [] : line.GetRequiredValue(walkthroughs), Pacing(line.GetResult(paced), line.GetValue(paced))));
        return command;
    }

    /// <summary>
    /// Relative to the current folder. Run compares against this text to recognise the whole story.
    /// </summary>
    private static string WholeStory =>
        Path.GetRelativePath(".", Path.Combine(ContentFolder.Locate(), "../tests/walkthroughs/routes/true-end.walk"));

    private static int MeasureChapters()
    {
        try
        {
            ChapterStarts.Measure(new Figures(Console.Out), ChapterProgram);
            return 0;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    // A chapter by itself prints only its figure and what it was made of, for the process that started it.
    private static int MeasureAlone(int chapter)
    {
        try
        {
            // ChapterStarts.Run takes the output apart by lines, so it must stay at exactly these
            // three, in this order, with a bare whole number first.
            var (megabytes, parts, highest) = Playthrough.MostMemory(ChapterStarts.Steps(chapter));
            Console.WriteLine(megabytes);
            Console.WriteLine(parts);
            Console.WriteLine(highest);
            return 0;
        }
        catch (PlayException failure)
        {
            // Goes to standard output, unlike the other failures, because that is the stream the
            // parent reads and puts into its own message.
            Console.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>This program again, on the same runtime, measuring one chapter.</summary>
    private static ProcessStartInfo ChapterProgram(int chapter)
    {
        // A program that carries its own runtime starts by itself; the shared one is told which program to run.
        string[] program = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [typeof(BenchCommand).Assembly.Location]
            : [];
        return new ProcessStartInfo(Environment.ProcessPath!, [.. program, "bench", "--chapter", $"{chapter}"]);
    }

    /// <summary>Not given: none; given alone: every frame.</summary>
    private static TimeSpan Pacing(object? given, double? seconds) => given is null ? TimeSpan.Zero
        : seconds is { } after ? TimeSpan.FromSeconds(after)
        : Timeout.InfiniteTimeSpan;

    private static int Run(string[] walkthroughs, TimeSpan paced)
    {
        var figures = new Figures(Console.Out);
        try
        {
            // First, so that it meets a process that has loaded nothing yet.
            if (walkthroughs.Length > 0)
            {
                Playthrough.Measure(walkthroughs, figures, paced);
            }

            // The same path typed by hand counts too, but a second walkthrough beside it rules the
            // chapters out.
            if (walkthroughs is [var only] && only == WholeStory)
            {
                ChapterStarts.Measure(figures, ChapterProgram);
            }

            // Reached with --sample as well; a walkthrough or chapter that fails skips it.
            SampleScene.Measure(GameContent.Installed.Library, figures);
            return 0;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
