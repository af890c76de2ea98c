using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Draws a world on a Skia canvas, of the GPU or the CPU. Keep it from frame to frame, on one thread.</summary>
public sealed partial class Renderer : IDisposable
{
    /// <summary>
    /// Motion drawn in a frame every two steps looks the same as motion drawn in every step while nothing moves more than a
    /// pixel or two in a frame, as motes that drift, tags that float down or a line that slowly fades: the eye cannot tell
    /// thirty such frames a second from sixty.
    /// </summary>
    private const int CalmSteps = 2;

    /// <summary>
    /// The most, in pixels, that anything may move in each step of a calm frame, which would take some eight seconds to cross
    /// a window. An upright picture counts where it is, not the whole pixel that it is drawn on.
    /// </summary>
    private const float CalmPixelsAStep = 1;

    /// <summary>The most that anything may fade in each step of a calm frame: over at least eight tenths of a second.</summary>
    private const float CalmFadeAStep = 1 / 48f;

    /// <summary>Room for some six full screens.</summary>
    private const long DefaultCacheBytes = 18 << 20;

    /// <summary>How many pixels smoothing and rounding may take a widget beyond its outline.</summary>
    private const float Fringe = 3;

    private static readonly Rect Everything = Rect.Around(Vector2.Zero, 2 * Screen.Size);
    private static readonly Rect[] EverythingOnce = [Everything];
    private static readonly Rect[] NothingOnce = [default];

    private readonly RasterCache rasters;
    private readonly PicturePainter pictures;
    private readonly TextPainter text = new();
    private readonly FadingText fadingText;
    private readonly MovingText movingText;
    private readonly DisplayList display = new();
    private readonly HashSet<Exception> reported = [];
    private readonly List<SKRectI> paintedAreas = [];
    private EffectPainter? effects;
    private string? scene;

    /// <summary>While a capture paints one object alone, that object.</summary>
    private Node? paintedOnly;

    /// <summary>The step in which the last frame was drawn.</summary>
    private long drawnFrame = -1;

    /// <summary>Where the last frame went, if all that it left there can stay.</summary>
    private (SKCanvas Canvas, Viewport Viewport)? finished;

    /// <param name="cacheBytes">For pictures as pixels, at the design size. With none, nothing is drawn ahead.</param>
    public Renderer(long cacheBytes = DefaultCacheBytes)
        : this(cacheBytes, patience: null)
    {
    }

    /// <param name="cacheBytes">As above.</param>
    /// <param name="patience">
    /// How long a frame may wait for its new pictures. A test that waits as long as they take sees the same frames on a busy
    /// machine as on an idle one.
    /// </param>
    internal Renderer(long cacheBytes, TimeSpan? patience)
    {
        SkiaSetup.Ensure();
        rasters = new RasterCache(cacheBytes, preparesVariants: cacheBytes > 0, patience: patience);
        pictures = new PicturePainter(rasters);
        fadingText = new FadingText(text);
        movingText = new MovingText(text);
    }

    /// <summary>A canvas still holds its last frame when it is given again, so only what has changed is painted.</summary>
    public bool KeepsCanvas { get; init; }

    /// <summary>The last frame lacks a picture whose pixels were still being made.</summary>
    public bool IsIncomplete => rasters.IsIncomplete;

    /// <summary>Pixels are being made on other threads, whether a frame has shown their picture yet or not.</summary>
    internal bool IsMakingPixels => rasters.IsMaking;

    /// <summary>The last frame was painted whole, to be blurred, browned or darkened.</summary>
    public bool HadEffects { get; private set; }

    /// <summary>The parts of the canvas that the last frame painted, which together make what it returned.</summary>
    public IReadOnlyList<SKRectI> PaintedAreas => paintedAreas;

    /// <summary>
    /// All that changed in the last frame drifted or faded so slowly that the next frame may wait a step and the motion will
    /// look the same.
    /// </summary>
    public bool IsCalm { get; private set; }

    /// <summary>
    /// The world has changed and should be drawn now, not a step later: it has not only drifted slowly since the last frame.
    /// What answers the player is drawn at once all the same, whatever this says.
    /// </summary>
    public bool IsDue(World world) => world.NeedsDrawing && (!IsCalm || world.Time.Frame - drawnFrame >= CalmSteps);

    /// <summary>How often this frame has shown a picture or a label that a later frame would show sharp.</summary>
    private int Makeshifts => rasters.Makeshifts + movingText.Makeshifts;

    /// <summary>How many times labels that grow or shrink have been laid as pixels.</summary>
    internal int TextLayings => movingText.Layings;

