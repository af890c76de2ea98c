using SkiaSharp;

namespace Corvale.Desktop;

/// <summary>A native window that Skia draws in. The game's screen sits in its middle, between bars.</summary>
internal abstract unsafe class GameWindow : IDisplay, IDisposable
{
    private const int OpeningWidth = 512;
    private const int OpeningHeight = 908;

    protected GameWindow(SDL_Window* handle) => Handle = handle;

    public SDL_Window* Handle { get; }

    /// <summary>The size in real pixels, which on a dense display is more than the size in points.</summary>
    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    private Viewport Viewport => Viewport.Within(PixelSize.Width, PixelSize.Height);

    private float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Set to "always", this draws through OpenGL even where the processor draws for it, as tests under Xvfb do.</summary>
    private const string GpuVariable = "CORVALE_GPU";

    /// <summary>
    /// Opens a window, still hidden. It draws on the GPU unless told not to, or unless there is none to be had: an OpenGL
    /// that the processor draws costs twenty times as much as the CPU path.
    /// </summary>
    /// <exception cref="StartingAgainOnCpu">
    /// The OpenGL here is drawn by the processor, and the game must begin again without it, in a process that never opened it.
    /// </exception>
    public static GameWindow Open(bool useCpu)
    {
        if (!useCpu)
        {
            var takesSoftware = Environment.GetEnvironmentVariable(GpuVariable) == "always";
            if (GpuWindow.TryOpen(takesSoftware, out var software) is { } window)
            {
                return window;
            }

            Console.Error.WriteLine(software is null
                ? $"No OpenGL 3.3 here ({SDL_GetError()}), so the CPU draws instead."
                : $"The OpenGL here is drawn by the processor ({software}), so the CPU draws instead.");
            if (software is not null && StartingAgainOnCpu.IsPossible)
            {
                throw new StartingAgainOnCpu();
            }
        }

        return CpuWindow.Open();
    }

    /// <summary>The canvas of the next frame, and its size in pixels.</summary>
    public abstract SKCanvas BeginFrame(out SKSizeI size);

    /// <summary>The pixels of the frame's canvas, when they lie in memory.</summary>
    public virtual SKPixmap? Pixels => null;

    /// <param name="changed">The parts of the frame that differ from the last one.</param>
    public abstract void Present(IReadOnlyList<SKRectI> changed);

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Only the GPU can wait for the monitor.</summary>
    public virtual void SyncToRefresh(int count) { }

    public void ShowWindowed(int width, int height)
    {
        var scale = ScaleFor(height);
        SDL_SetWindowFullscreen(Handle, false);
        SDL_RestoreWindow(Handle);
        SDL_SetWindowSize(Handle, (int)(width * scale), (int)(height * scale));
    }

    public void SetIcon(SKBitmap icon)
    {
        var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var surface = SDL_CreateSurface(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        using var pixels = icon.PeekPixels();
        pixels.ReadPixels(info, surface->pixels, surface->pitch);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>The point of the game's screen that lies under a point of the window.</summary>
    public Vector2 ToScreen(float x, float y) => Viewport.ToScreen(new Vector2(x, y) * Density);

    /// <summary>A rectangle of the game's screen, in the window's points.</summary>
    public SDL_Rect ToWindow(Rect area)
    {
        var points = area.Transformed(Viewport.ToPixels * Matrix3x2.CreateScale(1 / Density));
        return new SDL_Rect { x = (int)points.Min.X, y = (int)points.Min.Y, w = (int)points.Size.X, h = (int)points.Size.Y };
    }

    public virtual void Dispose() => SDL_DestroyWindow(Handle);

    /// <summary>Null if it cannot be had; SDL's last error then says why.</summary>
    protected static SDL_Window* CreateHandle(SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var scale = ScaleFor(OpeningHeight);
        var handle = SDL_CreateWindow(
            "Corvale", (int)(OpeningWidth * scale), (int)(OpeningHeight * scale), flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (handle != null)
        {
            SDL_SetWindowMinimumSize(handle, Screen.Width / 4, Screen.Height / 4);
        }

        return handle;
    }

    // As large as the desktop's own scaling asks for, but a laptop's display must still hold the title bar.
    private static float ScaleFor(int height)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable) ? Math.Min(scale, usable.h * 0.94f / height) : scale;
    }
}
