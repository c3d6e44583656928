/*
 * Checks which object a pointer meets and which events its handlers then hear. Solid makes a box
 * with an image that a ray can hit, and HitAt asks the current event system directly. The event
 * tests attach a Listener through Listen, which adds the name of each event to the shared list
 * heard, and then compare that list in order after simulated input. The test framework makes a new
 * instance for each case, so the list starts empty.
 */
namespace Tests.Controls;

public class PointerTests : CanvasTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void The_ray_meets_canvases_in_the_reverse_of_their_drawing_order()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(30, -7, 0);
        // Its order of 99 does not help: a canvas shown through a camera lies below the overlay
        // canvases and is met last.
        var seenByCamera = Solid(NewCanvas(
            new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera, SortingOrder = 99 }));
        var raised = Solid(Overlay);
        raised.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 2 });
        var onHigherCanvas = Solid(NewCanvas(new Canvas { SortingOrder = 1 }));
        var (parent, laterSibling) = (Solid(Overlay), Solid(Overlay));
        var child = Solid(parent);
        Step();

        // The list runs from front to back. Each hit object is switched off so that the next ray
        // reaches the one behind it; the child therefore has to come before its parent, which
        // would take it away too. The camera stands off the origin to show that its canvas moves
        // with it.
        foreach (var expected in new[] { raised, onHigherCanvas, laterSibling, child, parent, seenByCamera })
        {
            Assert.Same(expected, HitAt(Middle + new Vector2(45)));
            expected.SetActive(false);
        }

        Assert.Null(HitAt(Middle));
    }

    [Fact]
    public void The_ray_passes_what_is_masked_off_scaled_away_or_told_to_let_it_through()
    {
        var parent = Box(Overlay, 50, 50);
        var image = Solid(parent).GetComponent<Image>()!;
        var group = parent.AddComponent<CanvasGroup>();
        parent.AddComponent<Mask>();
        Step();
        Assert.NotNull(HitAt(Middle));
        // The image reaches this point, but the mask on its parent ends 25 units from the middle.
        Assert.Null(HitAt(Middle + new Vector2(40)));

        // From here on no Step is made, so each change must count for the very next ray.
        group.BlocksRaycasts = false;
        Assert.Null(HitAt(Middle));
        // A canvas with its own sorting does not free the image from the group above it.
        image.SceneObject.AddComponent(new Canvas { OverrideSorting = true });
        Assert.Null(HitAt(Middle));

        (group.BlocksRaycasts, image.RaycastTarget) = (true, false);
        Assert.Null(HitAt(Middle));

        (image.RaycastTarget, parent.Transform.LocalScale) = (true, Vector3.Zero);
        Assert.Null(HitAt(Middle));
    }

    [Fact]
    public void A_tap_bubbles_to_the_nearest_handler_and_sliding_off_is_no_click()
    {
        // The image has no handler, so events climb to the inner box and stop there; a report
        // starting with "outer " would break the comparison.
        var inner = Listen(Box(Listen(Box(Overlay), "outer ")));
        Solid(inner);
        Tap(Middle);
        Drag(Middle, Middle + new Vector2(300));
        Assert.Equal(["down", "up", "click", "down", "exit", "up"], heard);
    }

    /// <summary>
    /// The drag threshold lies between 10 and 40 units. Past it the ScrollRect takes over the
    /// gesture, and the button still hears the release but no click.
    /// </summary>
    [Theory]
    [InlineData(10, "down up click")]
    [InlineData(40, "down up")]
    public void Dragging_a_list_by_a_button_cancels_the_click_but_a_slip_does_not(float distance, string expected)
    {
        var view = Box(Overlay, 400, 400);
        var content = Box(view, 400, 2000);
        view.AddComponent(new ScrollRect { Content = content.RectTransform });
        Listen(Solid(content));
        Drag(Middle, Middle + new Vector2(0, distance));
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(false, "down up")]
    [InlineData(true, "down")]
    public void A_press_whose_object_goes_away_clicks_nothing(bool destroy, string expected)
    {
        // This object lies under the target and is what the pointer is over once the target has
        // gone. It must not receive the release or a click from a press it never got.
        Listen(Solid(Overlay), "behind ");
        var target = Listen(Solid(Overlay));
        Press(Middle);
        if (destroy) target.Destroy();
        else target.SetActive(false);
        Step(2);
        // The target is back under the pointer before the release, yet the press was given up when
        // it was switched off, so no click follows.
        if (!destroy) target.SetActive(true);
        Release();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        var target = Solid(Overlay);
        // The button comes before the listener on the same object, so its exception must not keep
        // the click from the handler that follows.
        target.AddComponent<Button>().OnClick.AddListener(() => throw new InvalidOperationException("Broken"));
        Listen(target);
        Tap(Middle);
        ExpectError("Broken");
        Assert.Equal(["down", "up", "click"], heard);
    }

    [Fact]
    public void Every_scene_gets_one_event_system()
    {
        Step();
        var first = EventSystem.Current;
        LoadEmptyScene();
        // Single fails on none as well as on two, so the old system must be gone and a new one
        // made with the scene.
        Assert.NotSame(first, Assert.Single(EventSystem.Active));
    }

    private static SceneObject Solid(SceneObject parent) => Box(parent).AddComponent<Image>().SceneObject;

    private static SceneObject? HitAt(Vector2 point) => EventSystem.Current!.Raycast(point);

    /// <summary>
    /// Returns the object itself, so that calls can be nested while a tree is built.
    /// </summary>
    private SceneObject Listen(SceneObject target, string prefix = "") =>
        target.AddComponent(new Listener(name => heard.Add(prefix + name))).SceneObject;

    private sealed class Listener(Action<string> report)
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => report("down");
        public void OnPointerUp(PointerEvent pointer) => report("up");
        public void OnPointerExit(PointerEvent pointer) => report("exit");
        public void OnPointerClick(PointerEvent pointer) => report("click");
    }
}
