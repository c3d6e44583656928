using static SDL.SDL_EventType;

namespace Desktop;

/// <summary>Turns SDL's events into the engine's.</summary>
/// <param name="videoDriver">
/// SDL's video driver, which tells whether a move's stamp is the time that the system made it: on X11 SDL stamps each
/// move as it reads it, a frame's moves all at one instant, so those go to the engine with no time, for it to rebuild
/// from the pointer's cadence.
/// </param>
internal sealed class EventTranslator(string? videoDriver)
{
    /// <summary>The video drivers whose moves carry the instant that SDL read them, not the one they were made.</summary>
    private static readonly string[] StampedAtRead = ["x11"];

    private readonly bool movesAreTimed = !StampedAtRead.Contains(videoDriver);

    private Vector2 pointer;

    /// <param name="clock">The platform's clock and SDL's, read together, to time the moves by.</param>
    public void Translate(
        in SDL_Event source, GameWindow window, (double Seconds, ulong Ticks) clock, List<PlatformEvent> into)
    {
        switch (source.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                pointer = window.ToScreen(source.motion.x, source.motion.y);
                var age = (long)(clock.Ticks - source.motion.timestamp) / 1e9;
                var at = movesAreTimed ? clock.Seconds - Math.Max(0, age) : double.NaN;
                into.Add(new(PlatformEventKind.PointerMoved, pointer, At: at));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when source.button.button == SDL_BUTTON_LEFT:
                pointer = window.ToScreen(source.button.x, source.button.y);
                if (!source.button.down) into.Add(new(PlatformEventKind.PointerUp, pointer));
                else if (IsInView(pointer)) into.Add(new(PlatformEventKind.PointerDown, pointer));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when source.button.button == SDL_BUTTON_RIGHT:
                into.Add(new(PlatformEventKind.SecondaryPointerDown));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                into.Add(new(PlatformEventKind.Wheel, new Vector2(source.wheel.x, source.wheel.y)));
                break;
            case SDL_EVENT_KEY_DOWN when ToKey(source.key.key) is { } key:
                if (!source.key.repeat || key == Key.Backspace) into.Add(new(PlatformEventKind.KeyDown, Key: key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                into.Add(new(PlatformEventKind.Text, Text: source.text.GetText() ?? ""));
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                // A minimised window may never hear that the button came up.
                into.Add(new(PlatformEventKind.PointerUp, pointer));
                into.Add(new(PlatformEventKind.Pause));
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                into.Add(new(PlatformEventKind.Resume));
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                into.Add(new(PlatformEventKind.Quit));
                break;
        }
    }

    private static bool IsInView(Vector2 point) => point == Vector2.Clamp(point, Vector2.Zero, Screen.Size);

    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        _ => null,
    };
}
