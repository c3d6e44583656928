/*
 * Gives Skia a GPU canvas on the default framebuffer of an SDL window. RequestFormat has to run
 * before the window exists; TryCreate then makes the GL context and Skia's context on top of it,
 * or returns null. Each frame is drawn on the canvas from BeginFrame and shown by EndFrame. The
 * Skia surface is kept between frames and made anew when the size changes.
 */
using SkiaSharp;

namespace Desktop;

/// <summary>Draws with OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>
    /// Asked of SDL and also told to Skia in BeginFrame, so the two agree as long as both use this
    /// constant.
    /// </summary>
    private const int StencilBits = 8;
    private const int ColorBits = 8;

    /// <summary>Textures of pictures no longer shown are let go after this long, rather than when the cache is full.</summary>
    private const long UnusedMilliseconds = 5000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        // Acts on the current context, which creating it in TryCreate has just made this one.
        // False means that the driver refused the interval.
        HasVsync = SDL_GL_SetSwapInterval(1);
    }

    public bool HasVsync { get; }

    public GRContext? Gpu => skia;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new GlSurface(window, context, skia);

        // No GlSurface took ownership of the context, so it is released here; the window stays the
        // caller's.
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            // Framebuffer 0 is the window's own. GL counts its rows from the bottom, hence the
            // BottomLeft origin below.
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
        }

        return surface?.Canvas;
    }

    public void EndFrame()
    {
        // Skia queues its drawing, so it must reach GL before the buffers are swapped.
        skia.Flush();
        SDL_GL_SwapWindow(window);
        skia.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        surface?.Dispose();
        // Deletes Skia's GL objects, which needs the GL context alive; that is why the context
        // goes last.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>GLX makes up an address for any name, and Skia would crash calling the EGL ones.</summary>
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
