using System.Collections.Concurrent;
using System.Diagnostics;
using Corvale.Game.Online;

namespace Corvale.Workbench;

/// <summary>Plays walkthrough files side by side, each on a new device.</summary>
internal sealed class WalkthroughRunner(GameContent content, TextWriter output)
{
    private readonly ConcurrentDictionary<string, Lazy<GameContent>> overlays = new();

    public string? ShotsFolder { get; init; }

    public bool SkipsTalk { get; init; }

    public bool Fidgets { get; init; }

    /// <summary>How many files are worked through at once.</summary>
    public int Parallelism { get; init; } = Environment.ProcessorCount;

    public string FailuresFolder { get; init; } = Path.Combine(ContentFolder.Locate(), "..", "artifacts", "failures");

    /// <returns>The program's exit status.</returns>
    public int Run(IEnumerable<string> filesAndFolders) => ForEach(FilesIn(filesAndFolders), Play).Finish();

    public static List<string> FilesIn(IEnumerable<string> filesAndFolders) =>
        [.. filesAndFolders.SelectMany(FilesIn).Distinct()];

    /// <summary>Works through the files side by side.</summary>
    /// <param name="play">Returns what went wrong, or null.</param>
    public Tally ForEach(IEnumerable<string> files, Func<string, string?> play)
    {
        var tally = new Tally(output);
        var queue = Partitioner.Create(files, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Parallelism }, file =>
        {
            var watch = Stopwatch.StartNew();
            var problem = play(file);
            tally.Add($"{file} ({watch.ElapsedMilliseconds} ms)", problem is null ? [] : [problem]);
        });
        return tally;
    }

    /// <summary>A "content" folder beside a walkthrough is laid over the content.</summary>
    public GameContent ContentFor(string file)
    {
        var fixtures = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, ContentFolder.Name);
        return Directory.Exists(fixtures)
            ? overlays.GetOrAdd(fixtures, _ => new(() => content.WithFolder(fixtures))).Value
            : content;
    }

    /// <summary>Keeps the screen as a failure left it, and returns a line that says where.</summary>
    public string KeepScreen(Player player, string name)
    {
        try
        {
            var path = Path.GetRelativePath(".", Path.Combine(FailuresFolder, $"{name}.png"));
            player.Shot(path);
            return $"\nthe screen: {path}";
        }
        catch (Exception error) when (error is PlayException or ContentException or IOException or UnauthorizedAccessException)
        {
            // The failure itself matters more, and may be the very reason that there is no picture.
            return "";
        }
    }

    /// <summary>Keeps the steps that led to a failure as a walkthrough, and returns a line that says where.</summary>
    public string KeepSteps(string steps, string name)
    {
        var path = Path.Combine(Directory.CreateDirectory(FailuresFolder).FullName, name + Walkthrough.Extension);
        File.WriteAllText(path, steps);
        return $"\nthe steps: {Path.GetRelativePath(".", path)}";
    }

    // A file whose name begins with "_" is only there to be included. An empty folder fails as a missing file does.
    private static IEnumerable<string> FilesIn(string path) => Directory.Exists(path)
        ? Directory.EnumerateFiles(path, $"*{Walkthrough.Extension}", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith('_')).Order(StringComparer.Ordinal).DefaultIfEmpty(path)
        : [path];

    // If the game and the check of a download came to disagree, players could back up and never restore.
    private static string? UntransferableKey(SettingsStore save) =>
        BackupRecords.Of(save).FirstOrDefault(record => BackupRecords.Read(new([record])) is null).Key;

    private string? Play(string file)
    {
        try
        {
            var steps = Walkthrough.Load(file);
            using var player = new Player(ContentFor(file)) { SkipsTalk = SkipsTalk, ChecksComposure = true };
            return Play(player, steps, Path.GetFileNameWithoutExtension(file));
        }
        catch (Exception fault)
        {
            return Faults.Describe(fault);
        }
    }

    private string? Play(Player player, List<Step> steps, string name)
    {
        try
        {
            Action<int> perform = Fidgets ? new Fidget(player, steps).Perform : index => player.Perform(steps[index]);
            foreach (var (index, step) in steps.Index())
            {
                perform(index);
                if (ShotsFolder is not null && player.IsPlaying)
                {
                    var caption = string.Concat(step.Text.Take(40).Select(letter => char.IsLetterOrDigit(letter) ? letter : '_'));
                    player.Shot(Path.Combine(ShotsFolder, name, $"{index + 1:000}-{caption}.png"));
                }
            }

            return UntransferableKey(player.Save) is { } key ? $"a transfer would refuse the saved {key}" : null;
        }
        catch (PlayException failure)
        {
            return failure.Message + KeepScreen(player, name);
        }
    }
}
