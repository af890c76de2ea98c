/*
 * Builds the sheets command, which turns its words into walkthrough names through
 * StageSheets.Named, has StageSheets.Make play them, and returns the exit status from that.
 */
using System.CommandLine;

namespace Corvale.Workbench;

internal static class SheetsCommand
{
    public static Command Create()
    {
        var words = new Argument<string[]>("STAGES… OUTDIR")
        {
            Arity = new ArgumentArity(2, 100_000),
            Description = "Chapters (2), the side stories (SS), stages (2_8, SS3) or other walkthroughs of the stages "
                + "(2_8-kitchen), as many as wanted; then the folder.",
        };
        var jobs = new Option<int>("--jobs")
        {
            HelpName = "N",
            Description = "How many stages to play at once.",
            DefaultValueFactory = _ => 4,
        };
        var command = new Command("sheets", "Make the reading sheets of stages: each row's screen beside its line.")
        {
            words, jobs,
        };
        command.SetAction(line =>
        {
            // The last word is the folder; an arity of at least two leaves a name before it.
            var (names, folder) = (line.GetRequiredValue(words)[..^1], line.GetRequiredValue(words)[^1]);
            var runner = new WalkthroughRunner(GameContent.Installed, Console.Out)
            {
                Parallelism = Math.Max(1, line.GetValue(jobs)),
            };
            var sheets = new StageSheets(runner, StageSheets.WalkthroughsFolder, Console.Out);
            // The names are all resolved before anything is played, so a wrong word stops the
            // command early. "2 2_8" names stage 2_8 twice, and Distinct keeps two runs from
            // writing into one folder.
            return sheets.Make([.. names.SelectMany(sheets.Named).Distinct()], folder);
        });
        return command;
    }
}
