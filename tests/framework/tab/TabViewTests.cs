/*
 * Checks how a TabView moves between tabs, on three pages built afresh by the constructor for each
 * test. CurrentTabIndex names the chosen tab and changes as soon as one is opened, while
 * CurrentSmoothTabIndex travels towards it over the following frames. The tests therefore open a
 * tab, advance frames with Step or RunFor, and compare the two. The remaining cases cover nested
 * views opened by path, clones, removal, and the button and page parts that open tabs themselves.
 */
using Quarn.TabSystem;
using Quarn.TabSystem.Demo;

namespace Tests.Tabs;

public sealed class TabViewTests : EngineTest
{
    private readonly TabView view;
    /// <summary>
    /// Counts onTransition calls from the subscription in the constructor on. Adding the tabs comes
    /// before it and is not counted.
    /// </summary>
    private int notifications;

    public TabViewTests()
    {
        view = NewView("a", "b", "c");
        view.onTransition += () => notifications++;
    }

    [Fact]
    public void The_first_opening_notifies_even_for_tab_zero_and_a_repeat_does_not()
    {
        // Index 0 is also what a fresh view reports, so this first call shows that opening it
        // still counts as a change. The two calls after it add nothing to the count.
        view.OpenTab(0);
        view.OpenTab(0);
        view.OpenTabImmediate(0);

        Assert.Equal(1, notifications);
        Assert.Equal([true, false, false], view.listTabData.Select(tab => tab.content.ActiveSelf));
        Assert.Throws<IndexOutOfRangeException>(() => view.OpenTab(3));
    }

    /// <summary>
    /// The trip from tab 0 to tab 2 takes 0.5 s by Speed and 0.25 s by Duration. At 64 frames a
    /// second the halves are 16 and 8 whole frames, so the midpoint can be compared closely. A time
    /// scale of 0 shows that the transition runs on unscaled time.
    /// </summary>
    [Theory]
    [InlineData(TabViewTransitionType.Speed, 0.5)]
    [InlineData(TabViewTransitionType.Duration, 0.25)]
    public void A_transition_takes_its_time_even_while_the_game_stands_still(TabViewTransitionType type, double seconds)
    {
        (Time.Scale, FrameRate, view.TransitionType) = (0, 64, type);
        view.OpenTabForce(2);
        Assert.Equal((2, 0f, true), (view.CurrentTabIndex, view.CurrentSmoothTabIndex, view.IsBlockInteractive));

        RunFor(seconds / 2);
        Assert.Equal(1, view.CurrentSmoothTabIndex, 0.001);
        RunFor(seconds / 2);
        Assert.Equal((2f, false), (view.CurrentSmoothTabIndex, view.IsBlockInteractive));
    }

    [Fact]
    public void The_input_part_ends_an_ordinary_transition_but_not_a_forced_one()
    {
        // The part reports a smooth index of 0.5. It overrides the transition begun by OpenTab, so
        // the view stands at 0.5 after ten frames, but OpenTabForce carries on past it towards 2.
        view.SetTabInteractive(view.SceneObject.AddComponent(new TabInteractiveTest { smoothTabIndex = 0.5f }));
        view.OpenTab(2);
        Step(10);
        Assert.Equal(0.5f, view.CurrentSmoothTabIndex);

        view.OpenTabForce(2);
        Step(10);
        Assert.InRange(view.CurrentSmoothTabIndex, 1, 2);
    }

    /// <summary>
    /// Halves go to the even neighbour, 0.5 to 0 and 1.5 to 2. Results outside the tabs are held at
    /// the ends: 2.7 would round to 3 but stays at 2, and -0.8 ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.7f, 2)]
    [InlineData(-0.8f, 0)]
    public void Snapping_settles_on_the_nearest_tab(float from, int tab)
    {
        view.SetCurrentSmoothTabIndex(from, false);
        view.SnapTab();
        RunFor(0.25);
        Assert.Equal((tab, (float)tab), (view.CurrentTabIndex, view.CurrentSmoothTabIndex));
    }

