/*
 * Opens a hidden window, draws on it with OpenGL or else in software, and shows it once its
 * smallest size and icon are set. Present measures the window anew for each frame and passes the
 * surface's canvas and the letterboxed view to the caller. ToScreen goes through the same
 * letterbox and pixel size, so pointer positions match what is drawn.
 */
using SkiaSharp;

namespace Desktop;

/// <summary>The resizable window, with the view centred in it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string IconPath = "Art/Window Icon";
    private const int IconSide = 128;
    private const int SmallestHeight = 320;
    private const int UsualHeight = 960;

    /// <summary>Room for the title bar, whose height is not known before the window is shown.</summary>
    private const int FrameAllowance = 64;

    /// <summary>Stands in for the refresh rate of a virtual screen, which has none.</summary>
    private const int UsualRefreshRate = 60;

    private readonly SDL_Window* handle;
    private readonly IWindowSurface surface;

    /// <exception cref="StartupException">No window can be opened.</exception>
    public GameWindow(string title)
    {
        // Comes before Open, because SDL applies OpenGL attributes when it creates the window.
        GlSurface.RequestFormat();
        handle = Open(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && GlSurface.TryCreate(handle) is { } gl)
        {
            Log.Info("Drawing with OpenGL");
            surface = gl;
        }
        else
        {
            Log.Info($"Drawing in software, as OpenGL is not available: {SDL_GetError()}");
            // The software surface gets a fresh window without the OpenGL flag. The log line above
            // comes first, while SDL still holds the error.
            if (handle is not null) SDL_DestroyWindow(handle);
            handle = Open(title, 0);
            if (handle is null) throw new StartupException($"its window cannot be opened ({SDL_GetError()}).");
            surface = new SoftwareSurface(handle);
        }

        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
        SetIcon();
        SDL_ShowWindow(handle);
    }

    public GRContext? Gpu => surface.Gpu;

    public int RefreshRate => DisplayRate is > 0 and var rate ? rate : UsualRefreshRate;

    /// <summary>The rate at which <see cref="Present"/> waits for the display, or 0 where it does not.</summary>
    public int VsyncRate => surface.HasVsync ? DisplayRate : 0;

    /// <summary>
    /// Asked anew each time, so it follows the window to another display. A rate of 59.94 rounds to
    /// 60, and an unknown mode gives 0.
    /// </summary>
    private int DisplayRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
            return mode is null ? 0 : (int)MathF.Round(mode->refresh_rate);
        }
    }

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            // A side of 0 becomes 1, so neither the surface nor the letterbox gets an empty size.
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public void Present(Action<SKCanvas, SKRectI> draw)
    {
        var size = PixelSize;
        // Without a canvas the frame is skipped whole, EndFrame included.
        if (surface.BeginFrame(size) is not { } canvas) return;
        draw(canvas, Letterbox.ViewIn(size));
        surface.EndFrame();
    }

    /// <summary>From the window's own units, which on a dense display are not pixels, to the engine's.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle), PixelSize);

    public void SetTextInput(bool active)
    {
        if (active) SDL_StartTextInput(handle);
        else SDL_StopTextInput(handle);
    }

    public void Dispose()
    {
        // The surface goes before the window that it draws on.
        surface.Dispose();
        SDL_DestroyWindow(handle);
    }

    private static SDL_Window* Open(string title, SDL_WindowFlags flags)
    {
        SDL_Rect desktop;
        // The view is fitted into the usable desktop less the title bar's allowance: 1040 high
        // leaves 976. The result is at least 320, even where the desktop is smaller, and 960 where
        // SDL cannot tell the bounds.
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? Math.Max(Letterbox.ViewIn(new SKSizeI(desktop.w, desktop.h - FrameAllowance)).Height, SmallestHeight)
            : UsualHeight;
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(title, WidthFor(height), height, flags);
    }

    /// <summary>
    /// Keeps the engine screen's proportions, rounded to a whole unit: at 9 to 16, a height of 350
    /// gives 196.875, so 197.
    /// </summary>
    private static int WidthFor(int height) => (int)MathF.Round((float)height * Screen.Width / Screen.Height);

    private void SetIcon()
    {
        if (Resources.Require<Sprite>(IconPath) is not { } sprite) return;
        fixed (byte* pixels = sprite.ToRgba(IconSide, IconSide))
        {
            // The surface borrows the pinned pixels, in rows of 128 * 4 = 512 bytes, so it must
            // not outlive the fixed block. SDL keeps its own copy for the icon.
            var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32, (nint)pixels, IconSide * 4);
            SDL_SetWindowIcon(handle, icon);
            SDL_DestroySurface(icon);
        }
    }
}
