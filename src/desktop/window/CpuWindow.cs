using SkiaSharp;

namespace Corvale.Desktop;

/// <summary>Skia draws in memory and SDL shows it. No GPU driver is loaded, since a broken one kills the process.</summary>
internal sealed unsafe class CpuWindow : GameWindow
{
    private const int MostAreas = 64;

    private SKBitmap? pixels;
    private SKPixmap? pixmap;
    private SKCanvas? canvas;

    /// <summary>What the canvas draws in: the window's own surface where its pixels are laid out as Skia's, else a copy.</summary>
    private SDL_Surface* drawnIn;

    /// <summary>The window's surface that the copy is shown through; null when the canvas draws in that surface itself.</summary>
    private SDL_Surface* copy;

    private CpuWindow(SDL_Window* handle) : base(handle) { }

    public static CpuWindow Open()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var handle = CreateHandle(0);
        return handle == null || SDL_GetWindowSurface(handle) == null
            ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}.")
            : new CpuWindow(handle);
    }

    /// <remarks>
    /// Painting straight into the window's surface spares copying every painted pixel once more before it is shown. SDL makes
    /// that surface again when the window changes size, and a new canvas then has the renderer paint it whole.
    /// </remarks>
    public override SKCanvas BeginFrame(out SKSizeI size)
    {
        var window = SDL_GetWindowSurface(Handle);
        var isOwn = window != null && window->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 && !SDL_MUSTLOCK(window);
        size = isOwn ? new SKSizeI(window->w, window->h) : PixelSize;
        var target = isOwn ? window : null;
        if (canvas is null || pixels?.Info.Size != size || (isOwn ? drawnIn != window || pixels.GetPixels() != window->pixels
            : copy == null))
        {
            ReleaseFrame();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            pixels = new SKBitmap();
            if (target != null)
            {
                pixels.InstallPixels(info, target->pixels, target->pitch);
            }
            else
            {
                pixels.TryAllocPixels(info);
            }

            pixmap = pixels.PeekPixels();
            canvas = new SKCanvas(pixels);
            drawnIn = target != null ? target : SDL_CreateSurfaceFrom(
                size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
            copy = target != null ? null : drawnIn;
        }

        return canvas;
    }

    public override SKPixmap? Pixels => pixmap;

    // Each part by itself: motes scattered over the window would otherwise have all of it sent to the display.
    public override void Present(IReadOnlyList<SKRectI> changed)
    {
        var window = SDL_GetWindowSurface(Handle);
        var areas = changed.Count <= MostAreas ? stackalloc SDL_Rect[changed.Count] : new SDL_Rect[changed.Count];
        var count = 0;
        foreach (var part in changed)
        {
            var area = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
            var isShown = area is { w: > 0, h: > 0 } && (copy == null ? window == drawnIn : (bool)SDL_BlitSurface(copy, &area, window, &area));
            if (isShown)
            {
                areas[count++] = area;
            }
        }

        if (count > 0)
        {
            fixed (SDL_Rect* first = areas)
            {
                SDL_UpdateWindowSurfaceRects(Handle, first, count);
            }
        }
    }

    public override void Dispose()
    {
        ReleaseFrame();
        base.Dispose();
    }

    private void ReleaseFrame()
    {
        SDL_DestroySurface(copy);
        copy = null;
        drawnIn = null;
        canvas?.Dispose();
        pixmap?.Dispose();
        pixels?.Dispose();
    }
}
