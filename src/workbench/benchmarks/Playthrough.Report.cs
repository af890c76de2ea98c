using System.Runtime.InteropServices;
using Corvale.Game.Core;

namespace Corvale.Workbench;

internal sealed partial class Playthrough
{
    private const int SmoothMilliseconds = 8;
    private const int HitchMilliseconds = 33;
    private const int SlowPlacesShown = 12;
    private const int MadeShown = 3;

    private readonly Timings drawn = new();
    private readonly Timings slowInTheOpen = new();
    private readonly Timings drawnOwnTime = new();
    private readonly Timings slowInTheOpenOwnTime = new();
    private readonly Timings slowInFades = new();
    private readonly Timings latePictures = new();
    private readonly Timings madeInTheOpen = new();
    private readonly List<(string What, double Time)> madeInTheFrame = [];
    private readonly Timings stageLoads = new();
    private readonly Timings sceneChanges = new();
    private readonly OrderedDictionary<string, (long Megabytes, string Parts)> mostMemory = [];

    /// <summary>Each part of the memory at its own highest, which tells the parts that swing from those that stand.</summary>
    private readonly Dictionary<string, MemoryParts> highestParts = [];
    private readonly OrderedDictionary<string, int> slowCauses = new()
    {
        ["painting"] = 0,
        ["with an effect"] = 0,
        ["waiting for pictures"] = 0,
        ["mostly in the step"] = 0,
    };
    private readonly Dictionary<string, int> slowByPlace = [];

    /// <summary>What the collector had done before the first frame, and at each restart for the bench's own clearing.</summary>
    private (TimeSpan Paused, int Young, int Middle, int Full) collectedBefore = Collected();
    private int restarts;
    private string chapter = "before the first stage";
    private long frames;
    private int framesLate;

    /// <summary>How long the collector stopped the frame being recorded, and how often it collected meanwhile.</summary>
    private (TimeSpan Paused, int Collections) collector;
    private TimeSpan pausedInTheOpen;

    /// <summary>How long the frame being recorded ran on a core and stood waiting for one, and what the process's other
    /// threads had of the processor meanwhile.</summary>
    private (TimeSpan Ran, TimeSpan Waited, TimeSpan OthersRan) cores;
    private readonly List<SlowOnCores> slowOnCores = [];

    /// <param name="ownTime">Without the time for which other threads and programs kept the frame from a core.</param>
    /// <param name="stepShare">How much of the frame the game's own step took.</param>
    private void Record(World world, double time, double ownTime, double stepShare, bool isDrawn, bool isNewScene)
    {
        if (isDrawn)
        {
            if (time >= SmoothMilliseconds)
            {
                slowCauses[CauseOf(stepShare)]++;
                CollectionsMarshal.GetValueRefOrAddDefault(slowByPlace, Place, out _)++;
            }

            drawn.Add(time, Where);
            drawnOwnTime.Add(ownTime, Where);
            RecordLateness(world);
        }

        if (isNewScene && player.Stage is not null)
        {
            stageLoads.Add(time, Where);
            chapter = GlobalData.sPlayingCsvName.Split('_') is [var number, _] ? $"in chapter {number}" : chapter;
        }
        else if (isNewScene)
        {
            // The black scene between two others loads nothing, and would only flatter the median.
            (world.Scenes.Current == SceneLoadManager.SceneName_Load ? slowInFades : sceneChanges).Add(time, Where);
        }
        else
        {
            RecordMade(world);
            if (time >= SmoothMilliseconds)
            {
                RecordSlow(world, time, ownTime);
            }
        }

        if (collector.Collections > 0 && !isNewScene && !IsFading(world))
        {
            pausedInTheOpen += collector.Paused;
        }

        if (frames++ % GameTime.StepsPerSecond == 0 || isNewScene)
        {
            RecordMemory();
        }
    }

    private void RecordMemory()
    {
        var (megabytes, parts) = (Environment.WorkingSet >> 20, MemoryParts.Of(renderer));
        if (megabytes > mostMemory.GetValueOrDefault(chapter).Megabytes)
        {
            mostMemory[chapter] = (megabytes, $"{parts}; in {Place}");
        }

        highestParts[chapter] = highestParts.TryGetValue(chapter, out var highest) ? MemoryParts.Highest(highest, parts) : parts;
    }

    private string CauseOf(double stepShare) => (renderer.IsIncomplete, stepShare >= 0.5, renderer.HadEffects) switch
    {
        (true, _, _) => "waiting for pictures",
        (_, true, _) => "mostly in the step",
        (_, _, true) => "with an effect",
        _ => "painting",
    };

