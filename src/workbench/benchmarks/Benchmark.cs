/*
 * Times the engine's work on the sample scene and prints a line for each figure. Run makes one
 * instance, and its steps share one world, renderer and surface, so their order matters.
 * MeasureSceneChanges loads the scene whose nodes the next steps look up. MeasureRooms swaps the
 * content and destroys those nodes, so it comes after them, and MeasureMemory reads what is left
 * at the end. Most steps time Frame, one world step and one draw, through Times and Median.
 */
using System.Diagnostics;
using Corvale.Game.Core;
using Corvale.Game.MyRoom;
using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>Measures the engine on the sample scene, drawing on one CPU thread at 640 × 1136.</summary>
public sealed class Benchmark : IDisposable
{
    private const string Scene = "Sample";
    private const int Frames = 300;

    private readonly TextWriter output;
    private readonly World world;
    private readonly Renderer renderer = new();
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    private Benchmark(ContentLibrary content, TextWriter output)
    {
        this.output = output;
        world = new World(content, new Device(), new WorldOptions { Strict = true });
    }

    private SKCanvas Canvas => field ??= surface.Canvas;

    private Node Camera => world.Root.Child("Camera");

    public static void Run(ContentLibrary content, TextWriter output)
    {
        using var benchmark = new Benchmark(content, output);
        benchmark.MeasureSceneChanges();
        benchmark.MeasureTalk();
        benchmark.MeasureEffects();
        benchmark.MeasureRest();
        benchmark.MeasureWindowless();
        benchmark.MeasureFever();
        benchmark.MeasureRooms();
        benchmark.MeasureMemory();
    }

    public void Dispose()
    {
        world.Dispose();
        renderer.Dispose();
        surface.Dispose();
    }

    private static double Milliseconds(Action work) => Milliseconds(work, out _);

