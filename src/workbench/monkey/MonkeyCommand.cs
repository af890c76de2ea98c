/*
 * Builds the "monkey" command, whose action takes one of two paths. Walkthroughs given to --along
 * go to a Troop, which splits the taps into many short outings; otherwise a single Monkey plays on
 * from START in one Player. The result of either path becomes the exit status.
 */
using System.CommandLine;

namespace Corvale.Workbench;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { HelpName = "N", Description = "The same seed gives the same run." };
        var taps = new Option<int>("--taps") { HelpName = "N", Description = "How many.", DefaultValueFactory = _ => 1000 };
        var start = new Argument<string>("START")
        {
            Description = "A stage to start in, or a walkthrough to play first.",
            DefaultValueFactory = _ => "",
        };
        var along = new Option<string[]>("--along")
        {
            HelpName = "FILE",
            AllowMultipleArgumentsPerToken = true,
            Description = "In place of one run: many short ones, from points along these walkthroughs or folders of them.",
        };
        var command = new Command("monkey", "Tap at random, and print the run as a walkthrough.") { seed, taps, along, start };
        command.SetAction(line =>
        {
            var runner = new WalkthroughRunner(GameContent.Installed, Console.Out);
            // The pattern matches only an array with at least one entry, so a null or empty list
            // falls through to the single run. START is not read when --along has files.
            return line.GetValue(along) is [_, ..] files
                ? new Troop(runner, line.GetValue(seed), Console.Out).Run(files, line.GetValue(taps))
                : Run(runner, line.GetValue(seed), line.GetValue(taps), line.GetValue(start)!);
        });
        return command;
    }

    private static int Run(WalkthroughRunner runner, int seed, int taps, string start)
    {
        var isFile = start.EndsWith(Walkthrough.Extension, StringComparison.Ordinal);
        using var player = new Player(isFile ? runner.ContentFor(start) : GameContent.Installed);
        try
        {
            // "x" becomes "start x", and an empty START is trimmed to a bare "start".
            var opening = isFile ? $"include {Word.For(Path.GetFullPath(start))}" : $"start {start}".TrimEnd();
            new Monkey(player, seed, Console.Out).Run([opening], taps);
            return 0;
        }
        catch (PlayException failure)
        {
            // Standard output carries the walkthrough, so the message goes to the error stream.
            // The player is disposed only on leaving the method, so its screen can still be kept
            // here.
            Console.Error.WriteLine(failure.Message + runner.KeepScreen(player, $"monkey-{seed}"));
            return 1;
        }
    }
}
