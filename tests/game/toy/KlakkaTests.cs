/*
 * Tests the toy in play: grabbing its handle, the strikes of its balls, throwing it and changing
 * its skin. The constructor builds the toy and records each hold and release in order. Tests then
 * send pointer input and compare those records, the strikes, the positions and what the platform
 * was asked to do. HandleOnScreen gives the place to press, and it moves with the toy.
 */
using DataSystem;
using DataSystem.Setting;
using KlakkaSystem;
using Quarn.RxSystem;

namespace Tests.Toy;

public sealed class KlakkaTests : ToyTest
{
    private readonly List<string> holds = [];

    public KlakkaTests()
    {
        BuildToy();
        Player.onStartHoldKlakka.Subscribe(() => holds.Add("hold"));
        Player.onReleaseKlakka.Subscribe(() => holds.Add("release"));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void One_contact_is_one_strike_whose_feedback_follows_its_listeners_in_the_same_frame(bool haptic)
    {
        SettingDI.Haptic = haptic;
        Dress(KlakkaDI.defaultBallModelId);
        // This listener runs during the strike and must find no effect yet. The checks after
        // RunUntil find it in the same frame, so listeners come first and feedback second.
        GlobalStream.GamePlay.onTwoKlakkaBallTouch.Subscribe(_ => Assert.Empty(Scenes.FindAll<KlakkaBallTouchVfx>()));
        Press(HandleOnScreen);
        RunUntil(() => Strikes.Count > 0);

        var effect = Assert.Single(Scenes.FindAll<KlakkaBallTouchVfx>());
        Assert.True(effect.vfx.IsPlaying);
        // The effect sits at the first contact point of the one recorded strike.
        Assert.Equal(Assert.Single(Strikes).collision.GetPoint(0), effect.Transform.Position.AsVector2());
        Assert.Single(Platform.Sounds);
        Assert.Equal(haptic ? 1 : 0, Platform.Pulses.Count);

        // With the balls frozen no new strike can start the effect again, so it must be switched
        // off after about three seconds.
        Toy.FreezeAllBall();
        RunFor(3.1);
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Only_a_press_that_begins_on_the_handle_takes_hold()
    {
        // This drag ends on the handle but starts 200 beside it, and the tap hits a ball; neither
        // counts as a hold.
        Drag(HandleOnScreen + new Vector2(200, 0), HandleOnScreen);
        Tap(Camera.Main!.WorldToScreen(Toy.ListBall[0].Position));
        Assert.Empty(holds);

        // Sent without a Step after it, so press and release can fall into one frame; both must
        // still be reported, in order.
        Platform.Send(new PlatformEvent(PlatformEventKind.PointerDown, HandleOnScreen));
        Send(PlatformEventKind.PointerUp, HandleOnScreen);
        Assert.Equal(["hold", "release"], holds);
    }

    [Fact]
    public void Switching_the_input_off_forgets_the_hold()
    {
        Press(HandleOnScreen);
        // Switching off drops the hold without a release event. The later move and release must
        // then leave the toy where it is.
        Player.SetEnable(false);
        Player.SetEnable(true);
        MovePointer(new Vector2(100, 100));
        Release();

        Assert.Equal(["hold"], holds);
        Assert.Equal(0, Toy.Position.Length(), 0.001f);
    }

    [Fact]
    public void The_handle_stays_in_view_when_the_pointer_leaves_the_window()
    {
        Press(HandleOnScreen);
        MovePointer(new Vector2(-4000, 900));
        Step(2);
        // The horizontal position is held at the screen's edge, 0, while the height of 900 is
        // followed as given.
        Assert.Equal(0, Vector2.Distance(new Vector2(0, 900), HandleOnScreen), 0.1f);
    }

    [Fact]
    public void A_dropped_handle_flies_on_with_the_hands_speed()
    {
        // A hand that drags the handle along by a fifth of a unit a frame, each move stamped, and lets go as it goes.
        Press(HandleOnScreen);
        var from = Camera.Main!.ScreenToWorld(HandleOnScreen);
        for (var frame = 1; frame <= 30; frame++)
        {
            var to = Camera.Main.WorldToScreen(new Vector3(from.X + 0.2f * frame, from.Y, 0));
            var kind = frame < 30 ? PlatformEventKind.PointerMoved : PlatformEventKind.PointerUp;
            // The last event is the release and carries a move of its own, so the hand is still in
            // motion when it lets go.
            Platform.Send(new PlatformEvent(kind, to, At: Platform.Seconds + 1.0 / FrameRate));
            Step();
        }

        // Freezing and unfreezing must hand back the throwing speed within 5 percent. At 60 frames
        // a second that would be 12 units a second, give or take 0.6.
        Toy.FreezeSaveVelocity();
        Toy.UnFreeze();
        Assert.Equal(0.2f * FrameRate, Toy.rigidbody.Velocity.X, 0.05f * 0.2f * FrameRate);

        RunFor(0.5);
        // The toy has flown on to the right and gravity has pulled it down.
        Assert.True(Toy.Position is { X: > 2, Y: < -10 });
    }

    /// <summary>
    /// A link is 6 long, so the limit is 9. A ball at exactly 9 stays, while one at 9.5 is put back
    /// to 6 on the same side.
    /// </summary>
    [Theory, InlineData(9, 9), InlineData(9.5f, 6)]
    public void A_ball_beyond_a_link_and_a_half_is_put_back_at_one_link(float distance, float expected)
    {
        Toy.ListBall[0].RigidbodyPosition = new Vector2(-distance, 0);
        Step();
        Assert.Equal(-expected, Toy.ListBall[0].RigidbodyPosition.X, 0.001f);
    }

    [Fact]
    public void Dressing_again_replaces_the_models_and_an_unknown_model_leaves_them()
    {
        Dress(KlakkaDI.defaultBallModelId);
        Dress("klakka_ball_model_2");
        // The unknown id must fail before the present models are removed. The Step then lets the
        // replaced ones go, leaving one model for each of the two balls.
        Assert.ThrowsAny<Exception>(() => Dress("nonsense"));
        ExpectError("Cannot find row with id: nonsense");
        Step();

        var models = Scenes.FindAll<KlakkaBallModel>().Select(model => model.Name);
        Assert.Equal(["klakka_ball_model_2", "klakka_ball_model_2"], models);
    }

    /// <summary>
    /// Only the model varies; effect and sound keep their defaults.
    /// </summary>
    private void Dress(string model) =>
        new KlakkaBuilder().BuildKlakka(Toy, model, KlakkaDI.defaultBallTouchVfxId, KlakkaDI.defaultBallTouchSfxId);
}
