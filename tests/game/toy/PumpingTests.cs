using Game.Content;
using KlakkaSystem;

namespace Tests.Toy;

public sealed class PumpingTests : ToyTest
{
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
        Assert.All([2.5f, 3, 3.5f, 4], tempo => Assert.InRange(StrikesPerBeat(tempo, 0.2f, frameRate), 0.9f, 2.2f));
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

    [Fact]
    public void A_full_arm_swing_strikes_below_and_above_the_handle() =>
        Assert.InRange(StrikesPerBeat(3, 1, FrameRate), 1.8f, 2.2f);

    [Theory, MemberData(nameof(FrameRates))]
    public void A_still_hand_gets_some_dying_clacks_and_then_none(int frameRate)
    {
        hand.RunFor(20, frameRate);
        var clacks = Strikes.Count;
        hand.RunFor(20, frameRate);

        Assert.InRange(clacks, 5, 20);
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
        hand.RunFor(30, frameRate);
        return (float)Strikes.Count / hand.Beats;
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

    /// <summary>Counts how often the balls change sides from one step to the next.</summary>
    private sealed class CrossingCounter(Klakka toy) : NodalBehaviour
    {
        private Vector2 lastApart;

        public int Count { get; private set; }

        protected override void OnPhysicsStep()
        {
            var apart = toy.ListBall[1].RigidbodyPosition - toy.ListBall[0].RigidbodyPosition;
            if (Vector2.Dot(apart, lastApart) < 0) Count++;
            lastApart = apart;
        }
    }
}
