using System.Diagnostics;

namespace WindowBenchmarks;

/// <summary>Runs each measurement in a fresh process on a fresh data folder, and passes on what they print.</summary>
internal static class Orchestra
{
    private const string OfflinePlay = """{ "require_internet": false }""";
    private const string LoadFile = "/proc/loadavg";

    public static int Run()
    {
        Console.WriteLine($"{Environment.ProcessorCount} cores, {Environment.OSVersion}, {Load()}");
        var data = Directory.CreateTempSubdirectory("klakka-measure-");
        try
        {
            Directory.CreateDirectory(Path.Combine(data.FullName, Session.Title));
            File.WriteAllText(Path.Combine(data.FullName, Session.Title, "remote-config.json"), OfflinePlay);
            var failed = Start(data.FullName, StartUp.Mode, StartUp.First)
                | Start(data.FullName, StartUp.Mode, "second")
                | Start(data.FullName, Play.Mode);
            Console.WriteLine($"at the end: {Load()}");
            return failed ? 1 : 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Runs this program again with these arguments, and tells whether it failed.</summary>
    private static bool Start(string dataHome, params string[] arguments)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Orchestra).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment.TryAdd("SDL_AUDIO_DRIVER", "dummy");
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0) Console.WriteLine($"{string.Join(' ', arguments)} failed with {process.ExitCode}");
        return process.ExitCode != 0;
    }

    /// <summary>Other programs' work shows in every figure, so the report says how busy the machine was.</summary>
    private static string Load() => File.Exists(LoadFile)
        ? $"load average {string.Join(' ', File.ReadAllText(LoadFile).Split(' ')[..3])}"
        : "load unknown";
}
