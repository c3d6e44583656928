/*
 * Turns a pitch and a held time into one note. Score calls the pitched voices through the
 * Instrument delegate, while Shaker takes only a seed and is placed by its caller. A struck voice
 * is as long as its slowest mode needs, and Release damps it once the held time is over, so its
 * tail can overlap the next note.
 */
using static Sounds.Synth;

namespace Sounds;

/// <summary>Plays one note, held for so many seconds.</summary>
internal delegate Signal Instrument(double hertz, double held);

/// <summary>The little band that plays the music and the jingles.</summary>
internal static class Instruments
{
    public static Signal Vibes(double hertz, double held) =>
        Modes(hertz, (1, 1, 0.42), (2, 0.14, 0.2), (4, 0.16, 0.07), (9.9, 0.015, 0.015))
            .Shaped(t => 1 + 0.1 * Sine(5 * t))
            .Shaped(Attack(0.002))
            .Shaped(Release(held, 0.1));

    public static Signal Bell(double hertz, double held) =>
        Modes(hertz, (1, 1, 0.25), (2.76, 0.16, 0.08), (5.4, 0.04, 0.03))
            .Shaped(Attack(0.0006))
            .Shaped(Release(held, 0.12));

    public static Signal Ukulele(double hertz, double held) =>
        Modes(hertz, (1, 1, 0.25), (2, 0.55, 0.16), (3, 0.3, 0.1), (4, 0.12, 0.07), (6, 0.07, 0.04), (7, 0.04, 0.03))
            .Shaped(Attack(0.0015))
            .Shaped(Release(held, 0.04));

    // Rich in low overtones, so that small speakers still carry the line.
    public static Signal Bass(double hertz, double held) =>
        Modes(hertz, (1, 1, 0.4), (2, 0.55, 0.22), (3, 0.22, 0.12), (4, 0.08, 0.07))
            .Shaped(Attack(0.005))
            .Shaped(Release(held, 0.04));

    /// <summary>
    /// The extra 0.5 s is ten release time constants, so the note is all but silent when its
    /// samples end.
    /// </summary>
    public static Signal Horn(double hertz, double held) =>
        Signal.Of(held + 0.5, t =>
            {
                // Phase in whole cycles. The vibrato reaches full depth after a third of a second,
                // bending the pitch by about 0.7% either way.
                var turns = hertz * t + hertz * 0.0002 * Math.Min(1, t * 3) * Sine(5.5 * t);
                // The modulation starts 0.30 turns deep and settles towards 0.16, so the onset is
                // brightest.
                return Sine(turns + (0.16 + 0.14 * Math.Exp(-t / 0.1)) * Sine(turns)) * Math.Exp(-t / 0.9);
            })
            .Shaped(Attack(0.012))
            .Shaped(Release(held, 0.05));

    public static Signal Shaker(int seed) => Noise(6000, 1.4, 0.022, seed).Shaped(Attack(0.008));
}
