/*
 * Checks that wild shaking of the handle pays little more than playing in rhythm. UsePointer sets
 * the device first, then each shake is played on a new toy, whose strikes and crossings are read
 * before the next replaces it.
 */
namespace Tests.Toy;

public sealed class ShakingTests : PlayedToyTest
{
    /// <summary>How many times as many strikes a second as the best rhythm a shake may get.</summary>
    private const float MostShakeGain = 1.25f;

    [Theory, MemberData(nameof(Devices), MemberType = typeof(PlayedToyTest))]
    public void Shaking_faster_or_wider_than_a_rhythm_gains_little_and_never_crosses_the_balls(int frameRate, int reports, bool stampedAtRead)
    {
        UsePointer(reports, stampedAtRead);
        // The fastest small pumps and the full swings are the best that the game teaches.
        Hand[] rhythms = [new(3, 0.1f), new(3, 0.2f), new(3, 0.3f), new(1, 1), new(2, 1), new(3, 1)];
        var shakes = from round in new[] { false, true }
                     from tempo in new[] { 4f, 6, 8, 12 }
                     from reach in new[] { 0.5f, 1, 1.5f }
                     select new Hand(tempo, reach, round);
        // Measured on the same pointer and frame rate as the shakes, so the limit follows the
        // device: a best of 4 strikes a second allows 5.
        var best = rhythms.Max(rhythm => Average(rhythm, frameRate).PerSecond);

        Assert.All(shakes, shake =>
        {
            var (_, perSecond, crossed) = Average(shake, frameRate);
            Assert.InRange(perSecond, 0, MostShakeGain * best);
            // Crossings are summed over the players, not averaged, so a single one fails the
            // shake.
            Assert.Equal(0, crossed);
        });
    }

    [Theory, MemberData(nameof(Devices), MemberType = typeof(PlayedToyTest))]
    public void Shaking_hard_neither_chatters_nor_drives_the_balls_through_each_other(int frameRate, int reports, bool stampedAtRead)
    {
        UsePointer(reports, stampedAtRead);
        var shakes = from tempo in new[] { 2.5f, 3, 4 } from reach in new[] { 0.4f, 0.55f, 0.7f } select (tempo, reach);
        Assert.All(shakes, shake =>
        {
            Assert.InRange(StrikesPerBeat(shake.tempo, shake.reach, frameRate), 0, 2.2f);
            // StrikesPerBeat makes the toy and its counter anew, so read after it, this counts
            // that shake's crossings alone.
            Assert.Equal(0, Crossings.Count);
        });
    }
}
