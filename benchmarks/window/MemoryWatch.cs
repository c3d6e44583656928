namespace WindowBenchmarks;

/// <summary>
/// Follows how the resident memory splits while the game plays: pages that the process made itself (its heaps, stacks
/// and shared memory), and pages of libraries' code and data that the system read in from disk, can share with other
/// processes and can drop again. The kernel keeps only the peak of the sum, so the split at the peak is sampled.
/// </summary>
internal sealed class MemoryWatch : IDisposable
{
    private const string StatusFile = "/proc/self/status";
    private const int SampleMilliseconds = 50;

    private readonly Timer timer;
    private readonly Lock sampling = new();
    private Split peak;

    public MemoryWatch() => timer = new Timer(_ => Sample(), null, 0, SampleMilliseconds);

    /// <summary>The sample in which the process's own pages were most, in MB; zeros where the system does not say.</summary>
    public Split Peak
    {
        get
        {
            Sample();
            lock (sampling) return peak;
        }
    }

    public void Dispose()
    {
        using var stopped = new ManualResetEvent(false);
        if (timer.Dispose(stopped)) stopped.WaitOne();
    }

    private void Sample()
    {
        if (!File.Exists(StatusFile)) return;
        var fields = File.ReadLines(StatusFile)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => Megabytes(pair[1]));
        var now = new Split(fields.GetValueOrDefault("RssAnon") + fields.GetValueOrDefault("RssShmem"),
            fields.GetValueOrDefault("RssFile"));
        lock (sampling)
        {
            if (now.Own > peak.Own) peak = now;
        }
    }

    /// <summary>A field such as "  123456 kB".</summary>
    private static double Megabytes(string value) =>
        value.Trim().Split(' ') is [var number, "kB"] && long.TryParse(number, out var kilobytes) ? kilobytes / 1024.0 : 0;

    public readonly record struct Split(double Own, double Libraries);
}