    /// <summary>The memory that pictures take as pixels.</summary>
    public long CachedBytes => rasters.Bytes;

    /// <summary>About how much the drawing commands of the pictures that are still alive take, kept by any renderer.</summary>
    public static long CommandBytes => Artwork.RecordedBytes;

    /// <summary>Readies all that the first frame and the first pictures parsed would otherwise wait for.</summary>
    public static Task WarmUp() => Task.WhenAll(WarmUpFirstFrame(), WarmUpParser());

    /// <summary>Readies the drawing of the first frame, whatever its pictures. Start this early; nothing need wait for it.</summary>
    public static Task WarmUpFirstFrame() => Task.Run(() =>
    {
        SkiaSetup.Ensure();
        CompileFirstFrame();
    });

    /// <summary>
    /// The first picture of a process to be parsed is by far the slowest. Start this early; nothing need wait for it. Each of
    /// the SVG parser's kinds of work is slow the first time, so they are done side by side, the first with Skia's own start
    /// and the last with the engine's reading of a picture from its file.
    /// </summary>
    public static Task WarmUpParser() => Task.WhenAll(
        Task.Run(() =>
        {
            SkiaSetup.Ensure();
            SvgArtwork.WarmUp("""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">
                <linearGradient id="b"><stop stop-color="#123"/></linearGradient><clipPath id="c"><circle r="9"/></clipPath>
                <path id="d" d="M0 0h9a9 9 0 0 1-9 9z" fill="url(#b)" stroke="#123" clip-path="url(#c)" transform="scale(2)"/>
                <use href="#d" opacity=".5"/></svg>
                """);
        }),
        Task.Run(() => SvgArtwork.WarmUp("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><style>.a{fill:#123}</style><path class="a" d="M0 0h9v9z"/></svg>
            """)),
        Task.Run(() =>
        {
            // Set as the logo's is: in the title's face, spaced out and centred.
            SvgArtwork.WarmUp("""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">
                <text y="9" font-family="BIZ UDPMincho" letter-spacing="1" text-anchor="middle">語</text></svg>
                """);
            var sample = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><path d="M0 0h9v9z"/></svg>"""u8;
            if (Picture.FromBytes(nameof(sample), sample.ToArray()) is { } picture)
            {
                using var raster = new Raster(picture, Vector2.One);
                _ = raster.Image;
            }
        }));

    /// <summary>
    /// Code that asks which instructions the processor has cannot be compiled ahead, and the first frame would wait while
    /// it is compiled: here it is, beside the rest of the start.
    /// </summary>
    private static void CompileFirstFrame()
    {
        foreach (var name in (string[])[nameof(FindGrowths), nameof(UpdateBacking)])
        {
            var method = typeof(Renderer).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic);
            RuntimeHelpers.PrepareMethod(method!.MethodHandle);
        }

