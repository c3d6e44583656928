/*
 * Serves the engine's calls by handing each to the object that holds the window, sound, gamepads,
 * sensor or network state. The main loop waits in WaitForNextFrame before each engine frame, and
 * PollEvents then empties SDL's queue into the engine's list. SDL's video must be running before
 * construction, as the field initialisers open the window and ask for the driver's name.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Desktop;

/// <summary>The engine's platform on a desktop: one window and the devices around it.</summary>
internal sealed class SdlPlatform(string title, DataFolder folder, QuitSignals signals) : IPlatform, IDisposable
{
    /// <summary>How long a minimised game may take to notice a signal.</summary>
    private const int PausedWaitMilliseconds = 200;

    private readonly long startedAt = Stopwatch.GetTimestamp();
    private readonly GameWindow window = new(title);
    private readonly EventTranslator translator = new(SDL_GetCurrentVideoDriver());
    private readonly FramePacer pacer = new();
    private readonly Speaker speaker = new();
    private readonly Gamepads gamepads = new();
    private readonly Accelerometer accelerometer = new();
    private readonly NetworkWatch network = new();

    public double Seconds => Stopwatch.GetElapsedTime(startedAt).TotalSeconds;
    public DateTime Now => DateTime.Now;
    public int RandomSeed { get; } = Random.Shared.Next();
    public string DataFolder => folder.Location;
    public string DeviceId => folder.DeviceId;
    public string Language { get; } = SystemLanguage.Read();
    public bool IsOnline => network.IsOnline;
    public int RefreshRate => window.RefreshRate;
    public Vector3 Acceleration => accelerometer.Read();

    public unsafe void WaitForNextFrame()
    {
        // Given null, SDL leaves the event in its queue for PollEvents. An event ends the wait
        // early, but a signal is not one, hence the timeout.
        if (GameLoop.IsPaused) SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
        else pacer.Wait(Application.TargetFrameRate, window.VsyncRate);
    }

    public unsafe void PollEvents(List<PlatformEvent> into)
    {
        SDL_Event next;
        // Both clocks are read at one moment, so a stamp on SDL's clock converts to Seconds: a
        // move stamped 5,000,000 ns before this reading happened at Seconds - 0.005.
        var clock = (Seconds, SDL_GetTicksNS());
        while (SDL_PollEvent(&next))
        {
            gamepads.Handle(next);
            translator.Translate(next, window, clock, into);
        }

        // The flag stays set once raised, so each later poll adds Quit again.
        if (signals.WasRaised) into.Add(new PlatformEvent(PlatformEventKind.Quit));
    }

    public void Present(Action<SKCanvas, SKRectI> draw) => window.Present(draw);

    public GRContext? Gpu => window.Gpu;

    public void SetTextInput(bool active) => window.SetTextInput(active);

    public void Play(Voice voice) => speaker.Play(voice);

    public void Rumble(float amplitude, float frequency) => gamepads.Rumble(amplitude, frequency);

    public void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Warning($"Cannot open {address}: {SDL_GetError()}");
    }

    public HttpMessageHandler CreateWebHandler() => new SocketsHttpHandler();

    public void Dispose()
    {
        // The window goes last here, and the SDL session must outlive this call.
        network.Dispose();
        speaker.Dispose();
        window.Dispose();
    }
}
