using SkiaSharp;

namespace Corvale.Desktop;

/// <summary>Skia draws in memory and SDL shows it. No GPU driver is loaded, since a broken one kills the process.</summary>
internal sealed unsafe class CpuWindow : GameWindow
{
    private readonly SDL_Renderer* renderer;
    private SDL_Texture* texture;
    private SKBitmap? pixels;
    private SKSurface? surface;

    private CpuWindow(SDL_Window* handle, SDL_Renderer* renderer) : base(handle) => this.renderer = renderer;

    public static CpuWindow Open()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var handle = CreateHandle(0);
        var renderer = handle == null ? null : SDL_CreateRenderer(handle, "software");
        return renderer == null
            ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}.")
            : new CpuWindow(handle, renderer);
    }

    public override SKCanvas BeginFrame(out SKSizeI size)
    {
        size = PixelSize;
        if (surface is null || pixels?.Info.Size != size)
        {
            ReleaseFrame();
            pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            texture = SDL_CreateTexture(
                renderer, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING,
                size.Width, size.Height);
        }

        return surface.Canvas;
    }

    public override void Present()
    {
        SDL_UpdateTexture(texture, null, pixels!.GetPixels(), pixels.RowBytes);
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
    }

    public override void Dispose()
    {
        ReleaseFrame();
        SDL_DestroyRenderer(renderer);
        base.Dispose();
    }

    private void ReleaseFrame()
    {
        surface?.Dispose();
        pixels?.Dispose();
        SDL_DestroyTexture(texture);
    }
}
