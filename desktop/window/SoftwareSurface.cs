using SkiaSharp;

namespace Desktop;

/// <summary>Draws into memory and copies that to the window, whatever the display's pixel format.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SDL_Surface* pixels;
    private SKSurface? surface;

    public SoftwareSurface(SDL_Window* window)
    {
        this.window = window;

        // SDL would try for the copy the very GL that has just failed. X11 can do without.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public bool HasVsync => false;

    public GRContext? Gpu => null;

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (pixels is null || size != new SKSizeI(pixels->w, pixels->h))
        {
            Dispose();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (pixels is null) return null;

            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888);
            surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        }

        return surface?.Canvas;
    }

    public void EndFrame()
    {
        if (SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null)) SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(pixels);
        pixels = null;
    }
}
