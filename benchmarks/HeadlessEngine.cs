using System.Reflection;

namespace Benchmarks;

/// <summary>The one engine that all benchmarks share, since it is static and they run in one process.</summary>
internal static class HeadlessEngine
{
    private const string EmptyScene = "Empty";
    private const double FrameLength = 1.0 / 60;

    /// <summary>Long enough for the slowest start, the boot's, and short of a hang.</summary>
    private const int MostFrames = 60 * 60;

    public static HeadlessPlatform Platform { get; } = Start();

    /// <summary>Clears away what the last benchmark built. Call it first in a set-up.</summary>
    public static void LoadEmptyScene() => LoadScene(EmptyScene);

    public static void LoadScene(string name)
    {
        Step();
        var load = Scenes.LoadAsync(name);
        while (load.KeepWaiting) Step();
    }

    public static void Step()
    {
        Platform.Advance(FrameLength);
        GameLoop.RunFrame();
    }

    public static void StepUntil(Func<bool> condition)
    {
        for (var left = MostFrames; !condition(); left--)
        {
            if (left == 0) throw new TimeoutException("The game did not get there within a minute");
            Step();
        }
    }

    public static void Send(PlatformEventKind kind, Vector2 screenPoint) =>
        Platform.Send(new PlatformEvent(kind, screenPoint));

    public static void Tap(Vector2 screenPoint)
    {
        Send(PlatformEventKind.PointerDown, screenPoint);
        Step();
        Send(PlatformEventKind.PointerUp, screenPoint);
        Step();
    }

    private static HeadlessPlatform Start()
    {
        var folder = Directory.CreateTempSubdirectory("klakka-benchmarks-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error) Console.Error.WriteLine(entry.Message);
        };

        var platform = new HeadlessPlatform(folder.FullName);
        Scenes.Register(EmptyScene, () => { });
        // The game's scenes and resources, for the benchmarks that play it.
        GameLoop.Start(
            platform, EmptyScene, Assembly.Load("Quarn.Services"), Assembly.Load("Quarn"), Assembly.Load("Klakka.Game"));
        return platform;
    }
}
