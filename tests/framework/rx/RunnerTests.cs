/*
 * Specifies when the runner executes work handed to it from the main thread, from workers and
 * before it exists. The base class is told not to start it, so each test calls Start itself and
 * can queue work beforehand. Work from a worker waits for the next pass, which a Step triggers,
 * while main-thread calls may run at once. Callbacks leave notes, and AssertHeard checks the order
 * of those made since its last call.
 */
using Quarn.RxSystem;

namespace Tests.Rx;

public sealed class RunnerTests() : RxTest(start: false)
{
    [Fact]
    public void Work_handed_over_before_the_runner_exists_waits_for_its_first_pass()
    {
        var subject = new Subject();
        subject.Subscribe(Notes("emission"));
        QuarnRx.onUpdate.Subscribe(Notes("update"));
        QuarnRx.RunActionDelayScaledTime(Notes("delayed"), 0);
        QuarnRx.RunAction(Notes("action"));
        subject.Emit();
        // There is no runner to start the routine yet, so no handle can be returned; the routine
        // is kept all the same and ticks in the first pass.
        Assert.Null(QuarnRx.RunCoroutine(Ticks()));

        Start();
        AssertHeard("");
        Step();
        AssertHeard("action emission tick update");
        Step();
        // The zero delay is armed in the first pass and fires in the second. The routine now
        // resumes after the update event, whereas in the first pass it was started before it.
        AssertHeard("delayed update tick");
    }

    [Fact]
    public void A_workers_actions_run_in_order_in_the_next_pass_even_when_one_throws()
    {
        Start();
        OnWorker(() =>
        {
            QuarnRx.RunAction(() => throw new InvalidOperationException("boom"));
            // A null action is accepted and must not disturb the ones queued after it.
            QuarnRx.RunAction(null);
            // Hands over work from a worker while a pass is running. It is left for a later pass,
            // so the first step hears only "queued".
            QuarnRx.RunAction(() => OnWorker(() => QuarnRx.RunAction(Notes("mid-pass"))));
            QuarnRx.RunAction(Notes("queued"));
        });
        QuarnRx.RunAction(Notes("now"));
        QuarnRx.RunActionDelayScaledTime(Notes("undelayed"), 0);
        AssertHeard("now undelayed");

        Step();
        AssertHeard("queued");
        ExpectError("boom");
        Step(2);
        AssertHeard("mid-pass");
    }

    [Fact]
    public void A_workers_delay_that_meets_a_pass_is_armed_by_the_next_one()
    {
        Start();
        OnWorker(() => QuarnRx.RunActionDelayScaledTime(
            () => OnWorker(() => QuarnRx.RunActionDelayScaledTime(Notes("late"), 0)), 0));

        // The first pass arms the outer delay and the second fires it, which files the inner one.
        // The third arms that, and the fourth fires it.
        Step(3);
        AssertHeard("");
        Step();
        AssertHeard("late");
    }

    [Fact]
    public void Delays_follow_their_own_clock_and_count_from_the_pass_that_arms_them()
    {
        // A frame lasts 1/16 second, which a float holds exactly, so one second is 16 frames with
        // no rounding drift.
        FrameRate = 16;
        Start();
        Time.Scale = 0;
        QuarnRx.RunActionDelayScaledTime(Notes("scaled"), 1);
        QuarnRx.RunActionDelayUnscaledTime(() => QuarnRx.RunActionDelayUnscaledTime(Notes("nested"), 1), 1);
        QuarnRx.RunActionDelayUnscaledTime(Notes("a"), 1);
        QuarnRx.RunActionDelayUnscaledTime(Notes("b"), 1);

        Step(16);
        AssertHeard("");
        // The first pass arms the delays at 1/16, so one second is up in pass 17. The nested delay
        // is armed in that same pass and needs 16 more, ending at 33 / 16.
        Step();
        AssertHeard("a b");
        Step(16);
        AssertHeard("nested");
        Assert.Equal((0, 33 / 16f), (QuarnRx.time, QuarnRx.unscaledTime));

        Time.Scale = 1;
        // Armed while game time stood at 0, the scaled delay has not advanced at all and needs its
        // full 16 frames.
        Step(16);
        AssertHeard("scaled");
    }

    [Fact]
    public void A_worker_starts_routines_only_asynchronously_and_they_outlive_the_scene()
    {
        Start();
        WaitToken<Routine?> started = null!;
        OnWorker(() =>
        {
            Assert.Null(QuarnRx.RunCoroutine(Ticks()));
            started = QuarnRx.RunCoroutineAsync(Ticks());
        });
        ExpectError("Only call RunCoroutine in main thread, use RunCoroutineAsync instead");
        Assert.True(started.IsUnfinished);

        LoadEmptyScene();
        // The routine was started during the load and is not tied to a scene object, so it is
        // still running afterwards. Stopping it from a worker takes effect in the next pass.
        Assert.False(started.Result!.IsDone);
        OnWorker(() => QuarnRx.StopRunCoroutine(started.Result));
        Step();
        Assert.True(started.Result.IsDone);
    }

    [Fact]
    public void A_function_gives_its_token_its_value_or_its_failure()
    {
        Start();
        var failure = new InvalidOperationException("boom");
        Assert.Equal(7, QuarnRx.RunFunc(() => 7).Result);
        // The token keeps the same exception object, and the failure is logged as well.
        Assert.Same(failure, QuarnRx.RunFunc<int>(() => throw failure).Exception);
        ExpectError("boom");

        var later = QuarnRx.RunFuncDelay(() => 8, 1, ignoreTimeScale: true);
        RunFor(0.9);
        Assert.True(later.IsUnfinished);
        RunFor(0.2);
        Assert.Equal(8, later.Result);
    }

    [Fact]
    public void A_scene_load_disposes_the_handles_of_destroyed_owners_once()
    {
        Start();
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        var orphan = new DisposableAction(Notes("orphan"));
        var withdrawn = new DisposableAction(Notes("withdrawn"));
        QuarnRx.DisposeWhenObjectDestroyed(orphan, new SceneObject("Doomed"));
        QuarnRx.DisposeWhenObjectDestroyed(new DisposableAction(Notes("kept")), kept);
        QuarnRx.DisposeWhenObjectDestroyed(withdrawn, null);
        QuarnRx.CancelDisposeWhenObjectDestroyed(withdrawn);
        // A handle may be registered to one owner at a time, so a second registration throws while
        // the first stands.
        Assert.Throws<ArgumentException>(() => QuarnRx.DisposeWhenObjectDestroyed(orphan, kept));

        LoadEmptyScene();
        AssertHeard("orphan");

        // It has left the registry, or this would throw again.
        QuarnRx.DisposeWhenObjectDestroyed(orphan, kept);
    }

    [Fact]
    public void Pause_resume_and_quit_are_published()
    {
        Start();
        QuarnRx.onApplicationPause.Subscribe(paused => Note(paused));
        QuarnRx.onApplicationQuit.Subscribe(Notes("quit"));
        Send(PlatformEventKind.Pause);
        Send(PlatformEventKind.Resume);
        Send(PlatformEventKind.Quit);
        AssertHeard("True False quit");
    }

    /// <summary>
    /// Never ends by itself, so a test can tell a routine that was stopped from one that ran out.
    /// </summary>
    private IEnumerator Ticks()
    {
        while (true)
        {
            Note("tick");
            yield return null;
        }
    }
}
