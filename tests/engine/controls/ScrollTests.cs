/*
 * Checks a ScrollRect: its normalized position, dragging, flings, springy edges and the wheel. The
 * constructor clones a view with five pages of 400, so the content is 2000 wide in a view of 400
 * and has 1600 units of travel; Position * 1600 turns a normalized position into that distance.
 * Tests move the pointer or set Position and then let frames run. No layout has run when a test
 * begins, so the position has to be right without one.
 */
namespace Tests.Controls;

public class ScrollTests : CanvasTest
{
    private readonly ScrollRect scroll;

    /// <summary>A view 400 wide on a row of five such pages, cloned from a template.</summary>
    public ScrollTests() => scroll = SceneObject.BuildTemplate(() =>
    {
        var view = Box(null, 400, 400);
        var content = Box(view);
        content.AddComponent<HorizontalLayoutGroup>();
        content.AddComponent(new ContentSizeFitter { FitWidth = true });
        for (var i = 0; i < 5; i++) Box(content, 400);
        // Content refers to an object inside the template, and the clone must point to its own
        // copy of it.
        return view.AddComponent(new ScrollRect { Content = content.RectTransform, Vertical = false });
    }).Clone(Overlay.Transform);

    private float Position
    {
        get => scroll.HorizontalNormalizedPosition;
        set => scroll.HorizontalNormalizedPosition = value;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(1, 2)]
    public void Positions_run_between_the_edges_even_before_the_first_layout(float pivot, float scale)
    {
        (scroll.Content.Pivot, scroll.Content.LocalScale) = (new Vector2(pivot), new Vector3(scale));
        Position = 1;
        // At position 1 the content's right edge meets that of the view, 200 from the middle,
        // whatever the content's pivot or scale.
        var rightEdge = scroll.Content.TransformPoint(scroll.Content.Rect.Max.ToVector3()).X;
        Assert.Equal(Middle.X + 200, rightEdge, 0.01f);

        // A position outside 0 to 1 is kept as given and not clamped.
        Position = -0.25f;
        Assert.Equal(-0.25f, Position, 0.0001f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_fling_has_the_pointers_speed_and_coasts_to_rest_at_any_frame_rate(int frameRate)
    {
        (FrameRate, Position) = (frameRate, 0);
        // A follower that writes the position back each time must not take the speed away.
        scroll.OnValueChanged.AddListener(position => Position = position.X);
        // The drag covers -500 in frameRate / 2 frames, which is half a second at either rate, so
        // the speed is about -1000 a second. The 100 upwards must be ignored, as Vertical is off.
        Drag(Middle, Middle + new Vector2(-500, 100), frameRate / 2);
        Assert.InRange(scroll.Velocity.X, -1010, -900);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y);

        RunUntil(() => scroll.Velocity == Vector2.Zero, seconds: 4);
        // About 500 units come from the drag itself, the rest from coasting.
        Assert.InRange(Position * 1600, 900, 950);
    }

    [Fact]
    public void Resting_before_the_release_pressing_again_or_setting_the_position_stops_it()
    {
        Position = 0;
        Press(Middle);
        MovePointer(Middle - new Vector2(160, 0));
        // Half a second of rest under a held pointer uses up the speed, so the content stays where
        // the drag left it: 160 / 1600 = 0.1.
        RunFor(0.5);
        Release();
        RunFor(1);
        Assert.Equal(0.1f, Position, 0.001f);

        foreach (var stop in new Action[] { () => Tap(Middle), () => Position = 0.5f })
        {
            Drag(Middle, Middle - new Vector2(100, 0));
            stop();
            Assert.Equal(Vector2.Zero, scroll.Velocity);
        }
    }

    [Fact]
    public void An_edge_gives_a_little_springs_back_with_time_stopped_and_then_stays_quiet()
    {
        (Time.Scale, Position) = (0, 0);
        Press(Middle);
        MovePointer(Middle + new Vector2(500, 0));
        // The pointer goes 500 past the left edge, but the content follows by only 50 to 160. The
        // spring must then work with Time.Scale at 0, so it cannot depend on scaled time.
        Assert.InRange(Position * 1600, -160, -50);
        Release();
        RunFor(1.5);
        Assert.Equal(0, Position, 0.00001f);

        scroll.OnValueChanged.AddListener(_ => Assert.Fail("Nothing moved"));
        Step(5);
    }

    [Fact]
    public void The_wheel_moves_on_through_the_content_and_no_further_than_its_end()
    {
        (scroll.Horizontal, scroll.Vertical) = (false, true);
        // The fitter drives only the width, so this height stays. It leaves 1000 - 400 = 600 units
        // of vertical travel, with 1 at the top.
        scroll.Content.SetSize(Axis.Vertical, 1000);
        scroll.VerticalNormalizedPosition = 1;
        var reported = Vector2.Zero;
        scroll.OnValueChanged.AddListener(position => reported = position);
        MovePointer(Middle);

        Send(PlatformEventKind.Wheel, new Vector2(0, -1));
        // One notch moves 120 units, and 120 / 600 = 0.2 of the way down. Fifty notches would go
        // far past the end and must stop at 0.
        Assert.Equal(0.8f, reported.Y, 0.001f);
        Send(PlatformEventKind.Wheel, new Vector2(0, -50));
        Assert.Equal(0, reported.Y, 0.001f);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        scroll.Content.GetChild(0).SceneObject.AddComponent<Button>();
        Step(5);
        // After a collection that other tests set off, the runtime may rebuild a cache of its own on this thread, once;
        // what the frames allocate would show again in the next twenty.
        if (BytesIn20Frames() == 0) return;
        Assert.Equal(0, BytesIn20Frames());

        long BytesIn20Frames()
        {
            // The counter belongs to the current thread, so tests running on other threads do not
            // add to it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