    private void RecordSlow(World world, double time, double ownTime)
    {
        if (IsFading(world))
        {
            slowInFades.Add(time, Where);
        }
        else
        {
            slowInTheOpen.Add(time, time >= HitchMilliseconds ? WhereWithParts : WhereWithCollector);
            slowInTheOpenOwnTime.Add(ownTime, ownTime >= HitchMilliseconds ? WhereWithParts : WhereWithCollector);
            if (time >= HitchMilliseconds)
            {
                slowOnCores.Add(new(time, cores.Ran.TotalMilliseconds, cores.Waited.TotalMilliseconds,
                    cores.OthersRan.TotalMilliseconds / time, queue.Runnable));
            }
        }
    }

    /// <summary>Told by the content of what it made, on any thread: the frame's own makings are kept.</summary>
    private void NoteMade((Type Kind, string Key) what, TimeSpan time)
    {
        if (Environment.CurrentManagedThreadId == frameThread)
        {
            madeInTheFrame.Add(($"{what.Kind.Name} {what.Key}", time.TotalMilliseconds));
        }
    }

    /// <summary>Told by the content of what a thread stood waiting for while another made it: the frame's own waits are kept.</summary>
    private void NoteAwaited((Type Kind, string Key) what, TimeSpan time)
    {
        if (Environment.CurrentManagedThreadId == frameThread)
        {
            parts.NoteAwaited(what, time);
        }
    }

    /// <summary>What a frame made as it first wanted it, where no fade or load hides the time that took.</summary>
    private void RecordMade(World world)
    {
        if (madeInTheFrame.Count > 0 && !IsFading(world))
        {
            madeInTheFrame.ForEach(made => madeInTheOpen.Add(made.Time, () => $"{made.What}, {Where()}"));
        }
    }

    /// <summary>Where a slow frame was, and how much of it the collector's pauses took, if any.</summary>
    private string WhereWithCollector() => collector.Collections == 0 ? Where()
        : FormattableString.Invariant(
            $"{Where()} (the collector's {collector.Paused.TotalMilliseconds:F0} ms of it, in {collector.Collections} collection{(collector.Collections == 1 ? "" : "s")})");

    /// <summary>For a frame over 33 ms, also where its time went.</summary>
    private string WhereWithParts() => $"{WhereWithCollector()}; {parts.Describe()}";