    [Fact]
    public void The_latest_opening_wins_wherever_it_is_asked_for()
    {
        view.OpenTabImmediate(0);
        view.OpenTab(2, 1);
        view.OpenTab(0, 1);
        RunFor(2);
        Assert.Equal(0, view.CurrentSmoothTabIndex);

        // Opens another tab from inside the notification that tab 1 has been reached. The new
        // opening changes CurrentTabIndex, so the condition no longer holds and the handler does
        // not call itself again.
        view.onTransition += () =>
        {
            if (view is { CurrentTabIndex: 1, CurrentSmoothTabIndex: 1 }) view.OpenTabForce(2, 1);
        };
        // Tab 1 is reached after about 0.51 s and the nested opening then needs 1 s more. Input is
        // thus still blocked at 1 s, and the view has arrived at 2 before 2 s are over.
        view.OpenTab(1, 0.51f);
        RunFor(1);
        Assert.True(view.IsBlockInteractive);
        RunFor(1);
        Assert.Equal(2, view.CurrentSmoothTabIndex);
    }

    [Fact]
    public void A_hidden_view_never_rests_between_tabs()
    {
        view.OpenTabForce(2);
        Step(5);
        // Hiding the view in mid-transition finishes it at the target and lifts the input block.
        // Opening a tab while hidden lands there within the call, as no frames would move it.
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        Assert.Equal((2f, false), (view.CurrentSmoothTabIndex, view.IsBlockInteractive));

        view.SceneObject.SetActive(false);
        view.OpenTab(1);
        Assert.Equal(1, view.CurrentSmoothTabIndex);
    }

    /// <summary>
    /// Slashes at either end are ignored and a backslash separates like a slash. An empty id in the
    /// middle matches no tab, so the child stays at 0, and a path that is too deep still opens the
    /// levels it can reach before the error.
    /// </summary>
    [Theory]
    [InlineData("/b/y/", 1, null)]
    [InlineData(@"b\y", 1, null)]
    [InlineData("b//y", 0, "Has not tab with id: ")]
    [InlineData("b/y/z", 1, "Tab 'y' has no childTabView to open tab 'z'")]
    public void A_path_opens_a_tab_on_each_level_as_far_as_it_leads(string path, int childTab, string? error)
    {
        var child = view.listTabData[1].childTabView = NewView("x", "y");
        view.SceneObject.AddComponent(new TestTabSystem { tabView = view, tabPathWantOpen = path });
        PressKey(Key.Digit1);

        Assert.Equal((1, childTab), (view.CurrentTabIndex, child.CurrentTabIndex));
        if (error is not null) ExpectError(error);
    }

    [Fact]
    public void A_clone_runs_its_first_action_unless_a_tab_was_opened_before()
    {
        view.firstAction.openTab = "c";
        // The first clone is left alone and follows firstAction to c at index 2 on the next frame.
        // The other two have tab 1 opened before that frame and must keep it, even the one whose
        // parent is inactive.
        var (left, opened, hidden) = (view.Clone(), view.Clone(), view.Clone(InactiveParent()));
        opened.OpenTabImmediate(1);
        hidden.OpenTab(1);
        Step();

        Assert.Equal((2, 1), (left.CurrentTabIndex, opened.CurrentTabIndex));
        Assert.Equal([false, true, false], hidden.listTabData.Select(tab => tab.content.ActiveSelf));

        static Transform InactiveParent()
        {
            var parent = new SceneObject("Inactive");
            parent.SetActive(false);
            return parent.Transform;
        }
    }

    [Fact]
    public void Removing_tabs_renumbers_the_rest_and_keeps_the_selection()
    {
        List<string> removed = [];
        // Records the id with the index the tab had when it was removed. Once b is gone c moves
        // from 2 to 1, hence c1, and RemoveAllTab then works from the end, which puts a0 last.
        view.onRemoveTab += (tab, index) => removed.Add(tab.Id + index);
        view.OpenTabImmediate(2);
        var last = view.listTabData[2].TabContent;

        view.RemoveTab(1);
        Assert.Equal((1, 2, 2), (last.TabIndex, last.OldTabIndex, view.CurrentTabIndex));
        view.RemoveAllTab();
        Assert.Equal(["b1", "c1", "a0"], removed);
        // An empty view logs an error here, whereas an index past the end of a filled view throws.
        view.OpenTab(0);
        ExpectError("List tab empty");
    }

