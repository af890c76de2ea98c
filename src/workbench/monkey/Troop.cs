using System.Collections.Concurrent;
using static System.FormattableString;

namespace Corvale.Workbench;

/// <summary>
/// Shares the taps out among walkthroughs, and most to the long ones, which are the puzzles. Each share is spent in short
/// outings: the walkthrough is played up to a random step, and a monkey takes over. So they get behind every lock.
/// </summary>
internal sealed class Troop(WalkthroughRunner runner, int seed, TextWriter output)
{
    private const int LongestOuting = 250;
    private const int MostWeight = 150;

    // A walkthrough counts as if it had this many more steps, since one "read" can be a whole stage.
    private const int BaseWeight = 12;

    private readonly ConcurrentBag<(string Scene, string Target)> made = [];

    /// <returns>The program's exit status.</returns>
    public int Run(IEnumerable<string> filesAndFolders, int taps)
    {
        var walks = WalkthroughRunner.FilesIn(filesAndFolders).ToDictionary(file => file, Walkthrough.Load);
        var tapsPerWeight = (double)taps / walks.Values.Sum(Weight);
        var tally = runner.ForEach(
            walks.Keys.OrderByDescending(file => Weight(walks[file])),
            file => Spend((int)Math.Ceiling(tapsPerWeight * Weight(walks[file])), file, walks[file]));

        var scenes = made.CountBy(tap => tap.Scene).OrderByDescending(scene => scene.Value);
        output.WriteLine(Invariant($"{made.Count} taps on {made.Distinct().Count()} different things: ")
            + string.Join(", ", scenes.Select(scene => Invariant($"{scene.Key} {scene.Value}"))));
        return tally.Finish();
    }

    private static int Weight(List<Step> steps) => Math.Min(BaseWeight + steps.Count(step => step.Verb == "tap"), MostWeight);

    // Once the game runs, before any step but an expectation.
    private static List<int> Handovers(List<Step> steps)
    {
        var start = steps.FindIndex(step => step.Verb == "start");
        var points = Enumerable.Range(0, steps.Count).Where(i => i > start && steps[i].Verb != "expect");
        return [.. points.DefaultIfEmpty(steps.Count)];
    }

    private string? Spend(int taps, string file, List<Step> steps)
    {
        // By the name alone, so that a walkthrough's outings stay the same whatever others there are.
        var name = Path.GetFileNameWithoutExtension(file);
        var random = new Random(name.Aggregate(seed, (hash, letter) => unchecked(hash * 31 + letter)));
        var handovers = Handovers(steps);
        while (taps > 0)
        {
            using var player = new Player(runner.ContentFor(file));
            using var record = new StringWriter();
            var monkey = new Monkey(player, random.Next(), record) { GetsBored = true };
            try
            {
                // Late more often than early: many walkthroughs begin alike.
                var handover = handovers[Math.Max(random.Next(handovers.Count), random.Next(handovers.Count))];
                var opening = steps.Take(handover).Select(step => step.Text);
                monkey.Run(opening, Math.Min(taps, LongestOuting));
            }
            catch (PlayException failure)
            {
                var kept = Invariant($"monkey-{seed}-{name}");
                return failure.Message + runner.KeepScreen(player, kept) + runner.KeepSteps(record.ToString(), kept);
            }

            monkey.Taps.ForEach(made.Add);
            taps -= monkey.Taps.Count;
        }

        return null;
    }
}
