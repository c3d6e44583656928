using static Sounds.Synth;

namespace Sounds;

/// <summary>Two balls meeting, in each material.</summary>
/// <remarks>
/// A strike is heard up to eight times a second, so each is mostly gone within an eighth of one and has little above
/// 8 kHz. Those with a clear pitch take it from the music's pentatonic scale.
/// </remarks>
internal static class Strikes
{
    public static Signal Wood() =>
        (Modes(Pitch("C6"), (1, 1, 0.013), (1.58, 0.7, 0.009), (2.31, 0.5, 0.006), (3.42, 0.3, 0.004))
            + Knock(330, 0.45)
            + Noise(2600, 0.9, 0.002) * 0.8)
        .InRoom(0.16, 0.1);

    public static Signal Hardwood() =>
        (Modes(Pitch("A6"), (1, 1, 0.009), (1.34, 0.8, 0.007), (1.93, 0.5, 0.004), (2.7, 0.25, 0.003))
            + Knock(620, 0.5)
            + Noise(3400, 1, 0.0013) * 0.9)
        .InRoom(0.18, 0.12);

    public static Signal Bamboo() =>
        (Modes(Pitch("D5"), (1, 1, 0.026), (2.76, 0.55, 0.012), (3.05, 0.3, 0.01), (5.4, 0.2, 0.004))
            + Noise(1700, 2, 0.003) * 0.6)
        .InRoom(0.2, 0.1);

    // Hollow shells chatter, which the second burst of noise stands for.
    public static Signal Plastic() =>
        (Modes(Pitch("E6"), (0.61, 0.6, 0.006), (1, 0.8, 0.005), (1.83, 0.6, 0.004), (2.9, 0.5, 0.003))
            + Noise(2100, 1.6, 0.006) * 1.3
            + Noise(3300, 2, 0.003, seed: 2).After(0.009) * 0.6)
        .InRoom(0.12, 0.08);

    public static Signal Marble() =>
        (Modes(Pitch("E7"), (1, 1, 0.018), (1.47, 0.6, 0.012), (2.09, 0.35, 0.008), (2.56, 0.15, 0.005))
            + Knock(900, 0.5)
            + Noise(4500, 1.2, 0.0008) * 0.6)
        .InRoom(0.2, 0.1);

    public static Signal Rubber() =>
        Slide(520, Pitch("A3"), 0.012, 0.03, colour: 0.2)
        + Modes(Pitch("E5"), (1, 0.18, 0.025), (1.52, 0.1, 0.018))
        + Noise(1100, 0.8, 0.003) * 0.4;

    public static Signal Bubble() =>
        (Slide(380, Pitch("E6"), 0.035, 0.02) + Noise(1800, 1, 0.001) * 0.35).InRoom(0.18, 0.08);

    // Two balls are never quite in tune, and the beating of their paired modes is what sounds like metal.
    public static Signal Metal() =>
        Modes(Pitch("G5"), (1, 0.7, 0.05), (1.012, 0.4, 0.06), (2.32, 0.7, 0.045), (2.35, 0.4, 0.04))
        + Modes(Pitch("G5"), (3.87, 0.45, 0.03), (5.43, 0.3, 0.018), (7.1, 0.15, 0.01))
        + Knock(420, 0.5)
        + Noise(3800, 1, 0.0015) * 0.8;

    public static Signal Crystal() =>
        (Modes(Pitch("G6"), (1, 1, 0.07), (1.004, 0.4, 0.09), (1.5, 0.45, 0.06), (2, 0.35, 0.05), (4.02, 0.12, 0.02))
            + Knock(780, 0.4)
            + Noise(5000, 1.5, 0.0008) * 0.5)
        .InRoom(0.45, 0.14);

    public static Signal Cosmic()
    {
        var zap = Slide(2400, Pitch("A4"), 0.014, 0.035, colour: 0.15);
        var stars = Signal.Arrange([(0.03, Star("E6")), (0.06, Star("A6") * 0.7), (0.09, Star("E7") * 0.4)]);
        return (zap + stars + Knock(160, 0.5) + Noise(3000, 1, 0.001) * 0.4).InRoom(0.45, 0.16);

        static Signal Star(string note) => Modes(Pitch(note), (1, 0.22, 0.04)).Shaped(Attack(0.003));
    }

    // The thump of the ball's mass, without which a clack sounds thin.
    private static Signal Knock(double hertz, double gain) => Modes(hertz, (1, gain, 0.009));
}
