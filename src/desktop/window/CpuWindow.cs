using SkiaSharp;

namespace Corvale.Desktop;

/// <summary>Skia draws in memory and SDL shows it. No GPU driver is loaded, since a broken one kills the process.</summary>
internal sealed unsafe class CpuWindow : GameWindow
{
    private const int MostAreas = 64;

    private SKBitmap? pixels;
    private SKPixmap? pixmap;
    private SKCanvas? canvas;
    private SDL_Surface* frame;

    private CpuWindow(SDL_Window* handle) : base(handle) { }

    public static CpuWindow Open()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var handle = CreateHandle(0);
        return handle == null || SDL_GetWindowSurface(handle) == null
            ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}.")
            : new CpuWindow(handle);
    }

    public override SKCanvas BeginFrame(out SKSizeI size)
    {
        size = PixelSize;
        if (canvas is null || pixels?.Info.Size != size)
        {
            ReleaseFrame();
            pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            pixmap = pixels.PeekPixels();
            canvas = new SKCanvas(pixels);
            frame = SDL_CreateSurfaceFrom(
                size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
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
            if (area is { w: > 0, h: > 0 } && SDL_BlitSurface(frame, &area, window, &area))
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
        SDL_DestroySurface(frame);
        canvas?.Dispose();
        pixmap?.Dispose();
        pixels?.Dispose();
    }
}
