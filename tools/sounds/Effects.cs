namespace Sounds;

/// <summary>Filters and a room to play in.</summary>
internal static class Effects
{
    private const double RoomBrightness = 4500;

    // No two share a factor, so that their echoes never pile up into a pitch.
    private static readonly int[] WallDelays = [1049, 1201, 1327, 1481, 1613, 1759];
    private static readonly int[] ScatterDelays = [223, 347, 521];

    public static Signal LowPassed(this Signal sound, double hertz)
    {
        var follow = 1 - Math.Exp(-Math.Tau * hertz / Signal.Rate);
        var level = 0.0;
        return new Signal([.. sound.Samples.Select(sample => level += (sample - level) * follow)]);
    }

    public static Signal BandPassed(this Signal sound, double hertz, double sharpness)
    {
        var angle = Math.Tau * hertz / Signal.Rate;
        var width = Math.Sin(angle) / (2 * sharpness);
        var input = sound.Samples;
        var output = new double[input.Length];
        for (var i = 2; i < output.Length; i++)
        {
            var feedback = 2 * Math.Cos(angle) * output[i - 1] - (1 - width) * output[i - 2];
            output[i] = (width * (input[i] - input[i - 2]) + feedback) / (1 + width);
        }
        return new Signal(output);
    }

    /// <summary>Adds reverberation that takes the given time to fall by 60 dB.</summary>
    public static Signal InRoom(this Signal sound, double seconds, double wet)
    {
        var padded = (sound + Signal.Of(sound.Seconds + seconds * 1.5, _ => 0)).LowPassed(RoomBrightness);
        var echoes = WallDelays
            .Select(delay => Echo(padded, delay, Math.Pow(0.001, delay / (seconds * Signal.Rate))))
            .Aggregate((sum, echo) => sum + echo);
        return sound + ScatterDelays.Aggregate(echoes, Scatter) * (wet / Math.Sqrt(WallDelays.Length));
    }

    private static Signal Echo(Signal sound, int delay, double feedback)
    {
        var output = new double[sound.Samples.Length];
        for (var i = delay; i < output.Length; i++)
            output[i] = (sound.Samples[i - delay] + output[i - delay]) * feedback;
        return new Signal(output);
    }

    // An all-pass filter: it smears each echo in time and leaves its colour alone.
    private static Signal Scatter(Signal sound, int delay)
    {
        const double Feedback = 0.6;
        var input = sound.Samples;
        var output = new double[input.Length];
        for (var i = delay; i < output.Length; i++)
            output[i] = input[i - delay] + Feedback * (output[i - delay] - input[i]);
        return new Signal(output);
    }
}
