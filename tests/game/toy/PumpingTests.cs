using Game.Content;
using KlakkaSystem;

namespace Tests.Toy;

public sealed class PumpingTests : ToyTest
{
    private const double HandSeconds = 30;

    /// <summary>How many times as many strikes a second as the best rhythm a shake may get.</summary>
    private const float MostShakeGain = 1.25f;

    private readonly ScriptedHand hand;
    private CrossingCounter crossings = null!;

    public PumpingTests()
    {
        hand = new ScriptedHand(Platform);
        GrabNewToy();
    }

    public static TheoryData<int> FrameRates => [30, 60, 144];

    [Theory, MemberData(nameof(FrameRates))]
    public void A_small_steady_pump_strikes_on_nearly_every_beat(int frameRate)
    {
        (float tempo, float reach)[] pumps =
            [(2, 0.2f), (2.5f, 0.2f), (3, 0.1f), (3, 0.2f), (3.5f, 0.1f), (3.5f, 0.2f)];
        Assert.All(pumps, pump =>
        {
            var strikes = StrikesPerBeat(pump.tempo, pump.reach, frameRate);
            Assert.True(strikes is >= 0.8f and <= 2.2f, $"{pump}: {strikes:0.00} strikes a beat");
        });
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void Shaking_faster_or_wider_than_a_rhythm_gains_little(int frameRate)
    {
        // Two small pumps and two full swings, the best that the game teaches.
        (float Tempo, float Reach, bool Round)[] rhythms =
            [(3, 0.2f, false), (2.5f, 0.3f, false), (2, 1, false), (3, 1, false)];
        var shakes = from round in new[] { false, true }
                     from tempo in new[] { 5f, 8, 12 }
                     from reach in new[] { 0.5f, 1, 1.5f }
                     select (tempo, reach, round);
        var best = rhythms.Max(hand => StrikesPerSecond(hand, frameRate));

        Assert.All(shakes, shake => Assert.InRange(StrikesPerSecond(shake, frameRate), 0, MostShakeGain * best));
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

    [Theory, InlineData(1, 1.4f), InlineData(2, 1.8f), InlineData(3, 1.8f)]
    public void A_full_arm_swing_strikes_below_and_above_the_handle(float tempo, float fewest) =>
        Assert.InRange(StrikesPerBeat(tempo, 1, FrameRate), fewest, 2.2f);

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

    /// <summary>A full swing is a pump of a link each way. Round, the hand goes that far from where it holds.</summary>
    private float StrikesPerSecond((float Tempo, float Reach, bool Round) hand, int frameRate)
    {
        GrabNewToy();
        if (hand.Round) this.hand.Circle(hand.Tempo, hand.Reach * LinkOnScreen);
        else this.hand.Pump(hand.Tempo, hand.Reach * LinkOnScreen);
        this.hand.RunFor(HandSeconds, frameRate);
        return (float)(Strikes.Count / HandSeconds);
    }

    private void GrabNewToy()
    {
        hand.Release();
        Step();
        BuildToy();
        crossings = Toy.SceneObject.AddComponent(new CrossingCounter(Toy));
        hand.Press(HandleOnScreen);
        Step();
    }
}
