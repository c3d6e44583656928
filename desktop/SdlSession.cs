namespace Desktop;

/// <summary>Keeps SDL running on a real display.</summary>
internal sealed class SdlSession : IDisposable
{
    /// <exception cref="StartupException">There is no display.</exception>
    public SdlSession(string application)
    {
        SDL_SetAppMetadata(application, Application.Version, application.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // The first finger acts as the mouse, and a held button keeps reporting outside the window.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        DesktopDisplay.ChooseDriver();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"there is no display to open a window on ({SDL_GetError()}).");
    }

    public void Dispose() => SDL_Quit();
}
