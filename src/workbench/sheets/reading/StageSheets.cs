using System.Text.RegularExpressions;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>Makes the reading sheets of stages by playing their own walkthroughs, several at once.</summary>
internal sealed partial class StageSheets(WalkthroughRunner runner, string walkthroughs, TextWriter output)
{
    /// <summary>Where each stage's own walkthrough is, as "2_8.walk".</summary>
    public static string WalkthroughsFolder =>
        Path.GetFullPath(Path.Combine(ContentFolder.Locate(), "..", "tests", "walkthroughs", "stages"));

    [GeneratedRegex(@"^SS\d+$")]
    private static partial Regex SideStory { get; }

    /// <summary>
    /// The walkthroughs that a word names: "2" those of chapter 2's stages, "SS" those of the side stories, "2_8" or "SS3" one
    /// stage's, and "2_8-kitchen" one of those that play a stage in another order.
    /// </summary>
    /// <exception cref="ContentException">It names none.</exception>
    public IEnumerable<string> Named(string word)
    {
        List<string> stages = word switch
        {
            "SS" => [.. Directory.EnumerateFiles(walkthroughs, $"SS*{Walkthrough.Extension}")
                .Select(Path.GetFileNameWithoutExtension).OfType<string>().Where(name => SideStory.IsMatch(name))
                .OrderBy(name => int.Parse(name[2..], System.Globalization.CultureInfo.InvariantCulture))],
            _ when int.TryParse(word, System.Globalization.CultureInfo.InvariantCulture, out var chapter) =>
                StoryMap.StagesOf(chapter).Where(stage => File.Exists(WalkthroughOf(stage))).ToList(),
            _ => [word],
        };
        return stages.Count > 0 && stages.All(stage => File.Exists(WalkthroughOf(stage)))
            ? stages
            : throw new ContentException($"\"{word}\" names no walkthrough in {walkthroughs}");
    }

    /// <summary>Writes the pages of each walkthrough into a folder of its name, inside this one.</summary>
    /// <returns>The program's exit status.</returns>
    public int Make(IEnumerable<string> walkthroughs, string folder) =>
        runner.ForEach(walkthroughs, walkthrough => Make(walkthrough, Path.Combine(folder, walkthrough))).Finish();

    private string WalkthroughOf(string stage) => Path.Combine(walkthroughs, stage + Walkthrough.Extension);

    // "2_8" of "2_8-kitchen".
    private static string StageOf(string walkthrough) => walkthrough.Split('-')[0];

    private string? Make(string walkthrough, string folder)
    {
        var (file, stage) = (WalkthroughOf(walkthrough), StageOf(walkthrough));
        using var sheet = new ReadingSheet(folder, walkthrough, stage);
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
            problem = failure.Message + runner.KeepScreen(recorder.Player, $"sheets-{walkthrough}");
        }

        recorder.Finish(TalkTable.NameOf(stage));
        sheet.Finish();
        lock (output)
        {
            output.WriteLine($"{walkthrough}: {sheet.Rows} rows shown, {sheet.Unshown} not, {sheet.Views} views and "
                + $"{sheet.Moments} moments of scenes that play by themselves, on {sheet.Pages} pages in {folder}");
        }

        return problem;
    }
}
