/*
 * Scene changes run through a SceneTransitioner, whose window covers the screen from before the
 * change until after it. The constructor registers two small scenes and writes the shared start,
 * done and end events to Events; the tests then run frames until the window or the active scene
 * reaches a state. Shop paints black, so a pixel shows whether the screen still covers it, while
 * Arena is empty.
 */
using Quarn.SceneTransitionerSystem;
using Quarn.UI;

namespace Tests.Windows;

public sealed class LoadingScreenTests : WindowTest
{
    private readonly SceneTransitioner loader;

    public LoadingScreenTests()
    {
        Scenes.Register("Shop", () => Kit.Canvas("Shop").Blocker(Color.Black));
        Scenes.Register("Arena", () => { });
        SceneTransitioner.Event.onLoadStart += scene => Events.Add($"start {scene}");
        SceneTransitioner.Event.onLoadDone += scene => Events.Add($"done {scene}");
        SceneTransitioner.Event.onTransitionEnd += scene => Events.Add($"end {scene}");
        loader = SceneTransitioner.Default;
    }

    [Fact]
    public void A_scene_changes_behind_the_loading_screen()
    {
        List<float> progress = [];
        loader.InstanceEvent.onProgressChanged.AddListener(progress.Add);
        loader.LoadSceneAsync("Shop");
        RunUntil(() => Scenes.ActiveName == "Shop");
        // The change happens under full cover: the pixel is not yet Shop's black, and a ray
        // through the centre hits the loader, so the new scene gets no input.
        Assert.Equal(1, AlphaOf(loader.Window));
        Assert.NotEqual(0, PixelAt(new Vector2(20)).Blue);
        Assert.True(EventSystem.Current!.Raycast(Screen.Size / 2)!.Transform.IsAtOrBelow(loader.Transform));

        RunUntil(() => loader.Window.IsClosed);
        Assert.Equal(0, PixelAt(new Vector2(20)).Blue);
        Assert.Equal(["start Shop", "done Shop", "end Shop"], Events);
        Assert.Equal([0, 0.9f, 1], progress.Distinct());
        Assert.Same(loader, SceneTransitioner.Default);
    }

    [Fact]
    public void A_minimum_duration_and_a_hint_hold_for_one_transition()
    {
        loader.LoadSceneAsync("Shop");
        // Set after the request, the duration and the hint still apply to the transition under
        // way.
        loader.SetMinDuration(3);
        loader.SetHint("Hold on");
        Assert.Equal(3, SecondsOfLoading(), tolerance: 0.05f);

        // The first measurement returned as the window began to close, so this request comes
        // during the closing and is accepted. It also resets the hint and the progress at once.
        loader.LoadSceneAsync("Arena");
        Assert.Equal(("", 0), (loader.textHint!.Text, loader.Progressor!.AnimateProgress));
        Assert.Equal(1, SecondsOfLoading(), tolerance: 0.05f);

        // Time is counted from fully open to the start of closing, which leaves out the fades.
        float SecondsOfLoading()
        {
            RunUntil(() => loader.Window.IsOpened);
            var start = Time.Real;
            RunUntil(() => loader.Window.IsClosing);
            return Time.Real - start;
        }
    }

    [Fact]
    public void A_second_request_during_a_load_starts_no_second_load()
    {
        loader.LoadSceneAsync("Shop");
        RunUntil(() => loader.Window.IsOpened);
        loader.LoadSceneAsync("Arena");
        // This is long enough for a wrongly queued second load to write its events.
        RunFor(4);

        Assert.Equal(["start Shop", "done Shop", "end Shop"], Events);
        Assert.Equal("Shop", Scenes.ActiveName);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_leaves_the_present_one()
    {
        var bystander = new SceneObject("Bystander");
        loader.LoadSceneAsync("");
        // An empty name is refused before the window shows, while an unknown one is found out
        // behind the screen, which then closes.
        Assert.False(loader.Window.SceneObject.ActiveSelf);
        ExpectError("Cannot load a scene without a name");
        loader.LoadSceneAsync("Nowhere");
        RunUntil(() => loader.Window.IsClosed);
        ExpectError("Nowhere");
        Assert.False(bystander.IsDestroyed);

        loader.LoadSceneAsync("Shop");
        RunUntil(() => Scenes.ActiveName == "Shop");
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.8)]
    [InlineData(5)]
    public void A_held_scene_waits_for_permission_whenever_that_comes(double seconds)
    {
        loader.LoadSceneAsync("Shop", allowSceneActivation: false);
        RunFor(seconds);
        Assert.NotEqual("Shop", Scenes.ActiveName);
        // After five seconds the progress display has gone, although the scene is still held back.
        Assert.Equal(seconds < 5, loader.Progressor!.SceneObject.ActiveSelf);

        loader.SetAllowSceneActivation();
        RunUntil(() => loader.Window.IsClosed);
        Assert.Equal("Shop", Scenes.ActiveName);
        Assert.Equal(["start Shop", "done Shop", "end Shop"], Events);
    }

    [Fact]
    public void An_open_screen_of_its_own_loads_at_once_and_is_gone_afterwards()
    {
        var own = SceneObject.Build(() => TransitionerTemplate.Build(isDefault: false));
        own.Window.OpenImmediate();
        own.LoadSceneAsync("Shop", allowSceneActivation: true);
        // No frame has run: with the window already open, the load starts inside the call.
        Assert.Equal(["start Shop"], Events);
        Assert.Contains("View Opened", Messages);

        RunUntil(() => own.IsDestroyed);
        Assert.Equal("end Shop", Events[^1]);
    }

    [Fact]
    public void Listeners_run_layer_by_layer_past_a_failure_and_one_shots_only_once()
    {
        // The instance listeners are added last yet run first, so the layer decides the order:
        // instance, instance once, shared, shared once.
        SceneTransitioner.EventOnce.onLoadStart += _ => Events.Add("shared once");
        loader.InstanceEventOnce.onLoadStart += _ => throw new InvalidOperationException("Broken listener");
        // This listener shares an event with the one that throws; invoking the combined delegate
        // in one go would stop at the exception and skip it.
        loader.InstanceEventOnce.onLoadStart += _ => Events.Add("once");
        loader.InstanceEvent.onLoadStart.AddListener(_ => Events.Add("own"));
        loader.LoadSceneAsync("Shop");
        RunUntil(() => loader.Window.IsClosed);
        loader.LoadSceneAsync("Arena");
        RunUntil(() => loader.Window.IsOpened);

        Assert.Equal(
            ["own", "once", "start Shop", "shared once", "done Shop", "end Shop", "own", "start Arena"], Events);
        ExpectError("Broken listener");
    }
}
