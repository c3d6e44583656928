using Game.Content;

namespace Tests.Toy;

public sealed class PumpingTests : PlayedToyTest
{
    /// <summary>A steady pump scores when it strikes on this share of its beats.</summary>
    private const float Scoring = 0.8f;

    [Theory, MemberData(nameof(Devices), MemberType = typeof(PlayedToyTest))]
    public void Every_steady_pump_that_can_part_the_balls_strikes_on_nearly_every_beat_and_none_chatters(int frameRate, int reports, bool stampedAtRead)
    {
        UsePointer(reports, stampedAtRead);
        // Hanging still, the balls rest against each other, and a small pump speeds the handle up by less than gravity
        // does, so it cannot lift them apart; it can only keep a swing going whose flight from strike to strike lasts
        // a beat. However high the balls swing, that flight lasts at most 0.6 s, and a beat and a half a second is
        // slower.
        var pumps = (from tempo in new[] { 1.5f, 2, 2.5f, 3, 3.5f, 4 }
                     from reach in new[] { 0.1f, 0.2f, 0.3f }
                     where (tempo, reach) is not (1.5f, 0.1f or 0.2f)
                     select (tempo, reach, Average(new Hand(tempo, reach), frameRate).PerBeat)).ToList();

        Assert.All(pumps, pump => Assert.True(pump.PerBeat is >= Scoring and <= 2.2f, $"{pump}"));
    }

    [Theory, MemberData(nameof(Devices), MemberType = typeof(PlayedToyTest))]
    public void A_full_arm_swing_strikes_below_and_above_the_handle(int frameRate, int reports, bool stampedAtRead)
    {
        UsePointer(reports, stampedAtRead);
        Assert.All([1f, 2, 3], tempo => Assert.InRange(Average(new Hand(tempo, 1), frameRate).PerBeat, 1.8f, 2.5f));
    }

    /// <summary>
    /// Pointers whose reports come at uneven intervals, now and then lost or held back and handed over together, on a
    /// machine whose frames are uneven and sometimes long: an ordinary mouse on a plain screen and a faster one on a fast
    /// screen, with the moves' own times; a touchpad's pace with them; and an ordinary mouse whose moves come without
    /// times, as on X11.
    /// </summary>
    [Theory, InlineData(60, 125, false), InlineData(240, 250, false), InlineData(144, 60, false), InlineData(144, 125, true)]
    public void An_uneven_pointer_keeps_the_full_swing_and_the_steadiest_pumps(int frameRate, int reports, bool stampedAtRead)
    {
        UsePointer(reports, stampedAtRead, HandTiming.Uneven);
        Assert.All([1f, 2, 3], tempo => Assert.InRange(Average(new Hand(tempo, 1), frameRate).PerBeat, 1.8f, 2.5f));
        Assert.All([2f, 3, 4], tempo => Assert.InRange(Average(new Hand(tempo, 0.3f), frameRate).PerBeat, Scoring, 2.2f));
    }

    /// <summary>
    /// An ordinary mouse whose moves come unevenly and without times, on a fast screen, where its moves are smoothed the
    /// most for a pointer so quick: the handle still follows a full swing within two and a half of its intervals.
    /// </summary>
    [Fact]
    public void An_ordinary_mouse_s_uneven_untimed_moves_are_followed_within_two_and_a_half_of_its_intervals()
    {
        const int Reports = 125;
        UsePointer(Reports, stampedAtRead: true, HandTiming.Uneven);
        var trace = Toy.SceneObject.AddComponent(new HandleTrace(PlayingHand.Path, PlayingHand.PressedAt + 1));
        PlayingHand.Pump(3, LinkOnScreen);
        PlayingHand.RunFor(20, 240);
        Assert.InRange(trace.MeanDelay, 0, 2.5 / Reports);
    }

    [Theory, MemberData(nameof(Devices), MemberType = typeof(PlayedToyTest))]
    public void A_still_hand_gets_some_dying_clacks_and_then_none(int frameRate, int reports, bool stampedAtRead)
    {
        UsePointer(reports, stampedAtRead);
        PlayingHand.RunFor(20, frameRate);
        var clacks = Strikes.Count;
        PlayingHand.RunFor(20, frameRate);

        Assert.InRange(clacks, 2, 20);
        Assert.Equal(clacks, Strikes.Count);
    }

    [Theory, InlineData(30), InlineData(144), InlineData(500)]
    public void The_handle_is_drawn_just_behind_the_pointer_in_every_frame_with_the_cords_meeting_it(int frameRate)
    {
        const float Tempo = 3, Reach = 0.2f;
        PlayingHand.Pump(Tempo, Reach * LinkOnScreen);
        // The hand is never faster than this, and the handle follows its path a delay behind, from a physics step's time.
        var fastest = MathF.Tau * Tempo * 1.25f * Reach * LinkOnScreen;
        for (var frame = 0; frame < 2 * frameRate; frame++)
        {
            PlayingHand.RunFrame(frameRate);
            var behind = Vector2.Distance(Camera.Main!.WorldToScreen(Toy.Transform.Position), PlayingHand.Position);
            Assert.InRange(behind, 0, fastest * (float)(Input.TrackDelay + Time.FixedDelta));
            Assert.All(Toy.ListBall, ball =>
            {
                Assert.Equal(ToyBuilder.LinkLength, ball.Transform.LocalPosition.Length(), 0.2f);
                Assert.Equal(Toy.Transform.Position, ball.klakkaLine.GetPosition(1));
            });
        }
    }
}
