using System.CommandLine;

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
        var command = new Command("bench", "Play with every frame drawn, and print frame times, loading times and memory.")
        {
            walkthroughs, sampleOnly,
        };
        command.SetAction(line => Run(line.GetValue(sampleOnly) ? [] : line.GetRequiredValue(walkthroughs)));
        return command;
    }

    private static string WholeStory =>
        Path.GetRelativePath(".", Path.Combine(ContentFolder.Locate(), "../tests/walkthroughs/routes/true-end.walk"));

    private static int Run(string[] walkthroughs)
    {
        var figures = new Figures(Console.Out);
        try
        {
            // First, so that it meets a process that has loaded nothing yet.
            if (walkthroughs.Length > 0)
            {
                Playthrough.Measure(walkthroughs, figures);
            }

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
