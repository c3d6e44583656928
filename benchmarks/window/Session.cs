/*
 * Sets up what the game needs in order of dependence, starts it on the measured platform, and
 * takes it all down in reverse.
 */
using Desktop;

namespace WindowBenchmarks;

/// <summary>The game as the desktop program starts it, on the measured platform.</summary>
internal sealed class Session : IDisposable
{
    public const string Title = "Klakka";

    private readonly QuitSignals signals = new();
    private readonly DataFolder folder;
    private readonly LogOutput log;
    private readonly SdlSession sdl;
    private readonly SdlPlatform desktop;

    public Session()
    {
        folder = new DataFolder(Title);
        log = new LogOutput(Path.Combine(folder.Location, "klakka.log"), TextWriter.Null);
        var content = GameContent.Assemblies;
        // Begun before SDL starts, and not awaited here, so that the two can overlap.
        _ = Resources.PrepareInBackground(content);
        sdl = new SdlSession(Title);
        desktop = new SdlPlatform(Title, folder, signals);
        Platform = new MeasuredPlatform(desktop);
        Player = new Player(Platform);
        GameLoop.Start(Platform, "Boot", content);
    }

    public MeasuredPlatform Platform { get; }
    public Player Player { get; }

    public void Dispose()
    {
        // The game quits while its platform still exists; folder and signals go last, as the
        // desktop platform was built on them.
        GameLoop.Quit();
        desktop.Dispose();
        sdl.Dispose();
        log.Dispose();
        folder.Dispose();
        signals.Dispose();
    }
}
