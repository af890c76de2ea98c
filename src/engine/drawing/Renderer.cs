using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Draws a world on a Skia canvas, of the GPU or the CPU. Keep it from frame to frame, on one thread.</summary>
public sealed partial class Renderer : IDisposable
{
    /// <summary>Room for some thirty full screens at the design size.</summary>
    private const long DefaultCacheBytes = 96 << 20;

    private readonly RasterCache rasters;
    private readonly PicturePainter pictures;
    private readonly TextPainter text = new();
    private readonly HashSet<Exception> reported = [];
    private EffectPainter? effects;
    private bool isStill;

    public Renderer(long cacheBytes = DefaultCacheBytes)
    {
        rasters = new RasterCache(cacheBytes);
        pictures = new PicturePainter(rasters);
    }

    /// <summary>The memory that pictures take as pixels.</summary>
    public long CachedBytes => rasters.Bytes;

    /// <summary>The first picture of a process is by far the slowest. Start this early; nothing need wait for it.</summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var sample = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><style>.a{fill:url(#b)}</style>
            <linearGradient id="b"><stop stop-color="#123"/></linearGradient><clipPath id="c"><circle r="9"/></clipPath>
            <path id="d" d="M0 0h9a9 9 0 0 1-9 9z" class="a" stroke="#123" clip-path="url(#c)" transform="scale(2)"/>
            <use href="#d" opacity=".5"/><text y="9">語</text></svg>
            """u8;
        if (Picture.FromBytes(nameof(sample), sample.ToArray()) is { } picture)
        {
            using var raster = new Raster(picture, Vector2.One);
            _ = raster.Image;
        }
    });

    /// <summary>The screen as it is now, as a PNG file of 640 × 1136 pixels. It needs no window and disturbs none.</summary>
    public static byte[] CapturePng(World world)
    {
        using var renderer = new Renderer { isStill = true };
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        renderer.Paint(world, surface.Canvas, Viewport.Within(Screen.Width, Screen.Height));
        using var pixels = surface.PeekPixels();
        return Encode(pixels);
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
    public void Draw(World world, SKCanvas canvas, int width, int height)
    {
        var viewport = Viewport.Within(width, height);
        Paint(world, canvas, viewport);
        world.State<UpcomingPictures>().HandTo(rasters, viewport.Scale);
        world.MarkDrawn();
        if (rasters.IsSettling)
        {
            world.Invalidate();
        }
    }

    public void Dispose()
    {
        effects?.Dispose();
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

    private static T? EffectOn<T>(World world, Layer layer) where T : Visual =>
        Camera.Of(world, layer)?.Node.TryGet<T>() is { IsActive: true } effect ? effect : null;

    private static (float Blur, bool Sepia, float Vignette) EffectsOn(World world, Layer layer) => (
        EffectOn<Blur>(world, layer)?.Size ?? 0,
        EffectOn<Sepia>(world, layer) is not null,
        EffectOn<Vignette>(world, layer)?.Intensity ?? 0);

    private void Paint(World world, SKCanvas canvas, Viewport viewport)
    {
        rasters.BeginFrame(viewport.Scale, exactOnly: isStill);
        canvas.Clear(SKColors.Black);
        using (new Restorer(canvas))
        {
            canvas.ResetMatrix();
            canvas.ClipRect(SKRect.Create(viewport.Left, viewport.Top, viewport.Width, viewport.Height));
            var widgets = world.DrawOrder;
            if (EffectsOn(world, Layer.Game) == default && EffectsOn(world, Layer.Interface) == default)
            {
                PaintLayer(world, widgets, Layer.Game, canvas, viewport);
                PaintLayer(world, widgets, Layer.Interface, canvas, viewport);
            }
            else
            {
                PaintWithEffects(world, widgets, canvas, viewport);
            }
        }

        rasters.EndFrame();
    }

    private void PaintWithEffects(World world, ReadOnlySpan<Placement<Widget>> widgets, SKCanvas canvas, Viewport viewport)
    {
        var size = new SKSizeI(viewport.Width, viewport.Height);
        if (effects is null || effects.Size != size || effects.Gpu != canvas.Context)
        {
            effects?.Dispose();
            effects = new EffectPainter(canvas.Context, size);
        }

        effects.Canvas.Clear(SKColors.Black);
        for (var layer = Layer.Game; layer <= Layer.Interface; layer++)
        {
            PaintLayer(world, widgets, layer, effects.Canvas, viewport with { Left = 0, Top = 0 });
            var (blur, sepia, vignette) = EffectsOn(world, layer);
            effects.Apply(blur, sepia, vignette);
        }

        effects.CopyTo(canvas, new SKPointI(viewport.Left, viewport.Top));
    }

    /// <summary>Undoes the clips and transforms made on a canvas during its scope, without allocating.</summary>
    private readonly ref struct Restorer(SKCanvas canvas)
    {
        private readonly int count = canvas.Save();

        public void Dispose() => canvas.RestoreToCount(count);
    }
}
