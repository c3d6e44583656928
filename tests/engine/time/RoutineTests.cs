/*
 * Checks when routines go on, end or are stopped. Nearly all are made by After, which starts Steps
 * on the host: it waits for one thing and then adds a word to the list. Host writes its own hooks
 * into the same list, so the order of the words shows at which point of a frame a wait ended. A
 * word that is absent shows that its routine never got past the wait.
 */
namespace Tests.Timing;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> calls = [];
    private readonly Host host;

    public RoutineTests() => host = new SceneObject("Host").AddComponent(new Host { calls = calls });

    [Fact]
    public void Each_wait_ends_at_its_own_point_of_the_frame()
    {
        // One physics step per frame, so that each hook appears once.
        FrameRate = 240;
        // Started in another order than they should end, so the result cannot come from the order
        // of starting.
        After(new WaitForEndOfFrame(), "end");
        After(null, "next");
        After(new WaitForPhysicsStep(), "stepped");
        Step();

        Assert.Equal("step stepped frame next late end", string.Join(' ', calls));
    }

    [Fact]
    public void Only_game_time_waits_and_physics_follow_the_time_scale()
    {
        Time.Scale = 0.5f;
        var (scaled, real) = (After(new WaitForSeconds(1)), After(new WaitForSecondsRealtime(1)));

        RunUntil(() => real.IsDone);
        Assert.Equal(1, Time.Real, 0.02f);
        RunUntil(() => scaled.IsDone);
        Assert.Equal(2, Time.Real, 0.02f);
        // Two real seconds at half speed are one second of game time, or 240 steps of 1/240
        // second. The two spare ones allow for the frames in which the waits end.
        Assert.InRange(calls.Count(call => call == "step"), 240, 242);
    }

    [Fact]
    public void Physics_steps_keep_to_the_frames_through_a_long_play()
    {
        // Five minutes of frames as long as a step: a physics clock that drifted from the frames' would leave one of them
        // without its step, and every step after it a step behind.
        FrameRate = 240;
        const int Frames = 240 * 300;
        Step(Frames);

        Assert.Equal(Frames, calls.Count(call => call == "step"));
    }

    [Fact]
    public void Routines_that_wait_on_each_other_all_end_in_the_frame_in_which_the_innermost_does()
    {
        var isOpen = false;
        var inner = After(new WaitUntil(() => isOpen), "inner");
        // The outer routine waits on a bare enumerator, which in turn waits on a started routine,
        // so both kinds of nesting are covered.
        After(Steps(inner, "nested"), "outer");
        Step(3);
        calls.Clear();
        isOpen = true;
        Step();

        // Had each level needed a frame of its own, "nested" and "outer" would be missing here.
        // Steps are left out, as their number depends on the frame rate.
        Assert.Equal(["frame", "inner", "nested", "outer", "late"], calls.Where(call => call != "step"));
    }

    [Theory]
    [InlineData("disable", true), InlineData("stop", false), InlineData("hide", false), InlineData("destroy", false)]
    public void A_routine_outlives_disabling_but_not_stopping_hiding_or_destruction(string action, bool finishes)
    {
        var routine = After(new WaitForSeconds(0.1f), "finished");
        switch (action)
        {
            case "disable": host.Enabled = false; break;
            case "stop": host.StopRoutine(routine); break;
            case "hide": host.SceneObject.SetActive(false); break;
            default: host.SceneObject.Destroy(); break;
        }

        // Showing the host again must not revive a routine that hiding has ended. In the other
        // cases the host is still active, as destruction waits for the end of the frame.
        host.SceneObject.SetActive(true);
        RunFor(0.2);
        Assert.Equal(finishes, calls.Contains("finished"));
        // A routine that was stopped counts as done too, so nothing that waits on it hangs.
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_failure_ends_only_its_own_routine_and_a_hidden_object_starts_none()
    {
        // The condition is false in frame 0 and throws afterwards, so the failure comes in a
        // running frame and not while the routine is being started.
        var failsLater = new WaitUntil(() => Time.FrameCount > 0 ? throw new IOException("broken") : false);
        var failing = After(failsLater, "never");
        // A routine that waits on a failed one goes on as if that had ended normally.
        After(failing, "waiter");
        Step();
        host.SceneObject.SetActive(false);

        Assert.True(After(null, "never").IsDone);
        Assert.Contains("waiter", calls);
        Assert.DoesNotContain("never", calls);
        ExpectError("broken");
        ExpectError("inactive object");
    }

    private Routine After(object? wait, string call = "") => host.StartRoutine(Steps(wait, call));

    private IEnumerator Steps(object? wait, string call)
    {
        yield return wait;
        calls.Add(call);
    }

    private sealed class Host : NodalBehaviour
    {
        public List<string> calls = [];

        protected override void OnPhysicsStep() => calls.Add("step");
        protected override void OnFrame() => calls.Add("frame");
        protected override void OnLateFrame() => calls.Add("late");
    }
}
