namespace Tests.Pointing;

public sealed class TurnLimiterTests
{
    private const double Step = Time.FixedDelta;

    /// <summary>
    /// A hand swinging hard to and fro, whose path stops at a late report in the middle of a stroke and leaps on when
    /// the report comes. The physics steps read the handle, and where <paramref name="framesBetween"/> the frames read it
    /// too, a little after each step.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void A_hands_own_turns_pass_untouched_and_a_leap_is_taken_up_as_sharply_as_the_hand_turns(bool framesBetween)
    {
        // Three strokes a second, the stop two seconds in, as the hand passes the middle going up.
        const float Reach = 3000;
        const double Tempo = 3, StopsAt = 2, LeapsAt = StopsAt + 0.03, Until = 2.5;
        float Hand(double at) => Reach * (float)Math.Sin(Math.PI * Tempo * at);
        float PathAt(double at) => Hand(at is > StopsAt and < LeapsAt ? StopsAt : at);
        var limiter = new TurnLimiter();
        limiter.Restart();
        var steps = new List<(double At, float Path, float Held)>();
        for (var step = 0; step * Step < Until; step++)
        {
            var at = step * Step;
            steps.Add((at, PathAt(at), limiter.Follow(at, new Vector2(PathAt(at), 0)).X));
            if (framesBetween) limiter.Follow(at + (0.3 * Step), new Vector2(PathAt(at + (0.3 * Step)), 0));
        }

        var (paths, helds) = (steps.Select(step => step.Path).ToList(), steps.Select(step => step.Held).ToList());
        var before = steps.FindIndex(step => step.At >= StopsAt);
        Assert.All(steps.Take(before), step => Assert.Equal(step.Path, step.Held));
        var sharpest = Enumerable.Range(2, before - 2).Max(i => Turn(paths, i));

        // The path stops dead and leaps on; the handle turns no more sharply than the hand did, with the headroom for
        // a harder swing, runs on as the hand went, and closes on the path without passing the hand on the way.
        var leap = Enumerable.Range(before, steps.Count - before).ToList();
        Assert.True(leap.Max(i => Turn(paths, i)) > 10 * sharpest);
        Assert.All(leap, i => Assert.InRange(Turn(helds, i), 0, (1.6f * sharpest) + 1e-3f));
        var rising = leap.TakeWhile(i => steps[i].At < StopsAt + (0.5 / Tempo)).ToList();
        Assert.All(rising, i => Assert.InRange(helds[i], helds[i - 1], Hand(steps[i].At) + 1e-3f));

        var caughtUp = leap.First(i => steps[i].At > LeapsAt && Math.Abs(helds[i] - paths[i]) < 1e-3f);
        Assert.InRange(steps[caughtUp].At - LeapsAt, 0, 0.15);
        Assert.All(leap.SkipWhile(i => i < caughtUp), i => Assert.Equal(paths[i], helds[i], 1e-3f));
    }

    /// <summary>
    /// A hand swinging gently whose path wobbles by a few screen units at every frame of 60 a second, as one rebuilt from
    /// untimed moves does: the wobble's corners are no turns of the hand, and the handle rounds them while it keeps to
    /// the path.
    /// </summary>
    [Fact]
    public void The_grain_of_each_frame_is_rounded_off_and_the_handle_keeps_to_the_path()
    {
        const float Reach = 200, Wobble = 4;
        const double Tempo = 3, Frame = 1.0 / 60, From = 1, Until = 4;
        var random = new Random(7);
        var wobbles = Enumerable.Range(0, (int)(Until / Frame) + 1)
            .Select(_ => Wobble * ((2 * random.NextSingle()) - 1))
            .ToList();
        float PathAt(double at) => (Reach * (float)Math.Sin(Math.PI * Tempo * at)) + wobbles[(int)(at / Frame)];
        var limiter = new TurnLimiter();
        limiter.Restart();
        var (paths, helds) = (new List<float>(), new List<float>());
        for (var step = 0; step * Step < Until; step++)
        {
            var at = step * Step;
            paths.Add(PathAt(at));
            helds.Add(limiter.Follow(at, new Vector2(PathAt(at), 0)).X);
        }

        var steady = Enumerable.Range((int)(From / Step), paths.Count - (int)(From / Step)).ToList();
        Assert.True(steady.Max(i => Turn(paths, i)) > 1.5f * Wobble);
        Assert.All(steady, i => Assert.InRange(Turn(helds, i), 0, 4 + 1e-3f));
        Assert.All(steady, i => Assert.InRange(helds[i] - paths[i], -2 * Wobble, 2 * Wobble));
    }

    /// <summary>How much a way's move changes from the step before <paramref name="i"/> to it.</summary>
    private static float Turn(IReadOnlyList<float> x, int i) => Math.Abs(x[i] - (2 * x[i - 1]) + x[i - 2]);
}
