/*
 * Builds the "play" command of the command line: what it accepts, its help, and the action that
 * hands the parsed values to a new WalkthroughRunner, whose result becomes the exit status.
 */
using System.CommandLine;

namespace Corvale.Workbench;

internal static class PlayCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("FILE")
        {
            Arity = ArgumentArity.OneOrMore,
            Description = $"Walkthroughs, or folders of them. Their steps:\n{string.Join('\n', StepForm.All)}\ninclude OTHER",
        };
        // FILE takes any number of words, so a misspelt option such as "--shot" would otherwise
        // count as a file and fail as a missing one. A walkthrough whose own name begins with "-"
        // has to be written with its folder, as "./-name.walk".
        files.Validators.Add(result =>
        {
            if (result.Tokens.FirstOrDefault(token => token.Value.StartsWith('-')) is { } unknown)
            {
                result.AddError($"There is no option '{unknown.Value}'.");
            }
        });
        var shots = new Option<string>("--shots") { HelpName = "DIR", Description = "Keep a picture after every step." };
        var skip = new Option<bool>("--skip") { Description = "Use the skip button wherever a plain \"read\" finds it offered." };
        var fidget = new Option<bool>("--fidget") { Description = "Reopen every close-up, and try the wrong items first." };
        var command = new Command("play", "Play walkthroughs with no window and simulated time, side by side.")
        {
            files, shots, skip, fidget,
        };
        command.SetAction(line =>
        {
            var runner = new WalkthroughRunner(GameContent.Installed, Console.Out)
            {
                ShotsFolder = line.GetValue(shots),
                SkipsTalk = line.GetValue(skip),
                Fidgets = line.GetValue(fidget),
            };
            return runner.Run(line.GetValue(files)!);
        });
        return command;
    }
}
