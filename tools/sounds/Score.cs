namespace Sounds;

/// <summary>Plays written music.</summary>
/// <remarks>
/// A line has one word for each step: a note ("C5"), notes strummed together ("C5+E5"), "-" to hold on or "." to
/// rest. Bar lines ("|") are only for the reader. Swing delays every second step by that share of a step.
/// </remarks>
internal sealed class Score(double stepSeconds, double swing = 0)
{
    private const double StrumSeconds = 0.009;
    private const double OffbeatGain = 0.85;

    public double TimeOf(int step) => (step + step % 2 * swing) * stepSeconds;

    public Signal Play(Instrument instrument, string line) => Signal.Arrange(Notes(instrument, line));

    private IEnumerable<(double, Signal)> Notes(Instrument instrument, string line)
    {
        var words = line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is "-" or ".")
                continue;

            var end = step + 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count();
            var gain = step % 2 == 0 ? 1 : OffbeatGain;
            foreach (var (place, note) in words[step].Split('+').Index())
            {
                var sound = instrument(Synth.Pitch(note), TimeOf(end) - TimeOf(step));
                yield return (TimeOf(step) + place * StrumSeconds, sound * gain);
            }
        }
    }
}
