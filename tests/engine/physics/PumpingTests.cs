/*
 * Swings a toy of two linked balls with a scripted pointer and judges the motion by how often the
 * balls strike. The constructor sets up camera, hand and a first toy that is already held;
 * StrikesPerBeat replaces that toy for every measurement, so its count starts at zero. Reaches are
 * given in link lengths and turned into screen distances by LinkOnScreen. Most cases are repeated
 * at several frame rates, because the feel of the toy must not depend on them.
 */
namespace Tests.Swinging;

public sealed class PumpingTests : EngineTest
{
    private const float ViewHalfHeight = 14.2f;
    /// <summary>
    /// The camera shows 2 * 14.2 = 28.4 units over the height of the screen, so a link of 6 units
    /// covers about 0.21 of that height.
    /// </summary>
    private const float LinkOnScreen = ToyRig.LinkLength * Screen.Height / (2 * ViewHalfHeight);

    private readonly Camera camera;
    private readonly ScriptedHand hand;
    private ToyRig toy = null!;

    public PumpingTests()
    {
        camera = new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = ViewHalfHeight });
        hand = new ScriptedHand(Platform);
        // Comes last, since grabbing needs the camera to find the handle on the screen and the
        // hand to press there.
        GrabNewToy();
    }

    public static TheoryData<int> FrameRates => [30, 60, 144];

    [Theory, MemberData(nameof(FrameRates))]
    public void A_small_steady_pump_strikes_on_nearly_every_beat(int frameRate)
    {
        // About one strike a beat is the least a player should get; more than two would mean that
        // a single knock is reported repeatedly.
        Assert.All([2.5f, 3, 3.5f, 4], tempo => Assert.InRange(StrikesPerBeat(tempo, 0.2f, frameRate), 0.9f, 2.2f));
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void Shaking_hard_neither_chatters_nor_drives_the_balls_through_each_other(int frameRate)
    {
        var shakes = from tempo in new[] { 2.5f, 3, 4 } from reach in new[] { 0.4f, 0.55f, 0.7f } select (tempo, reach);
        Assert.All(shakes, shake =>
        {
            Assert.InRange(StrikesPerBeat(shake.tempo, shake.reach, frameRate), 0, 2.2f);
            Assert.Equal(0, toy.Crossings);
        });
    }

    [Fact]
    public void A_full_arm_swing_strikes_below_and_above_the_handle() =>
        Assert.InRange(StrikesPerBeat(3, 1, FrameRate), 1.8f, 2.2f);

    [Theory, MemberData(nameof(FrameRates))]
    public void A_still_hand_gets_some_dying_clacks_and_then_none(int frameRate)
    {
        hand.RunFor(20, frameRate);
        // The balls start apart and fall together, which gives the first clacks. An equal count
        // after another 20 seconds shows that they have come to rest and do not go on trembling
        // against each other.
        var clacks = toy.Strikes;
        hand.RunFor(20, frameRate);

        Assert.InRange(clacks, 5, 20);
        Assert.Equal(clacks, toy.Strikes);
    }

    [Theory, InlineData(30), InlineData(144), InlineData(500)]
    public void The_handle_is_drawn_at_the_pointer_in_every_frame_with_the_balls_a_link_away(int frameRate)
    {
        hand.Pump(3, 0.2f * LinkOnScreen);
        for (var frame = 0; frame < 2 * frameRate; frame++)
        {
            hand.RunFrame(frameRate);
            Assert.Equal(0, Vector3.Distance(camera.ScreenToWorld(hand.Position), toy.Transform.Position), 1e-4f);
            Assert.All(toy.balls, ball => Assert.Equal(ToyRig.LinkLength, ball.Transform.LocalPosition.Length(), 0.2f));
        }
    }

    [Fact]
    public void A_handle_dropped_in_mid_stroke_flies_on_with_the_hands_speed()
    {
        Step();
        Send(PlatformEventKind.PointerUp, camera.WorldToScreen(new Vector3(0.5f, 0, 0)));
        toy.handle.BodyType = BodyType2D.Dynamic;
        // The pointer went half a unit within one frame, which is 0.5 * FrameRate units a second.
        Assert.Equal(0.5f * FrameRate, toy.handle.Velocity.X, 0.1f);

        RunFor(0.5);
        Assert.True(toy.Transform.Position is { X: > 2, Y: < -10 });
    }

    [Theory, InlineData(0.2f), InlineData(0f)]
    public void Neither_steady_swinging_nor_hanging_still_allocates(float linkLengths)
    {
        hand.Pump(3, linkLengths * LinkOnScreen);
        // This long run gets one-time allocations, such as lists growing to their full size, out
        // of the way before the counting begins.
        hand.RunFor(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        hand.RunFor(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private float StrikesPerBeat(float beatsPerSecond, float linkLengths, int frameRate)
    {
        // Destroyed at once and not at the end of the frame, so that the old balls cannot meet the
        // new ones.
        toy.SceneObject.DestroyImmediate();
        GrabNewToy();
        hand.Pump(beatsPerSecond, linkLengths * LinkOnScreen);
        hand.RunFor(30, frameRate);
        hand.Release();
        // Lets a frame take in the release before the hand presses on the next toy.
        Step();
        return (float)toy.Strikes / hand.Beats;
    }

    private void GrabNewToy()
    {
        toy = SceneObject.Build(ToyRig.Build);
        hand.Press(camera.WorldToScreen(toy.Transform.Position));
        Step();
    }
}
