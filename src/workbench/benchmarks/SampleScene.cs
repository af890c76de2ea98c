/*
 * Measures how long the engine takes to step and draw in several situations and hands the results
 * to Figures as printed lines; the bounds in those lines are only text, not enforced. Measure
 * builds one instance, loads the scene, draws a frame and then runs the measurements in a fixed
 * order. The first four share one world and pass its state on to each other, while the fever and
 * title measurements create their own Player but draw with the same Renderer. Most durations go
 * through Milliseconds and Median, so a few slow frames hardly move a figure.
 */
using System.Diagnostics;
using Corvale.Game.Core;
using Corvale.Game.MyRoom;
using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>Measures the engine on the sample scene, drawing on one CPU thread at 640 × 1136.</summary>
internal sealed class SampleScene : IDisposable
{
    private const string Scene = "Sample";
    private const int Frames = 300;

    private readonly Figures figures;
    private readonly World world;
    private readonly Renderer renderer = new() { KeepsCanvas = true };
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    private SampleScene(ContentLibrary content, Figures figures)
    {
        this.figures = figures;
        world = new World(content, new Device(), new WorldOptions { Strict = true });
    }

    private SKCanvas Canvas => field ??= surface.Canvas;

    private SKPixmap Pixels => field ??= surface.PeekPixels();

    private Node Camera => world.Root.Child("Camera");

    public static void Measure(ContentLibrary content, Figures figures)
    {
        figures.Heading("The sample scene");
        using var sample = new SampleScene(content, figures);
        sample.world.Scenes.Load(Scene);
        sample.Frame();
        sample.MeasureTalk();
        sample.MeasureEffects();
        sample.MeasureRest();
        sample.MeasureWindowless();
        sample.MeasureFever();
        sample.MeasureTitle();
    }

    public void Dispose()
    {
        // The pixmap points into the surface's own memory, so it goes before the surface does.
        world.Dispose();
        renderer.Dispose();
        Pixels.Dispose();
        surface.Dispose();
    }

    private static double Milliseconds(Action work) => Milliseconds(work, out _);