        int[] calm = [1, 2];
        _ = calm.Max() + calm.Min();
    }

    /// <summary>
    /// The routines that lay pixels are compiled for this processor when they are first called, which takes tens of
    /// milliseconds, and the threads that share their work out are started: better soon after the first picture, which does
    /// not need them, than in the frame that first turns a picture, as a hearing's rays.
    /// </summary>
    public static Task WarmUpPixels() => Task.Run(() =>
    {
        Bands.Start();
        if (!Resampler.IsSupported)
        {
            return;
        }

        var info = new SKImageInfo(64, 64, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var from = new SKBitmap(info);
        using var to = new SKBitmap(info);
        using var source = from.PeekPixels();
        using var target = to.PeekPixels();
        var turned = Matrix3x2.CreateRotation(0.5f, new Vector2(32)) * Matrix3x2.CreateScale(0.8f);
        Resampler.Draw(target, info.Rect, source, turned, ChannelFactors.AsItIs, adds: false);
        Blender.Draw(target, info.Rect, source, default, new ChannelFactors(128, 128, 128, 128));
    });

    /// <summary>
    /// Starts making the pixels of pictures that the first frame will show at their own size, while the game is still
    /// building that frame: it then waits only for what is left of their drawing.
    /// </summary>
    public void DrawAhead(IEnumerable<Picture> shown, int width, int height)
    {
        var scale = new Vector2(Viewport.Within(width, height).Scale);
        foreach (var picture in shown)
        {
            rasters.Expect(picture, scale);
        }
    }

    /// <summary>The screen as it is now, as a PNG file of 640 × 1136 pixels. It needs no window and disturbs none.</summary>
    public static byte[] CapturePng(World world)
    {
        using var renderer = new Renderer(cacheBytes: 0);
        using var image = renderer.Capture(world);
        using var pixels = image.PeekPixels();
        return Encode(pixels);
    }

    /// <summary>
    /// The screen as it is now, whole and exact, at a share of its design size. It needs no window and disturbs none; a
    /// renderer that is kept for many captures makes the pixels of each picture only once.
    /// </summary>
    /// <param name="only">Paints only what lies within this object, as one room without the talk and the menus over it.</param>
    public SKImage Capture(World world, float scale = 1, Node? only = null)
    {
        var (width, height) = ((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        (pictures.Target, finished, paintedOnly) = (null, null, only);
        try
        {
            Paint(world, surface.Canvas, Viewport.Within(width, height), exactOnly: true);
        }
        finally
        {
            paintedOnly = null;
        }

        return surface.Snapshot();
    }

    /// <summary>A screen that holds nothing but one template of a game's content. The game itself is left alone.</summary>
    public static byte[] CapturePng(World game, string template)
    {
        try
        {
            using var studio = new World(game.Content, new Device(), game.Options with { SceneOrder = [] });
            studio.Spawn(template);
            return CapturePng(studio);
        }
        finally
        {
            game.MakeCurrent();
        }
    }

    /// <summary>One picture by itself, as a PNG file with a pixel for each of its units.</summary>
    public static byte[] ToPng(Picture picture)
    {
        using var bitmap = ToBitmap(picture, (int)picture.Size.X, (int)picture.Size.Y);
        using var pixels = bitmap.PeekPixels();
        return Encode(pixels);
    }

    /// <summary>One picture by itself, stretched over a clear bitmap that the caller owns.</summary>
    public static SKBitmap ToBitmap(Picture picture, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.Size.X, height / picture.Size.Y);
        canvas.Translate(-picture.Box.Left, -picture.Box.Top);
        picture.Artwork.Draw(canvas);
        return bitmap;
    }

    /// <summary>Fills a canvas of the given size in pixels with the screen and its bars, and marks the world as drawn.</summary>
    /// <param name="pixels">
    /// The canvas's own pixels, if it draws into memory that nothing else copies while it draws. Pictures that turn or stretch
    /// are then drawn several times faster.
    /// </param>
    /// <returns>The pixels that were painted.</returns>
    public SKRectI Draw(World world, SKCanvas canvas, int width, int height, SKPixmap? pixels = null)
    {
        pictures.Target = pixels is not null && Resampler.Reads(pixels) ? pixels : null;
        var viewport = Viewport.Within(width, height);
        paintedAreas.Clear();
        PartsAtOwnSize = 0;
        fadingText.NextFrame();
        movingText.NextFrame();
        var painted = Paint(world, canvas, viewport, exactOnly: false);
        var steps = world.Time.Frame - drawnFrame;
        IsCalm = scene == world.Scenes.Current && steps is > 0 and <= CalmSteps
            && display.IsCalm(CalmPixelsAStep * steps / viewport.Scale, CalmFadeAStep * steps, steps);
        drawnFrame = world.Time.Frame;

        // A scene comes out of the dark, where nobody notices a wait, and should come whole.
        // The first painting has set all its pictures going at once.
        if (scene != world.Scenes.Current && rasters.Makeshifts > 0)
        {
            painted = SKRectI.Union(painted, Paint(world, canvas, viewport, exactOnly: true));
        }

        // Making room for those pictures let the last scene's go; they are freed before the next frame, not beside it.
        if (scene != world.Scenes.Current)
        {
            Discard.Flush();
        }

        // Few scenes use an effect, and its frames take some nine megabytes; one that does makes them again.
        if (scene != world.Scenes.Current && !HadEffects)
        {
            effects?.Dispose();
            effects = null;
        }

        // The parts held for comparison would keep the last scene's objects, and all that they hold, alive.
        if (scene != world.Scenes.Current && growths.Count == 0)
        {
            ownSize?.Dispose();
            (ownSize, heldAtOwnSize, staleAtOwnSize) = (null, null, SKRectI.Empty);
            heldParts.Clear();
        }

        // What a scene kept at the back is no use to the next, which may keep nothing there.
        if (scene != world.Scenes.Current)
        {
            backing?.Dispose();
            (backing, backingHolds) = (null, 0);
            laidAhead.Clear();
        }

        if (scene != world.Scenes.Current)
        {
            rasters.BeginScene();
            ReadAheadUnseen(world, viewport);
        }

        scene = world.Scenes.Current;
        world.State<UpcomingPictures>().HandTo(rasters, world, viewport.Scale);
        world.MarkDrawn();
        if (Makeshifts > 0)
        {
            world.Invalidate();
        }

        return painted;
    }

    /// <summary>Asks for a whole frame, when the window has lost what it showed.</summary>
    public void RepaintAll(World world)
    {
        finished = null;
        world.Invalidate();
    }

    public void Dispose()
    {
        effects?.Dispose();
        ownSize?.Dispose();
        backing?.Dispose();
        fadingText.Dispose();
        movingText.Dispose();
        text.Dispose();
        pictures.Dispose();
        rasters.Dispose();
        flat.Dispose();
    }

    private static byte[] Encode(SKPixmap pixels)
    {
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    private static float AreaOf(ReadOnlySpan<Rect> areas)
    {
        var sum = 0f;
        foreach (var area in areas)
        {
            sum += area.Size.X * area.Size.Y;
        }

        return sum;
    }

    /// <summary>The widgets that can touch the pixels of a part of the screen lie within this.</summary>
    private static Rect Touched(Rect area, Viewport viewport) =>
        area == Everything ? area : Rect.Around(area.Centre, area.Size + new Vector2(4 * Fringe / viewport.Scale));

    /// <summary>The whole pixels that cover a part of the screen and its fringe.</summary>
    private static Rect PixelsOf(Rect area, Viewport viewport)
    {
        var (min, max) = area.Transformed(viewport.ToPixels);
        var fringe = new Vector2(Fringe);
        return area.IsEmpty ? default : new Rect(Vector2.Round(min - fringe), Vector2.Round(max + fringe));
    }

    private SKRectI Paint(World world, SKCanvas canvas, Viewport viewport, bool exactOnly)
    {
        rasters.BeginFrame(viewport.Scale, exactOnly, world.StepBegan);
        growing = world.State<Growing>().Now() is { Count: > 0 } now ? now : null;
        ListWidgets(world, viewport);
        FindGrowths(viewport);
        paintings++;

        var worked = (EffectsOn(world, Layer.Game), EffectsOn(world, Layer.Interface));
        var isPlain = worked == default;
        HadEffects = !isPlain;
        var isKept = finished == (canvas, viewport) && worked == finishedEffects && (isPlain || CanWorkInPart(worked, viewport));
        var areas = !isKept ? EverythingOnce : isPlain ? display.Changed() : ChangedWithEffects(worked, viewport);
        var changedArea = AreaOf(areas);
        var isBroad = !isKept || changedArea >= Screen.Width * Screen.Height / 2;
        var backed = UpdateBacking(world, viewport, isPlain, changedArea, isBroad);

        // Passing over the widgets even when nothing has changed tells the cache which pictures are still on screen.
        unpainted.BeginFrame(display.Marks.Length);
        var painted = SKRectI.Empty;
        foreach (var area in areas.IsEmpty ? NothingOnce : areas)
        {
            var more = PaintArea(world, canvas, viewport, area, isPlain, backed);
            if (!more.IsEmpty)
            {
                paintedAreas.Add(more);
            }

            painted = painted.IsEmpty ? more : more.IsEmpty ? painted : SKRectI.Union(painted, more);
        }

        KeepUnpainted(viewport);
        (finished, finishedEffects) = (KeepsCanvas ? (canvas, viewport) : null, worked);
        rasters.EndFrame();
        return painted;
    }

    /// <param name="backed">How many marks, from the back, to take from the backing.</param>
    /// <returns>The pixels that were painted.</returns>
    private SKRectI PaintArea(World world, SKCanvas canvas, Viewport viewport, Rect area, bool isPlain, int backed)
    {
        using var restorer = new Restorer(canvas);
        canvas.ResetMatrix();
        if (area != Everything)
        {
            canvas.ClipRect(PixelsOf(area, viewport).ToSkia());
        }

        var painted = canvas.DeviceClipBounds;
        if (backed > 0)
        {
            backing!.CopyTo(canvas, default, painted, pictures.Target);
        }
        else
        {
            canvas.Clear(SKColors.Black);
        }

        canvas.ClipRect(SKRect.Create(viewport.Left, viewport.Top, viewport.Width, viewport.Height));
        if (isPlain)
        {
            var touched = Touched(area, viewport);
            PaintLayer(world, Layer.Game, canvas, viewport, touched, backed);
            PaintLayer(world, Layer.Interface, canvas, viewport, touched, backed);
        }
        else
        {
            PaintWithEffects(world, canvas, viewport, area);
        }

        return painted;
    }
}
