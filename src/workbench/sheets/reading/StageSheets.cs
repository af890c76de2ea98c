using System.Text.RegularExpressions;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>Makes the reading sheets of stages by playing their own walkthroughs, several at once.</summary>
internal sealed partial class StageSheets(WalkthroughRunner runner, string walkthroughs, TextWriter output)
{
    /// <summary>Where each stage's own walkthrough is, as "2_8.walk".</summary>
    public static string WalkthroughsFolder => Path.Combine(ContentFolder.Locate(), "..", "tests", "walkthroughs", "stages");

    [GeneratedRegex(@"^SS\d+$")]
    private static partial Regex SideStory { get; }

    /// <summary>The stages that a word names: "2" those of chapter 2, "SS" the side stories, "2_8" or "SS3" one.</summary>
    /// <exception cref="ContentException">It names none that has a walkthrough of its own.</exception>
    public IEnumerable<string> Named(string word)
    {
        var stages = word switch
        {
            "SS" => [.. Directory.EnumerateFiles(walkthroughs, $"SS*{Walkthrough.Extension}")
                .Select(Path.GetFileNameWithoutExtension).OfType<string>().Where(name => SideStory.IsMatch(name))
                .OrderBy(name => int.Parse(name[2..], System.Globalization.CultureInfo.InvariantCulture))],
            _ when int.TryParse(word, System.Globalization.CultureInfo.InvariantCulture, out var chapter) =>
                StoryMap.StagesOf(chapter).Where(stage => File.Exists(WalkthroughOf(stage))).ToList(),
            _ when StoryMap.Read(word) is not null || (SideStory.IsMatch(word) && StageScripts.IsSideStory(word)) => [word],
            _ => [],
        };
        return stages.Count > 0 && stages.All(stage => File.Exists(WalkthroughOf(stage)))
            ? stages
            : throw new ContentException($"\"{word}\" names no stage with a walkthrough of its own in {walkthroughs}");
    }

    /// <summary>Writes the pages of each stage into a folder of its name, inside this one.</summary>
    /// <returns>The program's exit status.</returns>
    public int Make(IEnumerable<string> stages, string folder) =>
        runner.ForEach(stages, stage => Make(stage, Path.Combine(folder, stage))).Finish();

    private string WalkthroughOf(string stage) => Path.Combine(walkthroughs, stage + Walkthrough.Extension);

    private string? Make(string stage, string folder)
    {
        var file = WalkthroughOf(stage);
        using var sheet = new ReadingSheet(folder, stage);
        using var recorder = new TalkRecorder(runner.ContentFor(file), sheet.Add);
        string? problem = null;
        try
        {
            foreach (var step in Walkthrough.Load(file))
            {
                recorder.Player.Perform(step);
            }
        }
        catch (PlayException failure)
        {
            problem = failure.Message + runner.KeepScreen(recorder.Player, $"sheets-{stage}");
        }

        recorder.Finish(TalkTable.NameOf(stage));
        sheet.Finish();
        lock (output)
        {
            output.WriteLine($"{stage}: {sheet.Rows} rows shown, {sheet.Unshown} not, and {sheet.Views} views, "
                + $"on {sheet.Pages} pages in {folder}");
        }

        return problem;
    }
}
