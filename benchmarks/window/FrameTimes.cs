/*
 * Keeps frame lengths in order of arrival and works out percentiles from a sorted copy.
 */
namespace WindowBenchmarks;

/// <summary>How long frames took, in milliseconds.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> lengths = [];

    public int Count => lengths.Count;

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    public void Add(TimeSpan length) => lengths.Add(length.TotalMilliseconds);

    public double Percentile(double percent)
    {
        if (lengths.Count == 0) return double.NaN;
        var sorted = lengths.Order().ToList();
        // Nearest rank: of 5 frames, the 50th percentile is at Ceiling(2.5) - 1 = index 2.
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(percent / 100 * sorted.Count) - 1)];
    }
}
