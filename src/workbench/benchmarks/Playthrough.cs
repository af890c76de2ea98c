using System.Diagnostics;
using Corvale.Game.Core;
using Corvale.Game.Story;
using Corvale.Services;
using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>
/// Plays walkthroughs as the window would on the CPU: every frame that changes is drawn, at 640 × 1136, and every sound
/// is mixed. Only the waiting between frames is left out, and only while no other thread has work to do; paced, the
/// frames after each tap wait for their time as the window's do.
/// </summary>
internal sealed partial class Playthrough : IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(GameTime.StepSeconds);

    /// <summary>The black that a change of scene fades to.</summary>
    private const string ChangeOfScene = "BlackFadeOut_Panel" + Template.CopySuffix;

    private readonly GameContent content =
        new(GameContent.Installed.Library) { Bundles = new BundlePack(ContentFolder.Locate()) { KeepsBundles = false } };

    private Housekeeper housekeeper = new();
    private Renderer renderer = new() { KeepsCanvas = true };
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    private readonly float[] sound = new float[Mixer.SampleRate / GameTime.StepsPerSecond * Mixer.Channels];
    private readonly Stopwatch realTime = Stopwatch.StartNew();
    private readonly CoreQueue queue = new();
    private readonly FrameParts parts;
    private readonly Pacer pacer = new();
    private readonly TimeSpan paced;
    private readonly long framesPacedAfterTap;
    private long pacedUntil;
    private int stepsDue;
    private int tapsSeen;
    private long framesPaced;
    private Player player = null!;
    private World? played;
    private Step step = null!;
    private string verb = "";
    private int frameThread;
    private (World? World, long Frame, bool IsFading) fading;

    /// <param name="paced">How long after each tap the frames wait for their time; infinite: all of them.</param>
    private Playthrough(TimeSpan paced)
    {
        content.Library.Made = NoteMade;
        content.Library.Awaited = NoteAwaited;
        parts = new(queue, realTime);

        // As the window does.
        ShortTurns.AskForEveryThread();
        this.paced = paced;
        (framesPacedAfterTap, pacedUntil) = paced == Timeout.InfiniteTimeSpan ? (0L, long.MaxValue)
            : ((long)Math.Round(paced.TotalSeconds * GameTime.StepsPerSecond), 0L);
    }

    private static bool OtherThreadsAreBusy
    {
        get
        {
            ThreadPool.GetMaxThreads(out var all, out _);
            ThreadPool.GetAvailableThreads(out var idle, out _);
            return idle < all || ThreadPool.PendingWorkItemCount > 0;
        }
    }

    /// <summary>What all of this process's threads have had of the processor.</summary>
    private static TimeSpan ProcessorTime => Environment.CpuUsage.TotalTime;

    private SKCanvas Canvas => field ??= surface.Canvas;

    private SKPixmap Pixels => field ??= surface.PeekPixels();

    /// <param name="paced">How long after each tap the frames wait for their time; infinite: all of them.</param>
    public static void Measure(IEnumerable<string> walkthroughs, Figures figures, TimeSpan paced)
    {
        Renderer.WarmUp();
        Renderer.WarmUpPixels();
        using var playthrough = new Playthrough(paced);
        foreach (var file in walkthroughs)
        {
            playthrough.Play(Walkthrough.Load(file));
        }

        playthrough.Report(figures);
    }

    /// <summary>Plays the steps, and returns the process's working set at its highest meanwhile, in megabytes, with what
    /// it was then made of, and each part at its own highest.</summary>
    public static (long Megabytes, string Parts, MemoryParts Highest) MostMemory(List<Step> steps)
    {
        Renderer.WarmUp();
        Renderer.WarmUpPixels();
        using var playthrough = new Playthrough(TimeSpan.Zero);
        playthrough.Play(steps);
        var (megabytes, parts) = playthrough.mostMemory.Values.MaxBy(memory => memory.Megabytes);
        return (megabytes, parts, playthrough.highestParts.Values.Aggregate(MemoryParts.Highest));
    }

    public void Dispose()
    {
        content.Library.Made = null;
        content.Library.Awaited = null;
        renderer.Dispose();
        Pixels.Dispose();
        surface.Dispose();
        queue.Dispose();
    }

    /// <summary>Whether a fade or a change of scene is under way, worked out once a frame.</summary>
    private bool IsFading(World world)
    {
        if (fading.World != world || fading.Frame != world.Time.Frame)
        {
            fading = (world, world.Time.Frame, IsFading(world.Root));
        }

        return fading.IsFading;
    }

    /// <summary>
    /// Walked without allocating, since it is asked in every frame: on three stages a lookup's garbage brought on nearly as
    /// many collections again as the game's own, which no player's game makes.
    /// </summary>
    private static bool IsFading(Node node)
    {
        if (node.TryGet<FadeInOut>() is not null || (node.IsActive && node.Name == ChangeOfScene))
        {
            return true;
        }

        foreach (var child in node.Children)
        {
            if (IsFading(child))
            {
                return true;
            }
        }

        return false;
    }

    private void Play(List<Step> steps)
    {
        using (player = new Player(content, workers: Workers.Threads) { RunFrame = RunFrame })
        {
            tapsSeen = 0;
            steps.ForEach(next =>
            {
                (step, verb) = (next, next.Verb);
                player.Perform(next);
            });
        }
    }

    private void RunFrame(World world)
    {
        if (world != played)
        {
            if (played is not null)
            {
                BeginAnew();
            }

            played = world;
        }

        world.Mixer.HasListener = true;
        // First: a collection that another thread has begun stops the frame at its first call out of the runtime, and
        // counts as one of the frame's own.
        var atStart = Collected();
        if (atStart.Young != collectedAtRest)
        {
            collectionsBegun.Between += atStart.Young - collectedAtRest;
        }

        var (scene, atStartOnCore, isPaced) = (world.Scenes.Current, queue.Times, IsPaced());
        parts.Begin();
        var (start, atStartInAll) = (KeepTime(isPaced), ProcessorTime);
        parts.End("waking", start);
        frameThread = Environment.CurrentManagedThreadId;
        madeInTheFrame.Clear();
        var (allocatedAtStart, ownAtStart) = (GC.GetTotalAllocatedBytes(), GC.GetAllocatedBytesForCurrentThread());
        world.Step();
        parts.End("step");
        var ownAfterStep = GC.GetAllocatedBytesForCurrentThread();
        var stepped = realTime.Elapsed - start;
        housekeeper.Visit(world);
        parts.End("housekeeping");
        var ownAfterHousekeeping = GC.GetAllocatedBytesForCurrentThread();
        var isDrawn = world.NeedsDrawing;
        if (isDrawn)
        {
            renderer.Draw(world, Canvas, Screen.Width, Screen.Height, Pixels);
            parts.End("drawing");
        }

        var ownAfterDrawing = GC.GetAllocatedBytesForCurrentThread();
        var (ran, waited) = queue.Times;
        (ran, waited) = (ran - atStartOnCore.Ran, waited - atStartOnCore.Waited);
        var taken = realTime.Elapsed - start;
        var ownTime = Math.Max((taken - waited).TotalMilliseconds, 0);
        var atEnd = Collected();
        var paused = atEnd.Paused - atStart.Paused;
        collector = (paused, Math.Max(atEnd.Young - atStart.Young, paused > TimeSpan.Zero ? 1 : 0));
        cores = (ran, waited, ProcessorTime - atStartInAll - ran);
        var isNewScene = world.Scenes.Current != scene;
        Record(world, taken.TotalMilliseconds, ownTime, stepped / taken, isDrawn, isNewScene);
        collectedAtRest = atEnd.Young;
        housekeeper.Rest();
        var ownBeforeSound = GC.GetAllocatedBytesForCurrentThread();
        world.Mixer.Render(sound);
        var (allocatedAtEnd, ownAtEnd) = (GC.GetTotalAllocatedBytes(), GC.GetAllocatedBytesForCurrentThread());
        var own = (ownAfterStep - ownAtStart, ownAfterHousekeeping - ownAfterStep, ownAfterDrawing - ownAfterHousekeeping,
            ownAtEnd - ownBeforeSound);
        // What the bench itself allocates on the frame's thread is no part of the game's.
        RecordGarbage(!isNewScene && !IsFading(world), own, allocatedAtEnd - allocatedAtStart - (ownAtEnd - ownAtStart));
        while (!isPaced && OtherThreadsAreBusy && realTime.Elapsed - start < FrameLength)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// A player who quits and plays again starts a new process, which has nothing of the last: its pixels, what its library
    /// made and kept, its garbage. Here a restart is a new game in the same process, which would otherwise begin with all
    /// of that beside its own, and a memory that a player never sees.
    /// </summary>
    private void BeginAnew()
    {
        renderer.Dispose();
        renderer = new Renderer { KeepsCanvas = true };
        housekeeper = new Housekeeper();
        content.Library.ForgetAll();

        // Left out of the game's collections: it stands for the end of a process, which a player's game never has.
        var (paused, young, middle, full) = Collected();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var now = Collected();
        collectedBefore = (collectedBefore.Paused + now.Paused - paused, collectedBefore.Young + now.Young - young,
            collectedBefore.Middle + now.Middle - middle, collectedBefore.Full + now.Full - full);
        restarts++;
        GC.WaitForPendingFinalizers();
        NativeHeap.ReturnFreePages();
    }

    /// <summary>Whether this frame comes soon enough after a tap to be paced.</summary>
    private bool IsPaced()
    {
        if (player.Taps != tapsSeen)
        {
            tapsSeen = player.Taps;
            pacedUntil = framesPacedAfterTap > 0 ? frames + framesPacedAfterTap : pacedUntil;
        }

        return frames < pacedUntil;
    }

    /// <summary>
    /// Paced, sleeps until the frame is due, as the window does. Says when the frame began by the clock: when it was due,
    /// if it slept, since then a player's frame begins, however long the thread then stands waiting for a core.
    /// </summary>
    private TimeSpan KeepTime(bool isPaced)
    {
        var begun = realTime.Elapsed;
        if (!isPaced)
        {
            // A paced frame after this one is due a sixtieth after it began.
            pacer.Resume();
            pacer.TakeDueSteps();
            stepsDue = 0;
            return begun;
        }

        while (stepsDue == 0)
        {
            if (pacer.MillisecondsUntilDue is > 0 and var wait)
            {
                begun = realTime.Elapsed + TimeSpan.FromMilliseconds(wait);
                Thread.Sleep(wait);
            }

            stepsDue = pacer.TakeDueSteps();
        }

        stepsDue--;
        framesPaced++;
        return begun;
    }

    /// <summary>The stage being played, or else the scene.</summary>
    private string Place => player.Stage is null ? player.World.Scenes.Current : GlobalData.sPlayingCsvName;

    private string Where() => $"{Place}, {Path.GetFileName(step.Where.ToString())}: {step.Text}";
}
