namespace Sounds;

/// <summary>The raw materials: ringing modes, gliding tones and noise.</summary>
internal static class Synth
{
    // After nine time constants a decay has fallen by 78 dB.
    private const double DecaysToSilence = 9;

    /// <summary>A struck body: sines that start at once and each die away with their own time constant.</summary>
    public static Signal Modes(double hertz, params (double Ratio, double Gain, double Decay)[] modes) =>
        Signal.Of(
            modes.Max(mode => mode.Decay) * DecaysToSilence,
            t => modes.Sum(mode => mode.Gain * Math.Exp(-t / mode.Decay) * Sine(hertz * mode.Ratio * t)));

    /// <summary>A dying tone that slides to another pitch. Colour adds overtones by phase modulation.</summary>
    public static Signal Slide(double fromHertz, double toHertz, double slide, double decay, double colour = 0) =>
        Signal.Of(decay * DecaysToSilence, t =>
        {
            var turns = toHertz * t + (fromHertz - toHertz) * slide * (1 - Math.Exp(-t / slide));
            var level = Math.Exp(-t / decay);
            return level * Sine(turns + colour * level * Sine(turns));
        });

    /// <summary>A dying burst of noise around a pitch, the same on every run.</summary>
    public static Signal Noise(double hertz, double sharpness, double decay, int seed = 1)
    {
        var random = new Random(seed);
        return Signal.Of(decay * DecaysToSilence, t => (random.NextDouble() * 2 - 1) * Math.Exp(-t / decay))
            .BandPassed(hertz, sharpness)
            .LowPassed(hertz * 2)
            .Normalized(1);
    }

    public static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    /// <summary>An envelope that rises softly from silence.</summary>
    public static Func<double, double> Attack(double seconds) => t => 1 - Math.Exp(-t / seconds);

    /// <summary>An envelope that holds, then dies away as a damped string does.</summary>
    public static Func<double, double> Release(double held, double decay) =>
        t => t < held ? 1 : Math.Exp((held - t) / decay);

    /// <summary>The frequency of a note such as "A4" or "F#5".</summary>
    public static double Pitch(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        var octave = note[^1] - '0';
        return 440 * Math.Pow(2, octave - 4 + (semitone - 9) / 12.0);
    }
}
