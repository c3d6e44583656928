namespace Sounds;

/// <summary>A stretch of mono sound. Every operation gives a new signal.</summary>
internal sealed class Signal(double[] samples)
{
    public const int Rate = 44100;

    private const double Inaudible = 0.0008;
    private const double FadeOutSeconds = 0.01;

    public double[] Samples { get; } = samples;

    public double Seconds => (double)Samples.Length / Rate;

    public static Signal operator *(Signal sound, double gain) => new([.. sound.Samples.Select(s => s * gain)]);

    public static Signal operator +(Signal first, Signal second) => Arrange([(0, first), (0, second)]);

    /// <summary>Samples a function of time, in order from the start, so that the function may keep state.</summary>
    public static Signal Of(double seconds, Func<double, double> wave)
    {
        var samples = new double[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = wave((double)i / Rate);
        return new Signal(samples);
    }

    /// <summary>Mixes sounds that each begin at their own second.</summary>
    public static Signal Arrange(IEnumerable<(double Start, Signal Sound)> parts)
    {
        var placed = parts.Select(part => (Offset: Count(part.Start), part.Sound.Samples)).ToList();
        var mix = new double[placed.Max(part => part.Offset + part.Samples.Length)];
        foreach (var (offset, samples) in placed)
        {
            for (var i = 0; i < samples.Length; i++)
                mix[offset + i] += samples[i];
        }
        return new Signal(mix);
    }

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public Signal After(double seconds) => Arrange([(seconds, this)]);

    public Signal Shaped(Func<double, double> envelope) =>
        new([.. Samples.Select((sample, i) => sample * envelope((double)i / Rate))]);

    public Signal Normalized(double peak) => this * (peak / Samples.Max(Math.Abs));

    /// <summary>Cuts off the tail that nobody hears and fades into the cut.</summary>
    public Signal Trimmed()
    {
        var heard = new Signal(Samples[..(Array.FindLastIndex(Samples, s => Math.Abs(s) > Inaudible) + 1)]);
        return heard.Shaped(t => Math.Min(1, (heard.Seconds - t) / FadeOutSeconds));
    }

    /// <summary>Lays whatever rings on past the end over the start, which is what makes a loop seamless.</summary>
    public Signal Looped(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (var i = 0; i < Samples.Length; i++)
            loop[i % loop.Length] += Samples[i];
        return new Signal(loop);
    }
}
