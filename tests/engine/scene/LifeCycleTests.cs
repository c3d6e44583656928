/*
 * Pins down when the engine calls the hooks of a component: in a normal frame, under an inactive
 * parent, after an exception, across a scene load and while minimised. Recorder adds a word to the
 * static list for each hook, and the tests compare the list with the expected order. No test
 * empties the list for the next one; they rely on EngineTest for fresh statics, which the last
 * test checks.
 */
namespace Tests.SceneTree;

public sealed class LifeCycleTests : EngineTest
{
    private static readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_their_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        // A frame then lasts two physics steps, so "step" comes twice per frame and its place
        // before "frame" is plain.
        FrameRate = 120;
        var recorder = new SceneObject("A").AddComponent<Recorder>();
        Step();
        recorder.SceneObject.Destroy();
        // Destroy only marks the object: it still gets all hooks of the next frame, and "disable"
        // and "destroy" follow after "late".
        Assert.True(recorder.IsAlive());
        Step();

        Assert.False(recorder.IsAlive());
        Assert.Equal(
            "create enable first step step frame late step step frame late disable destroy", string.Join(' ', calls));
    }

    [Fact]
    public void An_object_under_an_inactive_parent_is_created_when_the_parent_is_shown()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        new SceneObject("Child", parent.Transform).AddComponent<Recorder>();
        Step();
        Assert.Empty(calls);

        parent.SetActive(true);
        // Both hooks have run inside SetActive, without waiting for a frame.
        Assert.Equal(["create", "enable"], calls);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("Bad").AddComponent<Thrower>();
        new SceneObject("Good").AddComponent<Recorder>();
        Step();

        ExpectError("broken");
        // An exception that escaped from the other component's OnFrame would have ended the test
        // in Step.
        Assert.Contains("frame", calls);
    }

    [Fact]
    public void A_load_waits_for_activation_and_then_spares_only_kept_objects()
    {
        var (kept, lost) = (new SceneObject("Kept"), new SceneObject("Lost"));
        kept.KeepAcrossScenes();
        Scenes.Register("Next", () => new SceneObject("New").AddComponent<Recorder>());
        Scenes.Loaded += calls.Add;
        var load = Scenes.LoadAsync("Next");
        load.AllowActivation = false;
        Step(5);
        // A load that may not activate stops at 0.9 however many frames pass, and the old scene
        // stays alive meanwhile.
        Assert.Equal((0.9f, true), (load.Progress, lost.IsAlive()));

        load.AllowActivation = true;
        Step();
        Assert.Equal((1, true, false), (load.Progress, kept.IsAlive(), lost.IsAlive()));
        // Loaded is raised when the new objects have been created but before their first frame, so
        // a listener can still set them up.
        Assert.Equal(["create", "enable", "Next", "first"], calls[..4]);
    }

    [Fact]
    public void Nothing_runs_while_minimised_and_the_stall_is_not_replayed()
    {
        new SceneObject("A").AddComponent<Recorder>();
        Send(PlatformEventKind.Pause);
        // Drops what was recorded up to and including the pause, so that anything found later was
        // called while minimised.
        calls.Clear();
        RunFor(10);
        Assert.Empty(calls);

        Send(PlatformEventKind.Resume);
        Assert.Equal("resume", calls[0]);
        // Of the ten seconds away, game time takes in 0.1. Replaying them all would run 2400
        // physics steps at once.
        Assert.Equal(0.1f, Time.Scaled, 0.001f);
    }

    /// <summary>
    /// Two cases are needed: each leaves an entry behind, so whichever runs second would find it if
    /// statics outlived a test.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Error)]
    public void Every_test_and_every_restart_has_fresh_statics(LogLevel level)
    {
        Assert.Empty(calls);
        calls.Add(level.ToString());
        Preferences.SetString("level", level.ToString());
        // The level is handed over as an argument, since statics do not survive the restart.
        // Preferences do, as AfterRestart checks.
        Restart(AfterRestart, level);
    }

    private void AfterRestart(LogLevel level)
    {
        Assert.Empty(calls);
        Assert.Equal(level.ToString(), Preferences.GetString("level"));
    }

    private sealed class Thrower : NodalBehaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken");
    }

    private sealed class Recorder : NodalBehaviour
    {
        protected override void OnCreate() => calls.Add("create");
        protected override void OnEnable() => calls.Add("enable");
        protected override void OnFirstFrame() => calls.Add("first");
        protected override void OnPhysicsStep() => calls.Add("step");
        protected override void OnFrame() => calls.Add("frame");
        protected override void OnLateFrame() => calls.Add("late");
        protected override void OnDisable() => calls.Add("disable");
        protected override void OnDestroy() => calls.Add("destroy");
        protected override void OnApplicationPause(bool paused) => calls.Add(paused ? "pause" : "resume");
    }
}
