/*
 * Mixes the looping background tune from lines of text that all run on one step grid. Loop expands
 * the chord names into strums, has a shared Score play each part, and adds a shaker burst on every
 * step. The band then gets its reverberation, the bass joins dry, and the whole is folded into
 * exactly sixteen bars.
 */
using static Sounds.Instruments;

namespace Sounds;

/// <summary>The background tune: sixteen lightly swung bars in C major, in eighth notes.</summary>
/// <remarks>It has no drums, because the player's clacks are the percussion.</remarks>
internal static class Music
{
    private const double BeatsPerMinute = 112.5;
    private const double Swing = 0.2;
    private const int Steps = 16 * 8;

    /// <summary>
    /// Needs eight words to a bar, 128 in all. Bar lines are dropped when it is read, so a missing
    /// word shifts everything after it against the other parts.
    /// </summary>
    private const string Melody = """
        E5 G5 .  E5 C5 -  D5 E5 | A5 - G5 E5 -  -  .  .  | F5 A5 .  F5 C5 -  D5 F5 | G5 - E5 D5 -  -  .  .
        E5 G5 .  E5 C5 -  D5 E5 | B5 - A5 G5 -  -  E5 G5 | A5 -  F5 A5 G5 -  D5 E5 | C5 - -  -  .  G4 A4 B4
        C5 -  -  A4 C5 F5 -  E5 | D5 - -  B4 D5 G5 -  F5 | E5 -  -  B4 E5 G5 -  B5 | A5 - -  -  E5 -  .  .
        F5 A5 .  F5 D5 -  E5 F5 | G5 B5 . G5 D5 -  E5 F5 | E5 -  G5 -  C6 -  A5 -  | F5 - E5 -  D5 -  G4 .
        """;

    // Bells answer where the melody takes a breath.
    private const string Answers = """
        .  . . . . . . . | .  . . . . A6 E6 C6 | .  . . . . . . . | .  . .  .  .  G6 D6 B5
        .  . . . . . . . | .  . . . . .  .  .  | .  . . . . . . . | .  . E6 G6 C7 -  .  .
        A6 - - - . . . . | B6 - - - . .  .  .  | G6 - - - . . . . | .  . .  .  .  C7 A6 E6
        .  . . . . . . . | .  . . . . .  .  .  | .  . . . . . . . | A6 - -  -  B6 -  -  -
        """;

    /// <summary>
    /// In the first bar C3 is held for three steps, until TimeOf(3) = 3.2 × 0.267 = 0.85 s.
    /// </summary>
    private const string BassLine = """
        C3 - - . G2 - - C3 | A2 - - . E2 - - G2 | F2 - - . C3 - - A2 | G2 - - . A2 - B2 -
        C3 - - . G2 - - F2 | E2 - - . B2 - - G2 | F2 - - . G2 - - B2 | C3 - - . G2 - E2 -
        F2 - - . A2 - C3 - | G2 - - . B2 - D3 - | E3 - - . B2 - G2 - | A2 - - . C3 - E3 -
        D3 - - . A2 - - F2 | G2 - - . D3 - - B2 | C3 - - . A2 - - .  | D3 - - . G2 - B2 -
        """;

    // Two chords to a bar.
    private const string Harmony = """
        C  C  | Am Am | F  F  | G  G
        C  C  | Em Em | F  G  | C  C
        F  F  | G  G  | Em Em | Am Am
        Dm Dm | G  G  | C  Am | Dm G
        """;

    /// <summary>
    /// Must hold every name used in Harmony, since a missing key throws.
    /// </summary>
    private static readonly Dictionary<string, string> Chords = new()
    {
        ["C"] = "C4+E4+G4",
        ["Dm"] = "D4+F4+A4",
        ["Em"] = "B3+E4+G4",
        ["F"] = "C4+F4+A4",
        ["G"] = "B3+D4+G4",
        ["Am"] = "C4+E4+A4",
    };

    public static Signal Loop()
    {
        // An eighth note is half a beat, 30 / 112.5 = 0.267 s; swing makes odd steps 0.053 s late.
        var score = new Score(30 / BeatsPerMinute, Swing);
        // Each name fills four steps, so 32 names make 128. A bar is strummed on steps 2, 5 and 6,
        // counted from 0.
        var strums = Harmony.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(name => Chords[name])
            .Select((chord, half) => half % 2 == 0 ? $". . {chord} ." : $". {chord} {chord} .");
        // The step is also the seed, so the bursts differ from each other but not from run to run.
        var shaker = Signal.Arrange(
            Enumerable.Range(0, Steps).Select(step => (score.TimeOf(step), Shaker(step) * (step % 2 == 0 ? 1 : 0.55))));

        var band = score.Play(Vibes, Melody)
            + score.Play(Bell, Answers) * 0.2
            + score.Play(Ukulele, string.Join(' ', strums)) * 0.24
            + shaker * 0.16;
        // Looped comes last so that the reverberation and final notes ring on over the start.
        return (band.InRoom(1.1, 0.18) + score.Play(Bass, BassLine) * 0.7).Looped(score.TimeOf(Steps));
    }
}