    /// <summary>
    /// Counts what the calling thread allocates; work handed to other threads adds to the time but
    /// not to the bytes.
    /// </summary>
    private static double Milliseconds(Action work, out long allocatedBytes)
    {
        var (before, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work();
        allocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: of 300 times, the one at index
    /// 150. The list must not be empty.
    /// </summary>
    private static double Median(IEnumerable<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// Lazy: the frames run while the result is read, and would run again on a second reading.
    /// Callers read it once.
    /// </summary>
    private static IEnumerable<double> Times(Action frame, int count = Frames) =>
        Enumerable.Range(0, count).Select(_ => Milliseconds(frame));

    /// <summary>
    /// The figure gets a decimal point whatever the machine's language. A label longer than 44
    /// characters is not cut, but pushes its figure to the right.
    /// </summary>
    private void Print(string what, FormattableString figure) =>
        output.WriteLine($"{what,-44}{FormattableString.Invariant(figure)}");

    private void Frame()
    {
        world.Step();
        renderer.Draw(world, Canvas, Screen.Width, Screen.Height);
    }

    private void ChangeScene()
    {
        world.Scenes.Load(Scene);
        Frame();
    }

    private void MeasureSceneChanges()
    {
        Print("warming up (off the main thread in play)", $"{Milliseconds(Renderer.WarmUp().Wait):F0} ms");
        Print("first scene, up to its first frame", $"{Milliseconds(ChangeScene):F0} ms");
        // The scene has been loaded once by now, so these 20 changes leave out the cost of the
        // first.
        Print("change to a scene seen before", $"{Median(Times(ChangeScene, 20)):F1} ms");
    }

    private void MeasureTalk()
    {
        var line = world.Root.Child<ClipPlayer>("Talk/Line");
        // Needs the scene in place, since it copies the pictures that the world shows at this
        // moment.
        using var bare = new BareLoop(world);
        var frames = new List<(double Bare, double Ours, long Bytes)>();

        // Taken in turns, so that whatever else the machine is doing slows both alike. The first half only warms up.
        while (frames.Count < 2 * Frames)
        {
            // The line is started again when it ends, so that text is being typed throughout.
            if (!line.IsPlaying)
            {
                line.Play("First");
            }

            frames.Add((Milliseconds(() => bare.Draw(Canvas)), Milliseconds(Frame, out var bytes), bytes));
        }

        frames.RemoveRange(0, Frames);
        // Medians keep single slow frames out of the ratio: 3.00 ms against a bare 2.00 ms prints
        // as 1.50 times. The bytes below are an average instead, so that a rare allocation still
        // shows.
        var (theirs, ours) = (Median(frames.Select(frame => frame.Bare)), Median(frames.Select(frame => frame.Ours)));
        Print("bare Skia loop, the same bitmaps", $"{theirs:F2} ms");
        Print("room, portrait and typing text", $"{ours:F2} ms, {ours / theirs:F2} times the bare loop (at most 2)");
        Print("allocated in such a frame", $"{frames.Average(frame => frame.Bytes):0.##} bytes");
    }

    private void MeasureEffects()
    {
        // One effect at a time, switched off again before the next, so that each figure holds the
        // cost of that effect alone on top of the scene. Each gets 100 frames.
        foreach (var effect in (Visual[])[Camera.Get<Blur>(), Camera.Get<Sepia>(), Camera.Get<Vignette>()])
        {
            effect.Enabled = true;
            Print($"with {effect.GetType().Name.ToLowerInvariant()}", $"{Median(Times(Frame, Frames / 3)):F2} ms (under 16)");
            effect.Enabled = false;
        }

        var dust = world.Root.Child("Room/Dust");
        dust.Shown = true;
        Print("with particles", $"{Median(Times(Frame)):F2} ms");
        dust.Shown = false;
    }

    private void MeasureRest()
    {
        // Stops the portrait's clip and draws once, so that the changes made so far are not
        // counted below.
        world.Root.Child<ClipPlayer>("Portrait").Stop();
        Frame();
        var drawn = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            world.Step();
            drawn += world.NeedsDrawing ? 1 : 0;
            // Stands in for a draw, so that each step is judged by itself.
            world.MarkDrawn();
        }

        Print("frames drawn while nothing changes", $"{drawn} of {Frames}");
    }

    private void MeasureWindowless()
    {
        const int GameSeconds = 3600;
        // Loaded anew, because MeasureRest has stopped the portrait's clip.
        world.Scenes.Load(Scene);
        var taken = Milliseconds(() =>
        {
            for (var step = 0; step < GameSeconds * GameTime.StepsPerSecond; step++)
            {
                world.Step();
            }
        });
        // The milliseconds taken become game seconds for each real second: 3600 game seconds in
        // 4500 ms give 800.
        Print("game time with no picture asked for", $"{GameSeconds * 1000 / taken:F0} seconds a second (at least 500)");
    }

    /// <summary>The cat's room at its busiest: the top level, a full floor, a fever, and a food tapped twice a second.</summary>
    private void MeasureFever()
    {
        // A player with a world of its own; only the renderer and the canvas are shared with the
        // other steps.
        using var player = new Player(GameContent.Installed);
        // The level, the food and the fever's remaining time are set before the game starts, so
        // that the room opens with them. The expectation further down checks that the fever shows
        // before a frame is timed.
        player.Play("set MyRoom_CharaLv 10\nset MyRoom_HelpViewed 1\nset Food2 10\nset Food3 10\nset FeverRestTime 21.0");
        player.Play("start\nexpect scene Title\nwait 2");
        SceneLoadManager.Instance.LoadScene_MyRoom();
        player.Play("expect shown FeaverTimeRemain\nwait 1");

        var times = new List<double>();
        while (times.Count < 2 * Frames)
        {
            // Looked up again for each tap, as the foods in the room change during play. With none
            // to aim at, the half second runs without a tap.
            var foods = player.World.Root.AllBelow<Food>().Select(food => food.Node).Where(food => food.IsActive);
            if (Aim.AtFirst([.. foods]) is { } aim)
            {
                player.Tap(aim.Point);
            }

            // Adds half a game second of frames at once, so the loop may end a little above 600.
            times.AddRange(Times(RoomFrame, GameTime.StepsPerSecond / 2));
        }

        Print("the cat's room, full and in fever", $"{Median(times):F2} ms (under 8)");

        // Steps through the player, not the benchmark's own world as Frame does.
        void RoomFrame()
        {
            player.Step();
            renderer.Draw(player.World, Canvas, Screen.Width, Screen.Height);
        }
    }

    private void MeasureRooms()
    {
        // A new library has read nothing yet.
        world.Content = world.Content.With([]);
        // The sheet's name is the file's without its extension: "Bg/Room.svg" is shown as
        // "Bg/Room". Each room is shown once, so its time includes the reading.
        var times = world.Content.Files
            .Where(file => file.Name.StartsWith("Bg/", StringComparison.Ordinal) && Path.GetExtension(file.Name) == ".svg")
            .Select(file => Path.ChangeExtension(file.Name, null))
            .Select(room => (Room: room, Time: Milliseconds(() => Show(room))))
            .ToList();
        // Needs at least one room, as does the median.
        var slowest = times.MaxBy(room => room.Time);
        Print(
            $"reading and drawing a room (of {times.Count})",
            $"{Median(times.Select(room => room.Time)):F0} ms, at worst {slowest.Time:F0} ms for {slowest.Room}");
    }

    private void Show(string room)
    {
        // Clears away the room before, and on the first call the sample scene too.
        world.Root.DestroyChildren();
        foreach (var part in world.Content.Sheet(room).Parts.Where(part => !part.Hidden))
        {
            world.Root.AddChild(part.Id).Add(new Sprite { Picture = part.Picture, InPlace = true });
        }

        Frame();
    }

    /// <summary>
    /// Shifting by 20 bits turns bytes into whole megabytes, rounded down: 209,715,200 bytes are
    /// 200 MB. The first figure covers the whole process, including what earlier steps left behind.
    /// </summary>
    private void MeasureMemory() => Print(
        "memory after all rooms",
        $"{Environment.WorkingSet >> 20} MB, of which pictures {renderer.CachedBytes >> 20} MB");
}
