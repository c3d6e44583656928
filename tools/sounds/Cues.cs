/*
 * Builds short interface sounds by mixing struck modes, slides and noise, or by playing a few
 * lines of written music. The public methods take no input and give the same signal on every run,
 * because the random seeds are fixed. Within a jingle the parts share one score, so changing the
 * length of one line means recounting the steps of the others.
 */
using static Sounds.Instruments;
using static Sounds.Synth;

namespace Sounds;

/// <summary>The sounds of buttons, coins and results.</summary>
internal static class Cues
{
    public static Signal Click() => Slide(480, Pitch("A5"), 0.01, 0.011) + Noise(2400, 1, 0.001) * 0.25;

    public static Signal Tick() => Modes(Pitch("E6"), (1, 1, 0.014), (2, 0.25, 0.008), (0.5, 0.3, 0.01));

    public static Signal Coin() => Chink(Pitch("G6")) * 0.7 + Chink(Pitch("D7")).After(0.045);

    public static Signal CoinBurst()
    {
        string[] notes = ["C6", "G6", "E6", "A6", "G6", "C7", "A6", "D7", "C7", "E7", "D7", "G7"];
        var random = new Random(7);
        // The jitter stays under 20 ms against 50 ms between coins, so they keep their order. Gain
        // falls from 1 to 0.45 at the twelfth coin.
        var coins = notes.Select((note, i) =>
            (i == 0 ? 0 : i * 0.05 + random.NextDouble() * 0.02, Chink(Pitch(note)) * (1 - i * 0.05)));
        return Signal.Arrange(coins).InRoom(0.5, 0.15);
    }

    public static Signal Unlock()
    {
        var score = new Score(0.07);
        var sweep = score.Play(Vibes, "C5 D5 E5 G5 A5 C6 D6 E6 - - - -");
        var chords = score.Play(Horn, ". . . . . . . . F4+A4+D5 - . G4+B4+E5 - . G4+C5+E5+G5 - - - - - - - - -");
        // Enters with the last horn chord, at step 14 or 0.98 s.
        var glitter = score.Play(Bell, "C7 G6 E7 C7 G7 E7 - - - -").After(score.TimeOf(14));
        // Shifted by eight steps, so its notes at 0, 3 and 6 meet the horn chords at 8, 11 and 14.
        var bass = score.Play(Bass, "F3 - . G3 - . C3 - - - - - - - - -").After(score.TimeOf(8));
        return (sweep * 0.8 + chords * 0.4 + glitter * 0.3 + bass * 0.6).InRoom(0.9, 0.2);
    }

    public static Signal Win()
    {
        var score = new Score(0.105);
        const string Tune = "E5 G5 C6 - A5 B5 D6 - C6 - - - - - -";
        var chords = score.Play(Horn, "E4+G4+C5 - - . F4+B4+D5 - - . G4+C5+E5 - - - - - -");
        var bass = score.Play(Bass, "C3 - - . G2 - - . C3 - - - - - -");
        var glitter = score.Play(Bell, "E6 G6 C7 E7 - - -").After(score.TimeOf(9));
        return (score.Play(Vibes, Tune) + chords * 0.3 + bass * 0.6 + glitter * 0.25).InRoom(0.9, 0.2);
    }

    // Every endless run ends with this, so it shrugs rather than scolds.
    public static Signal Lose()
    {
        var score = new Score(0.15);
        var tune = score.Play(Vibes, "A5 E5 C5 B4 - A4 - - -");
        var chords = score.Play(Ukulele, ". . . E4+G#4 - C4+E4 - - -");
        // Starts with the final A4 at step 5, 0.75 s in.
        var sag = Slide(Pitch("E3"), Pitch("A2"), 0.07, 0.16, colour: 0.15).Shaped(Attack(0.005));
        return (tune + chords * 0.3 + sag.After(score.TimeOf(5)) * 0.6).InRoom(0.7, 0.16);
    }

    /// <summary>
    /// The modes at 1 and 1.007 beat against each other, about 11 times a second for G6.
    /// </summary>
    private static Signal Chink(double hertz) =>
        Modes(hertz, (1, 1, 0.05), (1.007, 0.3, 0.06), (2.4, 0.22, 0.025), (3.1, 0.1, 0.012));
}
