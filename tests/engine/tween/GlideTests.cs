/*
 * Checks tweens and sequences by running frames and reading the values they write. The expected
 * numbers follow from duration, ease and frame length, and completion is watched through
 * callbacks. The cases cover stopped time, killed tweens, destroyed targets, exceptions, and
 * sequences whose parts are shorter than a frame. A last test checks the curve that interpolates
 * between keys.
 */
namespace Tests.Tweening;

public sealed class GlideTests : EngineTest
{
    [Fact]
    public void A_tween_eases_from_the_present_value_and_completes_once_exactly_at_its_end()
    {
        var group = new SceneObject("Panel").AddComponent(new CanvasGroup { Alpha = 0.2f });
        List<float> completedAt = [];
        var tween = group.DoFade(1, 1).OnComplete(() => completedAt.Add(group.Alpha));
        RunFor(0.5);
        // The default ease has covered three quarters of the way at half time: 0.2 + 0.75 * 0.8 =
        // 0.8. A linear one would give 0.6.
        Assert.Equal(0.8f, group.Alpha, 0.001f);

        RunFor(1);
        // The callback noted the value it saw, so this proves both a single call and that the end
        // value was written before it.
        Assert.Equal([1f], completedAt);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Only_an_unscaled_tween_moves_while_time_stands_still()
    {
        Time.Scale = 0;
        var (scaled, unscaled) = (new SceneObject("A").Transform, new SceneObject("B").Transform);
        scaled.DoScale(2, 0.1f);
        unscaled.DoScale(2, 0.1f).SetUnscaled();
        RunFor(0.2);

        Assert.Equal((1, 2), (scaled.LocalScale.X, unscaled.LocalScale.X));
    }

    [Fact]
    public void Killing_a_tween_or_destroying_its_target_ends_it_without_completion()
    {
        var (kept, doomed) = (new SceneObject("Kept").Transform, new SceneObject("Doomed").Transform);
        Tween[] tweens =
        [
            kept.DoScale(2, 1).SetEase(Ease.Linear),
            doomed.DoScale(2, 1),
            Glide.Sequence().AppendInterval(0.8f).Append(doomed.DoScale(2, 0.1f)),
        ];
        // Completing would log an error that the test does not expect.
        foreach (var tween in tweens) tween.OnComplete(() => Log.Error("Completed"));
        RunFor(0.5);
        tweens[0].Kill();
        doomed.SceneObject.Destroy();
        RunFor(1);

        Assert.Equal(1.5f, kept.LocalScale.X, 0.001f);
        Assert.DoesNotContain(tweens, tween => tween.IsActive);
    }

    [Fact]
    public void Each_part_of_a_sequence_starts_where_the_last_left_off_even_when_one_frame_spans_them()
    {
        var cell = new SceneObject("Cell").Transform;
        var sequence = Glide.Sequence()
            .Append(cell.DoLocalMove(new Vector3(10, 0, 0), 0.02f))
            .AppendInterval(0.03f)
            .Append(cell.DoLocalMove(new Vector3(10, 20, 0), 0.1f).SetEase(Ease.Linear))
            .Join(cell.DoScale(3, 0.2f));
        // Frames of 0.1 seconds: the first passes the whole move and the interval, 0.05 together,
        // and is then halfway through the second move, at y = 10.
        FrameRate = 10;
        Step();
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 10, 0), cell.LocalPosition), 0.001f);

        // The joined scaling starts with the second move at 0.05 and ends at 0.25, within the
        // third frame.
        Step(2);
        Assert.Equal((new Vector3(10, 20, 0), 3, false), (cell.LocalPosition, cell.LocalScale.X, sequence.IsActive));
    }

    [Fact]
    public void A_failing_tween_or_callback_is_logged_and_a_callback_may_start_the_next_tween()
    {
        // Near the greatest long, doubles lie 1024 apart, so the tween has to count in whole
        // numbers to hit a value this exactly.
        var count = long.MaxValue - 10;
        Glide.To(null, () => 0f, _ => throw new InvalidOperationException("bad write"), 1, 1);
        Glide.Sequence()
            .OnUpdate(() => throw new InvalidOperationException("bad update"))
            .OnComplete(() => Glide.To(null, () => count, to => count = to, long.MaxValue, 1).SetEase(Ease.Linear));
        // The first frame ends the empty sequence, whose callback starts the count; the other
        // thirty take it halfway, from 10 below the end to 5.
        Step(31);

        Assert.Equal(long.MaxValue - 5, count);
        // Each message appears once, so the failures are not repeated in every frame.
        Assert.Equal(["bad write", "bad update"], Messages.Where(message => message.StartsWith("bad")));
        AllowError("bad");
    }

    [Theory, InlineData(-1, 0), InlineData(1, 0.75f), InlineData(2, 1), InlineData(2.5f, 2), InlineData(9, 3)]
    public void A_curve_follows_its_slopes_between_keys_and_is_level_outside(float time, float value)
    {
        // The keys are given out of order and have to be sorted. At time 1 the halves of 0 and 1
        // give 0.5, and the slope of 1 over 2 units adds 2 / 8 = 0.25.
        var curve = new AnimationCurve(new CurveKey(3, 3), new CurveKey(0, 0, OutTangent: 1), new CurveKey(2, 1));
        Assert.Equal(value, curve.Evaluate(time), 1e-5f);
    }
}
