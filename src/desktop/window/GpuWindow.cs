using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvale.Desktop;

/// <summary>Skia draws straight into the window through OpenGL.</summary>
internal sealed unsafe class GpuWindow : GameWindow
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private readonly SDL_GLContextState* gl;
    private readonly GRContext skia;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    private GpuWindow(SDL_Window* handle, SDL_GLContextState* gl, GRContext skia) : base(handle)
    {
        this.gl = gl;
        this.skia = skia;
        // Room for a scene's pictures at the size of a dense display; with less, Skia uploads them again every frame.
        skia.SetResourceCacheLimit(512 << 20);
    }

    private const uint RendererName = 0x1F01;

    /// <summary>What OpenGL says of itself when no graphics card is behind it, as on most virtual machines.</summary>
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "Software Rasterizer", "SWR", "GDI Generic", "Apple Software Renderer", "Basic Render Driver"];

    /// <summary>Null if there is no OpenGL that Skia can use; SDL's last error then says why.</summary>
    /// <param name="software">Set to the renderer's name when there was one, but drawn by the processor.</param>
    /// <param name="takesSoftware">Draws through OpenGL even then, which costs twenty times what the CPU path does.</param>
    public static GpuWindow? TryOpen(bool takesSoftware, out string? software)
    {
        software = null;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var handle = CreateHandle(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle == null)
        {
            return null;
        }

        var gl = SDL_GL_CreateContext(handle);
        if (gl != null)
        {
            software = takesSoftware ? null : SoftwareRenderer();
            using var functions = software is null ? GRGlInterface.Create(FindFunction) : null;
            if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            {
                return new GpuWindow(handle, gl, skia);
            }

            SDL_GL_DestroyContext(gl);
        }

        SDL_DestroyWindow(handle);
        return null;
    }

    public override SKCanvas BeginFrame(out SKSizeI size)
    {
        size = PixelSize;
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, Rgba8);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
        }

        return surface.Canvas;
    }

    public override void Present(IReadOnlyList<SKRectI> changed)
    {
        skia.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    public override void SyncToRefresh(int count) => SDL_GL_SetSwapInterval(count);

    public override void Dispose()
    {
        surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
        base.Dispose();
    }

    /// <summary>The name of the current context's renderer, if the processor draws for it.</summary>
    private static string? SoftwareRenderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(RendererName));
        return name is not null && SoftwareRenderers.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase))
            ? name
            : null;
    }

    // GLX answers every name with some address, and Skia would call the EGL functions that are not behind it.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