    /// <summary>
    /// Only work() lies between the two timestamps, apart from the closing allocation read. The
    /// byte count covers the calling thread alone, so whatever work allocates on other threads is
    /// not in it.
    /// </summary>
    private static double Milliseconds(Action work, out long allocatedBytes)
    {
        var (before, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work();
        allocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Sorting runs through the sequence once, and for a lazy one such as Times that is when the
    /// frames are drawn. With an even count the upper of the two middle values is taken: of 300
    /// times, the one at index 150. An empty sequence throws.
    /// </summary>
    private static double Median(IEnumerable<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// Lazy: no frame runs until the result is enumerated, and a second enumeration would run and
    /// time the frames anew. Pass it straight to something that reads it once.
    /// </summary>
    private static IEnumerable<double> Times(Action frame, int count = Frames) =>
        Enumerable.Range(0, count).Select(_ => Milliseconds(frame));

    private void Frame()
    {
        world.Step();
        renderer.Draw(world, Canvas, Screen.Width, Screen.Height, Pixels);
    }

    private void MeasureTalk()
    {
        var line = world.Root.Child<ClipPlayer>("Talk/Line");
        using var bare = new BareLoop(world);
        using var bareSurface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var bareCanvas = bareSurface.Canvas;
        var frames = new List<(double Bare, double Ours, long Bytes)>();

        // Taken in turns, so that whatever else the machine is doing slows both alike. The first half only warms up.
        while (frames.Count < 2 * Frames)
        {
            // Restarted outside the timed calls, so the text keeps typing through the samples and
            // the cost of starting the clip is not counted.
            if (!line.IsPlaying)
            {
                line.Play("First");
            }

            // The tuple is evaluated from left to right: the bare loop draws first, then the
            // engine steps and draws, and bytes is set by that second call before it is stored.
            // The allocation figure therefore belongs to the engine alone.
            frames.Add((Milliseconds(() => bare.Draw(bareCanvas)), Milliseconds(Frame, out var bytes), bytes));
        }

        // Of the 600 pairs the first 300 are dropped, leaving 300 for the medians and the average.
        frames.RemoveRange(0, Frames);
        var (theirs, ours) = (Median(frames.Select(frame => frame.Bare)), Median(frames.Select(frame => frame.Ours)));
        figures.Print("bare Skia loop, the same bitmaps", $"{theirs:F2} ms");
        figures.Print("room, portrait and typing text", $"{ours:F2} ms, {ours / theirs:F2} times the bare loop (at most 2)");
        figures.Print("allocated in such a frame", $"{frames.Average(frame => frame.Bytes):0.##} bytes");
        figures.Print("the same with all of it painted again", $"{Median(Times(WholeFrame)):F2} ms");

        void WholeFrame()
        {
            // Repainting is requested inside the timed work and before each frame, since one
            // request ahead of the loop would not make all 300 frames whole ones.
            renderer.RepaintAll(world);
            Frame();
        }
    }

    private void MeasureEffects()
    {
        // One effect is on at a time and is switched off again before the next, so each figure
        // shows the scene plus that effect only. Each gets 100 frames.
        foreach (var effect in (Visual[])[Camera.Get<Blur>(), Camera.Get<Sepia>(), Camera.Get<Vignette>()])
        {
            effect.Enabled = true;
            figures.Print($"with {effect.GetType().Name.ToLowerInvariant()}", $"{Median(Times(Frame, Frames / 3)):F2} ms (under 16)");
            effect.Enabled = false;
        }

        var dust = world.Root.Child("Room/Dust");
        dust.Shown = true;
        figures.Print("with particles", $"{Median(Times(Frame)):F2} ms");
        dust.Shown = false;
    }

    private void MeasureRest()
    {
        world.Root.Child<ClipPlayer>("Portrait").Stop();
        // Draws the stopped portrait once, so that the change made by stopping it is not counted
        // below.
        Frame();
        var drawn = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            // Nothing is painted in this loop. It counts the steps after which the world asks for
            // a drawing, and marks each as drawn so that the next step is judged by itself.
            world.Step();
            drawn += world.NeedsDrawing ? 1 : 0;
            world.MarkDrawn();
        }

        figures.Print("frames drawn while nothing changes", $"{drawn} of {Frames}");
    }

    private void MeasureWindowless()
    {
        const int GameSeconds = 3600;
        // The scene is loaded afresh because MeasureRest left the portrait stopped, which would
        // make the steps cheaper than in play.
        world.Scenes.Load(Scene);
        var taken = Milliseconds(() =>
        {
            for (var step = 0; step < GameSeconds * GameTime.StepsPerSecond; step++)
            {
                world.Step();
            }
        });
        // Game seconds over real seconds, with taken in milliseconds: if the 3600 seconds took
        // 6000 ms, this gives 3600 * 1000 / 6000 = 600.
        figures.Print("game time with no picture asked for", $"{GameSeconds * 1000 / taken:F0} seconds a second (at least 500)");
    }

    /// <summary>
    /// The title as it stirs once its pictures have come, in a window of the size that the game opens: drifting layers, tags,
    /// stars and motes. Its figures are the processor's time, which a busy machine skews less than the clock's, and the share of
    /// the window painted in a frame.
    /// </summary>
    private void MeasureTitle()
    {
        const int Width = 512, Height = 908;
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        using var pixels = window.PeekPixels();
        using var player = new Player(GameContent.Installed);
        player.Play("start\nexpect scene Title\nwait 6");
        // Warms up before the processor time is first read, so these 300 steps are in none of the
        // figures.
        for (var frame = 0; frame < Frames; frame++)
        {
            TitleFrame();
        }

        var (painted, drawn, before) = (0L, 0, ProcessorTime());
        for (var frame = 0; frame < 2 * Frames; frame++)
        {
            if (TitleFrame())
            {
                painted += renderer.PaintedAreas.Sum(area => (long)area.Width * area.Height);
                drawn++;
            }
        }

        // The time of all 600 steps is divided by the drawn frames only, so a frame's figure also
        // carries its share of the steps that drew nothing.
        var milliseconds = (ProcessorTime() - before).TotalMilliseconds / drawn;
        var share = (double)painted / drawn / (Width * Height);
        var perSecond = (double)drawn / (2 * Frames) * GameTime.StepsPerSecond;
        // Milliseconds a frame times frames a second gives busy milliseconds in each second; 1000
        // of them are a full core, so dividing by 10 gives a percentage. For example, 2 ms at 30 a
        // second is 60 ms, or 6%.
        var ofACore = milliseconds * perSecond / 10;
        figures.Print(
            "the title, a frame", $"{milliseconds:F2} ms of the processor, {ofACore:F1}% of a core at {perSecond:F0} a second");
        figures.Print("the title, painted in a frame", $"{100 * share:F1}% of the screen");

        // Drawn as the window draws it: a frame in which all only drifts slowly waits a step.
        bool TitleFrame()
        {
            // The game advances on every call, even when no drawing is due. Otherwise a waiting
            // frame would stay the same and never become due.
            player.Step();
            if (!renderer.IsDue(player.World))
            {
                return false;
            }

            renderer.Draw(player.World, window.Canvas, Width, Height, pixels);
            return true;
        }

        // Sums user and kernel time for the whole process, so work on other threads counts too.
        static TimeSpan ProcessorTime() => Environment.CpuUsage.UserTime + Environment.CpuUsage.PrivilegedTime;
    }

    /// <summary>The cat's room at its busiest: the top level, a full floor, a fever, and a food tapped twice a second.</summary>
    private void MeasureFever()
    {
        using var player = new Player(GameContent.Installed);
        // These values are set before the game starts, so that it starts with them already in
        // place.
        player.Play("set MyRoom_CharaLv 10\nset MyRoom_HelpViewed 1\nset Food2 10\nset Food3 10\nset FeverRestTime 21.0");
        player.Play("start\nexpect scene Title\nwait 2");
        SceneLoadManager.Instance.LoadScene_MyRoom();
        player.Play("expect shown FeaverTimeRemain\nwait 1");

        var times = new List<double>();
        while (times.Count < 2 * Frames)
        {
            // Searched again in each round, because a tap can change which foods are active. When
            // Aim finds nothing to hit, the round goes on without a tap.
            var foods = player.World.Root.AllBelow<Food>().Select(food => food.Node).Where(food => food.IsActive);
            if (Aim.AtFirst([.. foods]) is { } aim)
            {
                player.Tap(aim.Point);
            }

            // Runs half a second of game time between taps, which makes two taps a second.
            // AddRange draws the frames here, and since they come in batches the list may end with
            // more than 600 times.
            times.AddRange(Times(RoomFrame, GameTime.StepsPerSecond / 2));
        }

        figures.Print("the cat's room, full and in fever", $"{Median(times):F2} ms (under 8)");

        void RoomFrame()
        {
            player.Step();
            renderer.Draw(player.World, Canvas, Screen.Width, Screen.Height, Pixels);
        }
    }
}
