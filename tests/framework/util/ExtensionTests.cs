/*
 * Checks assorted extensions for scrolling, animators, transforms, rotations, physics, canvases,
 * timers, delegates, audio, curves and enums. The tests are independent of one another and build
 * the few scene objects they need. Most of them compare against numbers worked out by hand, while
 * the ones that depend on time first run frames.
 */
using Quarn.Extension;
using Quarn.Extensions;
using Quarn.UI.ProgressSystem;

namespace Tests.Toolkit;

public sealed class ExtensionTests : EngineTest
{
    /// <summary>
    /// Tolerance for results that pass through float arithmetic.
    /// </summary>
    private const double Close = 0.001;

    [Fact]
    public void A_jump_may_pass_the_edge_of_the_content_but_a_glide_stops_there()
    {
        var view = SceneObject.CreateRect("View").RectTransform;
        var content = SceneObject.CreateRect("Content", view).RectTransform;
        (view.Size, content.Size, content.Pivot) = (new Vector2(400), new Vector2(1000, 300), Vector2.Zero);
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content });
        var group = new SceneObject("Group", content).Transform;
        var target = new SceneObject("Target", group).Transform;
        (group.LocalPosition, group.LocalScale, target.LocalPosition) = (new(300, 0, 0), new(2), new(100, 0, 0));

        // The target lies at 300 + 2 * 100 = 500 in the content. Centring it in a view 400 wide
        // means scrolling 300 of the 600 that can be scrolled, which is 0.5. The content is lower
        // than the view, so vertically there is nothing to scroll and the result is 0.
        Assert.Equal(0.5, scroll.CalculateHorizontalNormalizedPos(target), Close);
        Assert.Equal(0, scroll.CalculateVerticalNormalizedPos(target));
        Assert.Throws<Exception>(() => scroll.ScrollVerticalTo(view));

        // Centring x = 100 gives (100 - 200) / 600 = -1/6, and the jump keeps that value. The
        // glide to x = 1000 would end at 800 / 600 but stops at 1.
        scroll.ScrollHorizontalTo(new Vector3(100, 0, 0));
        Assert.Equal(-1 / 6.0, scroll.HorizontalNormalizedPosition, Close);
        var glide = scroll.DoScrollHorizontalTo(new Vector3(1000, 0, 0), duration: 0.5f);
        RunUntil(() => !glide.IsActive);
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, Close);
    }

    [Fact]
    public void An_animator_wait_reports_the_time_left_once_the_state_has_played()
    {
        var owner = new SceneObject("Owner");
        var animator = owner.AddComponent(new Animator { States = { new AnimationState("Open", 0.5f) } });
        List<float> reports = [];
        // The state lasts 0.5 s of the 2 s asked for, so just under 1.5 s should be left when its
        // end is noticed. The callback must come once only, and not yet at 0.45 s.
        animator.OnFinishAnimation(owner.AddComponent<TestMethod>(), "Open", durationNeed: 2, 1, reports.Add);

        RunFor(0.45);
        Assert.False(reports.Count > 0 || animator.IsAnimationFinished("Open"));
        RunFor(1);
        Assert.Equal(1.48, Assert.Single(reports), 0.02);
        Assert.True(animator.IsAnimationFinished("Base Layer.Open"));
    }

    [Fact]
    public void Child_searches_leave_inactive_branches_out()
    {
        var root = new SceneObject("Root").Transform;
        var hidden = new SceneObject("item 1", root);
        _ = new SceneObject("item 2", hidden.Transform);
        _ = new SceneObject("item 3", new SceneObject("other", root).Transform);
        // Leaves item 1 inactive and other active. The recursive search then skips item 1 together
        // with item 2 below it, but still finds item 3 under a parent whose name does not match.
        root.SetActiveChild(false, 1);

        List<SceneObject> found = [];
        root.FindAllChildRecursive_StartWithName("item", includeDeActive: false, found);
        Assert.Equal("item 3", Assert.Single(found).Name);
        // This search looks at direct children only, so item 2 and item 3 are missing from the
        // result even with inactive objects included.
        Assert.Equal([hidden], root.FindAllChild_StartWithName("item", includeDeActive: true));

        root.SetActiveChild(false, 0);
        Assert.Equal(0, root.CountChildActiveSelf());
        // The children are gone within the call, so the count can be read without running a frame.
        root.DestroyAllChildImmediate();
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void What_faces_left_aims_without_turning_upside_down_and_a_turn_can_be_limited()
    {
        var arm = new SceneObject("Arm").Transform;
        arm.FlipX();
        // The target is 5 away, so the right axis must become (-4, 3) / 5 = (-0.8, 0.6). Checking
        // Up as well rules out the solution that points the right way but hangs upside down.
        arm.RightLookAt2D(new Vector2(-4, 3));

        Assert.Equal(0, Vector3.Distance(new(-0.8f, 0.6f, 0), arm.Right), Close);
        Assert.True(arm.Up.Y > 0);

        arm.LocalRotation = Maths.RotationZ(80).ClampAroundAxisZ(-30, 30);
        Assert.Equal(30, arm.LocalAngle, Close);
    }

    /// <summary>
    /// With a minimum of 30 and a maximum of -30 the order of the comparisons decides. 10 and -80
    /// lie below 30 and become 30, while 80 does not, exceeds -30 and becomes -30.
    /// </summary>
    [Theory]
    [InlineData(0, 80, -30)]
    [InlineData(1, 10, 30)]
    [InlineData(2, -80, 30)]
    public void A_turn_limited_by_reversed_bounds_takes_the_minimum_below_it_and_else_the_maximum(
        int axis, float degrees, float expected)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        Func<Quaternion, float, float, Quaternion>[] clamps =
            [QuaternionExtension.ClampAroundAxisX, QuaternionExtension.ClampAroundAxisY,
                QuaternionExtension.ClampAroundAxisZ];
        var turn = Quaternion.CreateFromAxisAngle(axes[axis], float.DegreesToRadians(degrees));

        var limited = clamps[axis](turn, 30, -30);
        // For a turn about one axis that component is sin(angle / 2) and W is cos(angle / 2), so
        // twice the arctangent of their quotient gives the angle back.
        var tangent = axis switch { 0 => limited.X, 1 => limited.Y, _ => limited.Z };
        Assert.Equal(expected, float.RadiansToDegrees(2 * MathF.Atan(tangent / limited.W)), Close);
    }

    /// <summary>
    /// A follow speed of 10 over a frame of 0.1 s changes the velocity by 1. So 3 becomes 4, 9.5 is
    /// capped at 10, and -5, moving away from the target, is braked with double strength to -3.
    /// Inside a radius of 20 the body is left on its course and speeds up to -6.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4)]
    [InlineData(9.5f, 0, 10)]
    [InlineData(-5, 0, -3)]
    [InlineData(-5, 20, -6)]
    public void A_follower_brakes_only_when_it_is_off_course(float speed, float restrictRadius, float expected)
    {
        FrameRate = 10;
        Step();
        var body = new SceneObject("Body").AddComponent<Rigidbody2D>();
        var target = new SceneObject("Target") { Transform = { Position = new Vector3(10, 0, 0) } };
        body.SetVelocityX(speed);

        body.FollowTarget(target.Transform, maxFollowSpeed: 10, brakeMulti: 2, restrictRadius);
        Assert.Equal(expected, body.Velocity.X, Close);
    }

    /// <summary>
    /// The push falls off linearly: at distance 1 of 4 it is 8 * (1 - 1/4) = 6, directed away from
    /// the centre and so negative. At the centre there is no direction to push in, and at 5 the
    /// body is out of reach.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -6)]
    [InlineData(5, 0)]
    public void An_explosion_fades_towards_its_radius(float distance, float expected)
    {
        var body = new SceneObject("Body").AddComponent<Rigidbody2D>();
        body.AddExplosionForce(8, new Vector2(distance, 0), 4);
        Assert.Equal(expected, body.Velocity.X, Close);
    }

    [Fact]
    public void A_point_keeps_its_place_on_the_screen_between_canvases()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var overlay = SceneObject.CreateRect("Overlay").AddComponent<Canvas>();
        var inFront = SceneObject.CreateRect("In front")
            .AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera });
        var icon = SceneObject.CreateRect("Icon", overlay.Transform).RectTransform;
        // A quarter of a 1080 by 1920 screen away from the centre, which is 0.75 of the viewport
        // on both axes. The same spot should be a quarter of the camera's visible size in world
        // units, and should come back as the same local point on the other canvas.
        icon.AnchoredPosition = new Vector2(270, 480);

        var point = inFront.TransformWorldPoint(icon);
        inFront.RectTransform.GetCanvasRenderModeAndCamera(out var mode, out var seenBy);
        var local = inFront.RectTransform.ViewportPointToLocalPoint(new Vector2(0.75f), mode, seenBy);

        Assert.Equal(0, Vector2.Distance(camera.GetScreenSizeInWorldCoords() / 4, point.AsVector2()), Close);
        Assert.Equal(0, Vector2.Distance(icon.AnchoredPosition, local), 0.01);
    }

    [Fact]
    public void Timers_keep_to_their_clocks()
    {
        var (runner, fired) = (new SceneObject("Runner").AddComponent<TestMethod>(), "");
        Time.Scale = 0;
        runner.StartTimer(1, () => fired += " scaled");
        runner.StartTimer(1, () => fired += " real", realTime: true);
        // A delay of zero runs the action inside the call, before a frame has passed. With the
        // time scale at 0 only the real-time timer follows later.
        runner.StartTimer(0, () => fired += "now");
        Assert.Equal("now", fired);
        RunFor(2);
        Assert.Equal("now real", fired);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_next()
    {
        List<int> heard = [];
        Action<int> callback = _ => throw new Exception("broken");
        (callback + heard.Add).TryInvoke(7);

        Assert.Equal([7], heard);
        ExpectError("broken");
    }

    /// <summary>
    /// Volumes from 0 to 1 map to (volume - 1) * 30 decibels, so 0.5 gives -15. Above 1 the volume
    /// is held at 1, and 0 is written as -80 instead of -30 and reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(0.5f, -15, 0.5f)]
    [InlineData(0, -80, 0)]
    public void A_volume_is_spread_over_thirty_decibels(float volume, float decibels, float readBack)
    {
        var mixer = new AudioMixer("Music");
        mixer.SetVolume("Music", volume);
        mixer.TryGetFloat("Music", out var written);
        Assert.Equal((decibels, readBack), (written, mixer.GetVolume("Music")));
    }

    [Fact]
    public void The_sine_like_curves_are_parabolas()
    {
        // At 0.3 the parabolas give 1 - 0.7 * 0.7 = 0.51 and 0.3 * 0.3 = 0.09, where true sine
        // easing would give about 0.454 and 0.109. A curve of zero length has just its starting
        // key.
        Assert.Equal(0.51, AnimationCurveExtension.OutSine(0, 0, 1, 1).Evaluate(0.3f), Close);
        Assert.Equal(0.09, AnimationCurveExtension.InSine(0, 0, 1, 1).Evaluate(0.3f), Close);
        Assert.Equal([new CurveKey(0, 0)], AnimationCurveExtension.OutSine(0, 0, 0, 5).Keys);
    }

    [Fact]
    public void An_enum_value_is_checked_alike_and_without_allocating_after_a_collection()
    {
        AnimateValueMode[] values = [AnimateValueMode.Smooth, AnimateValueMode.Custom, (AnimateValueMode)7];
        // Also serves as the warm-up: what the first call sets up is allocated here, outside the
        // measurement below. The collection then shows whether that setup survives.
        Assert.Equal(values.Select(value => Enum.IsDefined(value)), values.Select(value => value.IsDefined()));

        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var isDefined = AnimateValueMode.Smooth.IsDefined();
        Assert.Equal((true, 0), (isDefined, GC.GetAllocatedBytesForCurrentThread() - before));
    }
}
