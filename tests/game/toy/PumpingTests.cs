using Game.Content;
using KlakkaSystem;

namespace Tests.Toy;

public sealed class PumpingTests : ToyTest
{
    private const double HandSeconds = 20;

    /// <summary>Each hand is played by this many players, no two alike, and what they get is averaged.</summary>
    private const int Players = 6;

    /// <summary>A steady pump scores when it strikes on this share of its beats.</summary>
    private const float Scoring = 0.8f;

    /// <summary>How many times as many strikes a second as the best rhythm a shake may get.</summary>
    private const float MostShakeGain = 1.25f;

    private ScriptedHand hand;
    private CrossingCounter crossings = null!;

    public PumpingTests()
    {
        hand = new ScriptedHand(Platform);
        GrabNewToy();
    }

    public static TheoryData<int> FrameRates => [30, 60, 144];

    [Theory, MemberData(nameof(FrameRates))]
    public void Every_steady_pump_that_can_part_the_balls_strikes_on_nearly_every_beat_and_none_chatters(int frameRate)
    {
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

    [Theory, MemberData(nameof(FrameRates))]
    public void Shaking_faster_or_wider_than_a_rhythm_gains_little_and_never_crosses_the_balls(int frameRate)
    {
        // The fastest small pumps and the full swings are the best that the game teaches.
        Hand[] rhythms = [new(3, 0.1f), new(3, 0.2f), new(3, 0.3f), new(1, 1), new(2, 1), new(3, 1)];
        var shakes = from round in new[] { false, true }
                     from tempo in new[] { 4f, 6, 8, 12 }
                     from reach in new[] { 0.5f, 1, 1.5f }
                     select new Hand(tempo, reach, round);
        var best = rhythms.Max(rhythm => Average(rhythm, frameRate).PerSecond);

        Assert.All(shakes, shake =>
        {
            var (_, perSecond, crossed) = Average(shake, frameRate);
            Assert.InRange(perSecond, 0, MostShakeGain * best);
            Assert.Equal(0, crossed);
        });
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void Shaking_hard_neither_chatters_nor_drives_the_balls_through_each_other(int frameRate)
    {
        var shakes = from tempo in new[] { 2.5f, 3, 4 } from reach in new[] { 0.4f, 0.55f, 0.7f } select (tempo, reach);
        Assert.All(shakes, shake =>
        {
            Assert.InRange(StrikesPerBeat(shake.tempo, shake.reach, frameRate), 0, 2.2f);
            Assert.Equal(0, crossings.Count);
        });
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_full_arm_swing_strikes_below_and_above_the_handle(int frameRate) =>
        Assert.All([1f, 2, 3], tempo => Assert.InRange(Average(new Hand(tempo, 1), frameRate).PerBeat, 1.8f, 2.5f));

    [Theory, MemberData(nameof(FrameRates))]
    public void A_still_hand_gets_some_dying_clacks_and_then_none(int frameRate)
    {
        hand.RunFor(20, frameRate);
        var clacks = Strikes.Count;
        hand.RunFor(20, frameRate);

        Assert.InRange(clacks, 2, 20);
        Assert.Equal(clacks, Strikes.Count);
    }

    [Theory, InlineData(30), InlineData(144), InlineData(500)]
    public void The_handle_is_drawn_at_the_pointer_in_every_frame_with_the_cords_meeting_it(int frameRate)
    {
        hand.Pump(3, 0.2f * LinkOnScreen);
        for (var frame = 0; frame < 2 * frameRate; frame++)
        {
            hand.RunFrame(frameRate);
            Assert.Equal(0, Vector3.Distance(Camera.Main!.ScreenToWorld(hand.Position), Toy.Transform.Position), 1e-4f);
            Assert.All(Toy.ListBall, ball =>
            {
                Assert.Equal(ToyBuilder.LinkLength, ball.Transform.LocalPosition.Length(), 0.2f);
                Assert.Equal(Toy.Transform.Position, ball.klakkaLine.GetPosition(1));
            });
        }
    }

    private float StrikesPerBeat(float beatsPerSecond, float linkLengths, int frameRate)
    {
        GrabNewToy();
        hand.Pump(beatsPerSecond, linkLengths * LinkOnScreen);
        hand.RunFor(HandSeconds, frameRate);
        return (float)Strikes.Count / hand.Beats;
    }

    /// <summary>What the players get out of a new toy each, on average, and how often their balls crossed.</summary>
    private (float PerBeat, float PerSecond, int Crossed) Average(Hand played, int frameRate)
    {
        var (perBeat, perSecond, crossed) = (0f, 0f, 0);
        for (var player = 1; player <= Players; player++)
        {
            GrabNewToy(new ScriptedHand(Platform, player));
            if (played.Round) hand.Circle(played.Tempo, played.Reach * LinkOnScreen);
            else hand.Pump(played.Tempo, played.Reach * LinkOnScreen);
            hand.RunFor(HandSeconds, frameRate);
            (perBeat, perSecond, crossed) = (perBeat + (float)Strikes.Count / hand.Beats,
                perSecond + (float)(Strikes.Count / HandSeconds), crossed + crossings.Count);
        }

        return (perBeat / Players, perSecond / Players, crossed);
    }

    private void GrabNewToy(ScriptedHand? player = null)
    {
        hand.Release();
        Step();
        hand = player ?? hand;
        BuildToy();
        crossings = Toy.SceneObject.AddComponent(new CrossingCounter(Toy));
        hand.Press(HandleOnScreen);
        Step();
    }

    /// <summary>A full swing is a pump of a link each way. Round, the hand goes that far from where it holds.</summary>
    private readonly record struct Hand(float Tempo, float Reach, bool Round = false);
}
