// The yardstick for the game's start: a window that draws one SVG file on the CPU, and does nothing else.
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

const int Width = 512, Height = 908;

unsafe
{
    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    var window = SDL_CreateWindow("Bare", Width, Height, 0);
    var pixels = SDL_GetWindowSurface(window);

    SKGraphics.Init();
    using var svg = new SKSvg();
    var picture = svg.Load(args[0])!;
    using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
    surface.Canvas.Clear(SKColors.MidnightBlue);
    surface.Canvas.DrawPicture(picture);

    SDL_Event happened;
    do
    {
        SDL_UpdateWindowSurface(window);
    }
    while (SDL_WaitEvent(&happened) && happened.Type != SDL_EventType.SDL_EVENT_QUIT);
}
