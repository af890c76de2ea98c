using Corvale.Game.Core;

namespace Corvale.Workbench;

internal sealed partial class Playthrough
{
    private const int SmoothMilliseconds = 8;
    private const int HitchMilliseconds = 33;

    private readonly Timings drawn = new();
    private readonly Timings slowInTheOpen = new();
    private readonly Timings slowInFades = new();
    private readonly Timings latePictures = new();
    private readonly Timings stageLoads = new();
    private readonly Timings sceneChanges = new();
    private readonly OrderedDictionary<string, long> mostMemory = [];
    private string chapter = "before the first stage";
    private long frames;
    private int framesLate;

    private void Record(World world, double time, bool isDrawn, bool isNewScene)
    {
        if (isDrawn)
        {
            drawn.Add(time, Where);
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
        else if (time >= SmoothMilliseconds)
        {
            (IsFading(world) ? slowInFades : slowInTheOpen).Add(time, Where);
        }

        if (frames++ % GameTime.StepsPerSecond == 0 || isNewScene)
        {
            mostMemory[chapter] = Math.Max(mostMemory.GetValueOrDefault(chapter), Environment.WorkingSet >> 20);
        }
    }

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
        figures.Print("played", $"{frames * GameTime.StepSeconds / 60:F0} minutes of the game in {realTime.Elapsed.TotalSeconds:F0} s");
        figures.Print("frames drawn", $"{drawn.Count} of {frames}");
        figures.Print("step and draw, median", $"{drawn.Percentile(50):F1} ms");
        figures.Print("99th percentile", $"{drawn.Percentile(99):F1} ms (under {SmoothMilliseconds})");
        figures.Print($"over {HitchMilliseconds} ms outside a fade", $"{slowInTheOpen.CountFrom(HitchMilliseconds)} frames (none)");
        foreach (var (time, where) in slowInTheOpen.Worst)
        {
            figures.Print("  among the worst", $"{time:F0} ms: {where}");
        }

        figures.Print($"over {HitchMilliseconds} ms in a fade", $"{slowInFades.CountFrom(HitchMilliseconds)} frames{WorstOf(slowInFades)}");
        figures.Print($"a picture came late ({latePictures.Count} times), by", $"{latePictures.Percentile(50):F0} ms{WorstOf(latePictures)}");
        figures.Print($"loading a stage (of {stageLoads.Count})", $"{stageLoads.Percentile(50):F0} ms{WorstOf(stageLoads)}");
        figures.Print($"loading another scene (of {sceneChanges.Count})", $"{sceneChanges.Percentile(50):F0} ms{WorstOf(sceneChanges)}");
        foreach (var (when, megabytes) in mostMemory)
        {
            figures.Print($"most memory {when}", $"{megabytes} MB (under 200)");
        }
    }

    private static FormattableString WorstOf(Timings timings) =>
        timings.Worst is [var (time, where), ..] ? (FormattableString)$", at worst {time:F0} ms: {where}" : $"";
}