    private static (TimeSpan Paused, int Young, int Middle, int Full) Collected() =>
        (GC.GetTotalPauseDuration(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    private void RecordLateness(World world)
    {
        if (renderer.IsIncomplete && !IsFading(world))
        {
            framesLate++;
        }
        else if (framesLate > 0)
        {
            latePictures.Add(framesLate * FrameLength.TotalMilliseconds, Where);
            framesLate = 0;
        }
    }

    private void Report(Figures figures)
    {
        figures.Heading("The playthrough");
        figures.Print("played", $"{(frames * FrameLength).TotalMinutes:F0} minutes in {realTime.Elapsed.TotalSeconds:F0} s");
        figures.Print("frames drawn", $"{drawn.Count} of {frames}");
        figures.Print("paced as the window paces them", $"{PacedFrames()}");
        var causes = string.Join(", ", slowCauses.Select(cause => $"{cause.Value} {cause.Key}"));
        figures.Print($"drawn in {SmoothMilliseconds} ms or more", $"{causes}");
        var places = slowByPlace.OrderByDescending(place => place.Value).Take(SlowPlacesShown);
        figures.Print("  most of them in", $"{string.Join(", ", places.Select(place => $"{place.Key} {place.Value}"))}");
        ReportCollector(figures);
        ReportGarbage(figures);
        ReportFrames(figures, "by the clock", drawn, slowInTheOpen);
        ReportCores(figures);
        ReportFrames(figures, "without waits for a core", drawnOwnTime, slowInTheOpenOwnTime);
        var made = $"made as a frame wanted it ({madeInTheOpen.Count} times)";
        figures.Print(made, $"{madeInTheOpen.CountFrom(1)} of 1 ms or more");
        foreach (var (time, what) in madeInTheOpen.Worst.Take(MadeShown))
        {
            figures.Print("  the longest", $"{time:F1} ms: {what}");
        }

        figures.Heading("Fades and loading");
        figures.Print("over 33 ms in a fade", $"{slowInFades.CountFrom(HitchMilliseconds)} frames{WorstOf(slowInFades)}");
        ReportMedian(figures, "loading a stage", stageLoads);
        ReportMedian(figures, "loading another scene", sceneChanges);
        ReportMedian(figures, "a picture late outside a fade", latePictures);
        figures.Heading("Memory");
        foreach (var (when, (megabytes, parts)) in mostMemory)
        {
            figures.Print($"most memory {when}", $"{megabytes} MB (under 200)");
            figures.Print("  made of", $"{parts}");
            figures.Print("  each at its highest", $"{highestParts[when]}");
        }
    }

    private string PacedFrames() => paced == Timeout.InfiniteTimeSpan ? "every frame"
        : paced > TimeSpan.Zero ? FormattableString.Invariant($"{framesPaced} frames, those of {paced.TotalSeconds:0.##} s after each tap")
        : "none, as the frames come back to back";

    /// <summary>A collection of the middle generation collects the young as well, and a full one both.</summary>
    private void ReportCollector(Figures figures)
    {
        var (paused, young, middle, full) = Collected();
        var (count, ofMiddle, ofAll) = (young - collectedBefore.Young, middle - collectedBefore.Middle, full - collectedBefore.Full);
        var pauses = paused - collectedBefore.Paused;
        var besides = restarts == 0 ? "" : $"; besides them, the bench's own at the {restarts} restarts, one full each";
        figures.Print("collections", $"{count} ({count - ofMiddle} young only, {ofMiddle - ofAll} of the middle, {ofAll} full){besides}");
        figures.Print(
            "  pausing",
            $"{pauses.TotalSeconds:F1} s in all, {pauses.TotalMilliseconds / Math.Max(count, 1):F1} ms each on average; {pausedInTheOpen.TotalSeconds:F1} s within frames outside fades and loading");
    }

    private static void ReportFrames(Figures figures, string how, Timings all, Timings slow)
    {
        figures.Heading($"Step and draw, {how}");
        figures.Print("median", $"{all.Percentile(50):F1} ms");
        figures.Print("99th percentile", $"{all.Percentile(99):F1} ms (under {SmoothMilliseconds})");
        figures.Print("over 33 ms outside a fade", $"{slow.CountFrom(HitchMilliseconds)} frames (none)");
        foreach (var (time, where) in slow.Worst)
        {
            figures.Print("  among the worst", $"{time:F0} ms: {where}");
        }
    }

    /// <summary>
    /// Where the time of the frames over 33 ms went: the frame's own work, waiting for a core, and waiting on other threads
    /// (for pictures, or for the collector). Whether the game's other threads or other programs held the cores shows in how
    /// long the frames waited for one while those threads were busy, against while they were not.
    /// </summary>
    private void ReportCores(Figures figures)
    {
        if (slowOnCores.Count == 0)
        {
            return;
        }

        static double Mean(IEnumerable<SlowOnCores> frames, Func<SlowOnCores, double> of) => frames.Any() ? frames.Average(of) : 0;

        var (all, busy, idle) = (slowOnCores, slowOnCores.Where(frame => frame.OthersCores >= 1).ToList(),
            slowOnCores.Where(frame => frame.OthersCores < 0.5).ToList());
        var (time, ran, waited) = (Mean(all, frame => frame.Time), Mean(all, frame => frame.Ran), Mean(all, frame => frame.Waited));
        figures.Print("  their time",
            $"{time:F1} ms on average: {ran:F1} on a core, {waited:F1} waiting for one, {time - ran - waited:F1} waiting on other threads");
        figures.Print("  meanwhile",
            $"the game's other threads had {Mean(all, frame => frame.OthersCores):F1} cores, and {Mean(all, frame => frame.Runnable):F0} threads could run on the machine's {Environment.ProcessorCount}");
        figures.Print("  waiting for a core",
            $"{Mean(busy, frame => frame.Waited):F1} ms while the game's other threads had a core or more ({busy.Count} frames), {Mean(idle, frame => frame.Waited):F1} while under half of one ({idle.Count})");
    }

    private static void ReportMedian(Figures figures, string what, Timings times) =>
        figures.Print($"{what} ({times.Count} times)", $"{times.Percentile(50):F0} ms{WorstOf(times)}");

    private static string WorstOf(Timings times) =>
        times.Worst is [var (time, where), ..] ? FormattableString.Invariant($", at worst {time:F0} ms: {where}") : "";
}

/// <summary>A frame over 33 ms outside a fade, by the clock.</summary>
/// <param name="OthersCores">How many cores the game's other threads had on average meanwhile.</param>
/// <param name="Runnable">How many threads of the whole machine could run as it ended.</param>
internal readonly record struct SlowOnCores(double Time, double Ran, double Waited, double OthersCores, int Runnable);
