/*
 * Checks a swiped pager in which a TabView, a ScrollRect and a dot marker have to agree on one
 * fractional page index. The constructor builds the view, adds three pages and opens the first;
 * tests then send pointer input and advance frames. Positions are compared at rest, during a held
 * drag and in mid-transition.
 */
using Quarn.TabSystem;

namespace Tests.Tabs;

/// <summary>A row of pages that is swiped, with page dots under it.</summary>
public sealed class PagedViewTests : EngineTest
{
    private const float PageWidth = 800;
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly TabView view;

    public PagedViewTests()
    {
        view = SceneObject.Build(BuildView);
        for (var i = 0; i < 3; i++) AddPage();
        view.OpenTab(0);
        Step();
    }

    private ScrollRect Scroll => view.GetComponent<ScrollRect>()!;
    private TabMotorDotSimple Dots => view.GetComponent<TabMotorDotSimple>()!;

    /// <summary>
    /// Pages are 800 wide. Over 60 frames a drag of 200 is a quarter page and snaps back, while 500
    /// is more than half and moves on. Over 5 frames even 200 turns the page, in either direction,
    /// but not beyond the last one.
    /// </summary>
    [Theory]
    [InlineData(1, -200, 60, 1)]
    [InlineData(1, -500, 60, 2)]
    [InlineData(1, -200, 5, 2)]
    [InlineData(1, 200, 5, 0)]
    [InlineData(2, -600, 5, 2)]
    public void A_slow_drag_snaps_and_a_fling_turns_the_page(int from, int distance, int frames, int page)
    {
        view.OpenTabImmediate(from);
        Drag(Middle, Middle + new Vector2(distance, 0), frames);
        RunFor(2);

        Assert.Equal((page, (float)page), (view.CurrentTabIndex, view.CurrentSmoothTabIndex));
        // Three pages leave two steps of scrolling, so page 1 lies at 0.5 and page 2 at 1.
        Assert.Equal(page / 2f, Scroll.HorizontalNormalizedPosition, 0.001);
    }

    [Fact]
    public void The_marker_follows_a_held_drag_between_the_dots()
    {
        view.OpenTabImmediate(1);
        Press(Middle);
        MovePointer(Middle - new Vector2(PageWidth / 4, 0));

        var dots = Dots.normalDotContainer.Children;
        // Dragging left by 200 of 800 adds a quarter to index 1, and the marker must stand a
        // quarter of the way from dot 1 to dot 2.
        Assert.Equal(1.25, view.CurrentSmoothTabIndex, 0.001);
        Assert.Equal(float.Lerp(dots[1].Position.X, dots[2].Position.X, 0.25f), Dots.selectedDot.Position.X, 0.1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void After_a_fling_the_pages_and_the_marker_keep_step_with_the_view_at_any_time_scale(float timeScale)
    {
        // The range below must hold at scale 0 too, so the transition may not depend on scaled
        // time.
        Time.Scale = timeScale;
        Drag(Middle, Middle - new Vector2(200, 0), frames: 5);

        var dots = Dots.normalDotContainer.Children;
        for (var frame = 0; frame < 5; frame++, Step())
        {
            var smooth = view.CurrentSmoothTabIndex;
            // The drag alone gives 0.25. Staying below 0.9 shows that the page is still moving, so
            // the comparisons are not made at rest.
            Assert.InRange(smooth, 0.2, 0.9);
            Assert.Equal(smooth / 2, Scroll.HorizontalNormalizedPosition, 0.001);
            Assert.Equal(float.Lerp(dots[0].Position.X, dots[1].Position.X, smooth), Dots.selectedDot.Position.X, 0.1);
        }
    }

    [Fact]
    public void A_press_that_ends_while_the_view_is_hidden_does_not_keep_hold_of_it()
    {
        Press(Middle);
        view.SceneObject.SetActive(false);
        // The release comes while the view is inactive. If the view still believed itself held,
        // the transition to tab 2 would not finish.
        Release();
        view.SceneObject.SetActive(true);

        view.OpenTab(2);
        RunFor(1);
        Assert.Equal(2, view.CurrentSmoothTabIndex);
    }

    [Fact]
    public void A_press_outside_does_not_disturb_a_transition()
    {
        view.OpenTab(2);
        // The press begins in the screen's corner, outside the pager, and only then moves over it,
        // so the pager must not take it as its own drag.
        Drag(Vector2.One, Middle, frames: 3);
        RunFor(1);
        Assert.Equal(2, view.CurrentSmoothTabIndex);
    }

    [Fact]
    public void Dots_come_and_go_with_the_tabs_and_an_empty_view_can_be_touched()
    {
        AddPage();
        view.RemoveTab(0);
        view.RemoveTab(0);
        Step();
        // Three pages plus one, less two removed, leave two dots, with the marker on the first.
        Assert.Equal(2, Dots.normalDotContainer.ChildCount);
        Assert.Equal(Dots.normalDotContainer.GetChild(0).Position.X, Dots.selectedDot.Position.X, 0.1);

        view.RemoveAllTab();
        // Touching a view without tabs must not throw, and the marker is hidden.
        Tap(Middle);
        Assert.False(Dots.selectedDot.SceneObject.ActiveSelf);
    }

    private void AddPage()
    {
        // The page goes into the scroll content, so the view must be built before pages are added.
        var page = SceneObject.CreateRect("Page", Scroll.Content);
        page.RectTransform.Size = new Vector2(PageWidth);
        view.AddTab($"{view.TabCount}", page.AddComponent<TabContentDoNothing>().SceneObject);
    }

    private static TabView BuildView()
    {
        var canvas = SceneObject.CreateRect("Canvas").AddComponent<Canvas>().Transform;
        var pager = SceneObject.CreateRect("Pager", canvas).AddComponent<Image>().SceneObject;
        pager.RectTransform.Size = new Vector2(PageWidth);
        var scroll = pager.AddComponent(new ScrollRect { Content = Row(pager.Transform), Vertical = false });
        var dots = new TabMotorDotSimple
        {
            normalDotContainer = Row(canvas),
            normalDotTemplate = SceneObject.CreateRect("Dot"),
            selectedDot = SceneObject.CreateRect("Marker", canvas).RectTransform,
        };
        // The initializer is evaluated before AddComponent runs, so the scroll, interaction and
        // motor components are already on the pager when the TabView joins them.
        return pager.AddComponent(new TabView
        {
            tabInteractive = pager.AddComponent(new TabInteractiveScrollViewSimple { scrollRect = scroll }),
            listTabMotor =
                [pager.AddComponent(new TabMotorScrollViewSimple { scrollRect = scroll }), pager.AddComponent(dots)],
        });
    }

    private static RectTransform Row(Transform parent)
    {
        var row = SceneObject.CreateRect("Row", parent);
        row.AddComponent<HorizontalLayoutGroup>();
        // The fitter widens the row with its children, which gives the pages a scroll range and
        // lets the dots' row grow and shrink.
        row.AddComponent(new ContentSizeFitter { FitWidth = true });
        return row.RectTransform;
    }
}