    [Fact]
    public void A_button_opens_its_tab_and_a_failing_part_does_not_stop_the_others()
    {
        // These become tabs 3 and 4, after a, b and c. The first part has none of its fields set
        // and hits a null reference when the tab changes, and the second must still get its colour
        // back.
        var (broken, tinted) = (AddButtonTab<TabButtonChangeUI>(), AddButtonTab<TabButtonChangeColor>());
        tinted.Button.OnClick.Invoke();
        Assert.Equal(tinted.selectedColor, tinted.imageBackground.Color);

        broken.Button.OnClick.Invoke();
        RunFor(1);
        Assert.Equal((3, Color.White), (view.CurrentTabIndex, tinted.imageBackground.Color));
        ExpectError("Object reference");
    }

    [Fact]
    public void A_part_made_outside_the_library_opens_its_tab_as_a_button_does()
    {
        var page = new SceneObject("Page", view.Transform).AddComponent<SelfOpeningPage>();
        view.AddTab("d", page.SceneObject);
        view.OpenTabImmediate(0);
        // Three tabs at 0.25 s a tab. The duration depends on where the view stands, which is why
        // tab 0 is opened first.
        Assert.Equal(0.75f, view.CalculateTransitionDuration(page.TabIndex));

        page.Open(blockInteractive: true);
        Assert.Equal((3, 0f, true), (view.CurrentTabIndex, view.CurrentSmoothTabIndex, view.IsBlockInteractive));
        RunFor(0.375);
        Assert.Equal(1.5, view.CurrentSmoothTabIndex, 0.05);
        RunFor(0.5);
        Assert.Equal((3f, false), (view.CurrentSmoothTabIndex, view.IsBlockInteractive));
    }

    [Fact]
    public void The_demo_opens_its_path_at_the_key_1_shifts_its_rectangle_and_logs_positions()
    {
        var rect = SceneObject.CreateRect("Rect").RectTransform;
        var point = new SceneObject("Point", rect) { Transform = { LocalPosition = new Vector3(1, 2, 0) } }.Transform;
        var demo = view.SceneObject.AddComponent(
            new TestTabSystem { rectTransform = rect, point = point, tabView = view, tabPathWantOpen = "/c/" });
        PressKey(Key.Digit1);
        Assert.Equal(2, view.CurrentTabIndex);
        Assert.True(view.CurrentSmoothTabIndex < 2, "The tab opens with a transition");

        // The order matters: the rectangle must have moved by 100 before its child point at (1, 2)
        // is converted, or the last message would not read 101.
        demo.ChangeRectLocalPos();
        demo.ConvertLocalPos();
        Assert.Equal(
            ["OldLocalPos: <0, 0> - LocalPos: <100, 0, 0>", "OldAnchoredPos: <0, 0> - AnchoredPos: <100, 0>",
                "<101, 2, 0>"],
            Messages.TakeLast(3));
    }

    /// <summary>A page that brings itself forward through the view's operations for its parts.</summary>
    private sealed class SelfOpeningPage : TabContent
    {
        public void Open(bool blockInteractive) =>
            TabView.InternalOpenTab(TabIndex, blockInteractive, TabView.CalculateTransitionDuration(TabIndex));

        public override void OnTabViewTransition() { }
    }

    /// <summary>
    /// Puts the Image and Button on the object before the part. Nothing here hands them to it, yet
    /// the tests reach them through the part's own members.
    /// </summary>
    private T AddButtonTab<T>() where T : TabButton, new()
    {
        var button = SceneObject.CreateRect("Button");
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        var part = button.AddComponent<T>();
        view.AddTab(typeof(T).Name, button, NewPage(view));
        return part;
    }

    /// <summary>
    /// Tabs get their indexes in the order of the ids, starting at 0.
    /// </summary>
    private static TabView NewView(params string[] ids)
    {
        var view = new SceneObject("View").AddComponent<TabView>();
        foreach (var id in ids) view.AddTab(id, NewPage(view));
        return view;
    }

    private static SceneObject NewPage(TabView view) =>
        new SceneObject("Page", view.Transform).AddComponent<TabContentChangeActive>().SceneObject;
}
