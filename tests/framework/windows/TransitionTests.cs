/*
 * Follows windows through opening and closing: immediate, animated, delayed, silent, mirrored by
 * an avatar, or started by their own first action. Most checks compare the Events list, filled by
 * Watch, with the expected order open, opened, close, closed, so a doubled or missing event shows
 * up as a different list. The last tests read the canvas sorting order instead, which depends on
 * the layer and on which window was opened last.
 */
using Quarn.UI;
using Quarn.WindowSystem;

namespace Tests.Windows;

public sealed class TransitionTests : WindowTest
{
    [Fact]
    public void A_window_opens_and_closes_once_while_game_time_stands_still()
    {
        Time.Scale = 0;
        var window = Watch(NewPopup());
        window.Open();
        // A repeated Open during the opening must change nothing: the previous state stays Null
        // and "open" is recorded once.
        window.Open();
        Assert.Equal((WindowState.Opening, WindowState.Null), (window.WindowState, window.PreWindowState));
        RunFor(0.4);
        Assert.True(window.IsOpened);

        // Between them, these two calls may raise "close" only once.
        window.Reverse();
        window.Close();
        RunFor(0.4);
        Assert.Equal(["open", "opened", "close", "closed"], Events);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Below_a_hidden_parent_a_window_opens_within_the_call()
    {
        var window = Watch(NewPopup());
        // An inactive parent gets no frames in which to animate, so Open has to finish at once,
        // with full alpha and both events.
        window.Transform.SetParent(new SceneObject("Parent").Transform.Hidden());
        window.Open();

        Assert.Equal(["open", "opened"], Events);
        Assert.Equal(1, AlphaOf(window));
    }

    [Fact]
    public void A_delayed_request_is_judged_when_it_is_due_and_dies_with_its_window()
    {
        // Both windows are watched, so a delayed call that outlived the destroyed one would show
        // in Events.
        var (window, doomed) = (Watch(NewPopup()), Watch(NewPopup()));
        doomed.OpenDelay(0.5f);
        doomed.CloseDelay(0.6f);
        doomed.SceneObject.Destroy();
        window.OpenDelay(1);
        window.CloseImmediateDelay(2);
        // At 0.9 seconds the destroyed window's delays of 0.5 and 0.6 have passed, while the
        // other's first delay of 1 has not.
        RunFor(0.9);
        Assert.Empty(Events);

        // The window is already open when the delayed opening falls due at 1 second, so that
        // request adds no events. The closing due at 2 still acts, as time reaches 2.1.
        window.OpenImmediate();
        RunFor(1.2);
        Assert.Equal(["open", "opened", "close", "closed"], Events);
    }

    [Fact]
    public void One_shot_callbacks_outlast_silence_and_a_failing_listener_but_fire_once()
    {
        var window = NewPopup();
        // This listener throws at each audible opening, and the one-shot callback must run in
        // spite of it.
        window.WindowEvents.OnOpen.AddListener(_ => throw new InvalidOperationException("Broken listener"));
        window.WindowEventsOnce.OnOpen += data =>
        {
            Events.Add($"level {data.parameters!["level"]}");
            // Registering again while the callback is being fired has no effect; otherwise the
            // opening with level 2 would add "dropped".
            window.WindowEventsOnce.OnOpen += _ => Events.Add("dropped");
        };
        // A silent opening must not use up the one-shot callback, which waits for the opening with
        // level 1.
        window.OpenImmediateSilent();
        foreach (var level in new[] { 1, 2 })
        {
            window.CloseImmediate();
            window.OpenWithParameter("level", level);
        }

        Assert.Equal(["level 1"], Events);
        Assert.True(window.IsOpening);
        ExpectError("Broken listener");
    }

    [Theory]
    [InlineData(FirstAction.WhenType.Created, FirstAction.ActionType.OpenImmediate, "Opened", "Opened")]
    [InlineData(FirstAction.WhenType.FirstEnable, FirstAction.ActionType.Close, "Closing", "Closing")]
    [InlineData(FirstAction.WhenType.FirstFrame, FirstAction.ActionType.Open, "Null", "Opening")]
    [InlineData(FirstAction.WhenType.FirstFrame, FirstAction.ActionType.CloseImmediate, "Null", "Closed")]
    public void A_window_takes_its_first_action_when_it_is_due(
        FirstAction.WhenType when, FirstAction.ActionType action, string atOnce, string aFrameLater)
    {
        var window = NewPopup();
        (window.FirstAction.when, window.FirstAction.actionType) = (when, action);
        // NewPopup returns the window hidden, so its first action can be set before activation
        // sets it off. Created and FirstEnable act within this call, while FirstFrame leaves the
        // state at Null until the next Step.
        window.SceneObject.SetActive(true);
        Assert.Equal(atOnce, window.WindowState.ToString());
        Step();
        Assert.Equal(aFrameLater, window.WindowState.ToString());
    }

    [Fact]
    public void An_avatar_passes_requests_on_and_mirrors_what_follows()
    {
        var original = NewPopup();
        // The avatar is the one being watched, so the events below are its own, raised in response
        // to the original.
        var avatar = Watch(new SceneObject("Avatar").AddComponent(new WindowAvatar { originalWindow = original }));
        avatar.OpenImmediate();
        Assert.True(original.IsOpened && avatar.IsOpened);

        original.CloseImmediate();
        Assert.Equal(["open", "opened", "close", "closed"], Events);
        // A closed avatar stays active, unlike an ordinary window, which is deactivated.
        Assert.True(avatar.IsClosed && avatar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_window_opened_last_is_on_top_of_its_own_layer_only()
    {
        Window[] popups = [NewPopup(), NewPopup(), NewPopup()];
        Window[] others = [NewPopup(WindowLayer.Base), NewPopup(WindowLayer.Bar), NewPopup(WindowLayer.FrontAll)];
        foreach (var window in others.Concat(popups)) window.OpenImmediate();
        // Opening the first popup again puts it at 57 and leaves the others at 55 and 56, while
        // windows on other layers keep their numbers.
        popups[0].Open();
        Assert.Equal([57, 55, 56], popups.Select(OrderOf));
        Assert.Equal([5, 30, 80], others.Select(OrderOf));

        // A destroyed window and a closed one must both give up their places, so the remaining
        // popup returns to 55.
        popups[0].SceneObject.DestroyImmediate();
        popups[2].CloseImmediate();
        popups[1].Open();
        Assert.Equal(55, OrderOf(popups[1]));
    }

    [Fact]
    public void An_unknown_layer_is_reported_and_sorts_from_zero()
    {
        var window = NewPopup((WindowLayer)9);
        window.Open();

        Assert.Equal((0, -1), (OrderOf(window), WindowSortingDatabase.Instance!.GetLayerIndexById(9)));
        ExpectError("Không tìm thấy index với window sorting layer id: 9");
    }
}
