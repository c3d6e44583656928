namespace Benchmarks;

/// <summary>The one engine that all benchmarks share, since it is static and they run in one process.</summary>
internal static class HeadlessEngine
{
    private const string EmptyScene = "Empty";
    private const double FrameLength = 1.0 / 60;

    public static HeadlessPlatform Platform { get; } = Start();

    /// <summary>Clears away what the last benchmark built. Call it first in a set-up.</summary>
    public static void LoadEmptyScene()
    {
        Step();
        var load = Scenes.LoadAsync(EmptyScene);
        while (load.KeepWaiting) Step();
    }

    public static void Step()
    {
        Platform.Advance(FrameLength);
        GameLoop.RunFrame();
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
        GameLoop.Start(platform, EmptyScene);
        return platform;
    }
}
