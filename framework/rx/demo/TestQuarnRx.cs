/*
 * Exercises the streams, tokens and delayed actions, with the log as the only sign of success.
 * OnFirstFrame subscribes to hp and onTimeOut, and OnFrame maps input to one trial each. LogDelay,
 * Haha and TestDeadLock are not called from here and have to be started from outside.
 * RunLaterOnWorker and SlowResultTimeline supply the late results, from a worker thread and from a
 * routine.
 */
namespace Quarn.RxSystem.Examples;

/// <summary>Tries the library by hand: click either mouse button, or press 2 or 3, and watch the log.</summary>
public sealed class TestQuarnRx : NodalBehaviour
{
    private const float ClickDelay = 1;
    private const float LogDelaySeconds = 3;
    private const float TimeOutSeconds = 3;
    private const float SlowResultSeconds = 5;
    private const int WorkerSleepMilliseconds = 1000;
    private const int RacingWorkers = 10;
    /// <summary>
    /// Enough listeners to stretch the pass, so that the other thread's request is likely to arrive
    /// before it ends.
    /// </summary>
    private const int IdleListeners = 10_000;

    public SceneObject? keyObject;
    public FloatRx hp = new();
    public Subject<string> subject = new();

    private readonly Subject onTimeOut = new();
    private readonly Disposables disposables = new();

    public void LogDelay()
    {
        Log.Info("Call Run Action Delay");
        QuarnRx.RunActionDelay(() => Log.Info("Log Delay"), LogDelaySeconds, useUnscaledTime: true);
    }

    /// <summary>Awaits a token that many workers race to finish; all but the first are refused.</summary>
    public async Task Haha()
    {
        Log.Info("Bắt đầu haha");
        var token = new WaitToken();
        // The loop only schedules the workers, each of which sleeps for a second, so the await
        // below normally begins before any result is set.
        for (var i = 0; i < RacingWorkers; i++)
            RunLaterOnWorker(token.SetResult);

        await token;
        Log.Info("đợi ok");
    }

    /// <summary>Emits on a worker while another thread asks for the stream's lock in the middle of the pass.</summary>
    public void TestDeadLock()
    {
        // Emission off the main thread has to be allowed, since Emit is called from a worker
        // below.
        var stream = new Subject<string>(onlyEmitOnMainThread: false);
        stream.Subscribe(_ => QuarnRx.RunAction(() => Log.Info("Bắt đầu")));
        // Run as a separate task that the listener does not wait for; null names no listener, so
        // only the locking is tried.
        stream.Subscribe(_ => Task.Run(() => stream.UnSubscribe(null)));
        for (var i = 0; i < IdleListeners; i++)
            stream.Subscribe(_ => { });
        // Subscribed last, so its message shows that the pass got through the listeners before it.
        stream.Subscribe(_ => QuarnRx.RunAction(() => Log.Info("Ko deadlock")));

        RunLaterOnWorker(() => stream.Emit("cc"));
    }

    protected override void OnFirstFrame()
    {
        hp.SubscribeUntilDestroy(value => Log.Info(FormattableString.Invariant($"On Hp Changed: {value}")), this);
        // Subscribed for one emission, so pressing 2 again logs nothing more.
        onTimeOut.SubscribeOnceUntilDestroy(OnTimeout, this);
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown)
            QuarnRx.RunAction(() => Log.Info("Nothing in your eyes"));
        if (Input.SecondaryPointerWentDown)
            QuarnRx.RunActionDelay(() => Log.Info("Delay"), ClickDelay, useUnscaledTime: true);
        if (Input.WasKeyPressed(Key.Digit2))
            onTimeOut.Emit();
        if (Input.WasKeyPressed(Key.Digit3))
            TestWaitTokenTimeout();
    }

    private static void RunLaterOnWorker(Action action) => Task.Run(async () =>
    {
        await Task.Delay(WorkerSleepMilliseconds);
        action();
    });

    private static IEnumerator SlowResultTimeline(WaitToken token)
    {
        // Counts scaled time, unlike the time-out it is set against in TestWaitTokenTimeout.
        yield return new WaitForSeconds(SlowResultSeconds);
        token.SetResult();
    }

    private void OnTimeout()
    {
        Log.Info("OnTimeout");
        disposables.Dispose();
    }

    /// <summary>
    /// At normal speed the time-out comes first: "Wait TimeOut" after 3 seconds, then "Wt finished"
    /// at 5. At a time scale of 2 the result arrives after 2.5 real seconds, before the time-out.
    /// </summary>
    private void TestWaitTokenTimeout()
    {
        var token = new WaitToken();
        StartRoutine(SlowResultTimeline(token));
        token.OnFinish(_ => Log.Info("Wt finished"));
        token.OnFinishTimeOutUnscaledTime(
            _ => Log.Info(token.IsFinished ? "Wt finished" : "Wait TimeOut"), TimeOutSeconds);
        Log.Info("Start TestWaitTokenTimeout");
    }
}
