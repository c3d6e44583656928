using System.Diagnostics;
using System.Globalization;
using Desktop;

namespace WindowBenchmarks;

/// <summary>
/// The peak memory of the bare drawing loop on its own, in a process of its own: the same window, surface and number of
/// images, and nothing of the game. The game's peak is held against it, as its frame times are against the loop's.
/// </summary>
internal static class BarePeak
{
    public const string Mode = "--bare";

    private const int Frames = 900;
    private const string Said = "bare peak MB: ";

    /// <summary>Runs the loop in a new process on a data folder of its own, and returns its peak, in MB.</summary>
    public static double Measure(int images, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("klakka-bare-");
        try
        {
            var self = Environment.ProcessPath!;
            var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(BarePeak).Assembly.Location);
            foreach (var argument in new[] { Mode, $"{images}", $"{width}", $"{height}" }) start.ArgumentList.Add(argument);
            start.Environment["XDG_DATA_HOME"] = data.FullName;
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(said => said.StartsWith(Said, StringComparison.Ordinal));
            return line is null ? double.NaN : double.Parse(line[Said.Length..], CultureInfo.InvariantCulture);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public static unsafe int Run(int images, int width, int height)
    {
        using var signals = new QuitSignals();
        using var folder = new DataFolder(Session.Title);
        using var sdl = new SdlSession(Session.Title);
        using var desktop = new SdlPlatform(Session.Title, folder, signals);
        var window = SDL_GL_GetCurrentWindow();
        if (window is not null)
        {
            SDL_SetWindowSize(window, width, height);
            SDL_SyncWindow(window);
            SDL_GL_SetSwapInterval(0);
        }

        using var bare = new BareLoop();
        bare.Run(new MeasuredPlatform(desktop), images, Frames);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
        Console.WriteLine(FormattableString.Invariant($"{Said}{peak:F1}"));
        return 0;
    }
}
