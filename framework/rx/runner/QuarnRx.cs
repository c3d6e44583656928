namespace Quarn.RxSystem;

/// <summary>The runner through which work from any thread reaches the main thread, at once or after a delay.</summary>
public sealed partial class QuarnRx : NodalBehaviour
{
    public static readonly Subject onUpdate = new();

    /// <summary>Emits true when the application goes to the background and false when it returns.</summary>
    public static readonly Subject<bool> onApplicationPause = new();

    public static readonly Subject onApplicationQuit = new();

    // Guards the collections only. Work runs outside it, since that work may need a lock whose holder is waiting here.
    private static readonly Lock objectLock = new();
    private static readonly Queue<Action?> listActionExecuteInMainThread = new();
    private static readonly List<DelayAction> listDelayActionExecuteInMainThread = [];
    private static readonly List<DelayAction> delayActionsHandedOverDuringPass = [];
    private static bool passingDelayActions;
    private static volatile Thread? mainThread;

    /// <summary>False on every thread until the runner exists, so that early work waits for the first frame.</summary>
    public static bool IsMainThread => Thread.CurrentThread == mainThread;

    /// <summary>The scaled clock as of the runner's last pass.</summary>
    public static float time { get; private set; }

    /// <summary>The unscaled clock as of the runner's last pass.</summary>
    public static float unscaledTime { get; private set; }

    private static QuarnRx? Instance { get; set; }

    /// <summary>Runs the action now on the main thread, else in the next pass. A failure is logged.</summary>
    public static void RunAction(Action? action)
    {
        if (IsMainThread)
        {
            Log.Guard(action);
            return;
        }

        lock (objectLock)
            listActionExecuteInMainThread.Enqueue(action);
    }

    /// <summary>Runs the action on the main thread after a delay, which counts from the next pass.</summary>
    public static void RunActionDelay(Action? action, float delayTime, bool useUnscaledTime)
    {
        if (delayTime <= 0 && IsMainThread)
        {
            Log.Guard(action);
            return;
        }

        var delayed = new DelayAction(action, delayTime, useUnscaledTime);
        lock (objectLock)
        {
            // A worker's record that meets a pass waits until the pass is done with the list, so that the next pass
            // arms it. One added by an action of the pass itself, on the main thread, may be armed by the same walk.
            if (passingDelayActions && !IsMainThread) delayActionsHandedOverDuringPass.Add(delayed);
            else listDelayActionExecuteInMainThread.Add(delayed);
        }
    }

    public static void RunActionDelayScaledTime(Action? action, float delayTime) =>
        RunActionDelay(action, delayTime, useUnscaledTime: false);

    public static void RunActionDelayUnscaledTime(Action? action, float delayTime) =>
        RunActionDelay(action, delayTime, useUnscaledTime: true);

    /// <summary>Starts a routine that outlives scene loads. Null when it must wait for the runner to exist.</summary>
    public static Routine? RunCoroutine(IEnumerator routine)
    {
        if (Instance is null)
            RunAction(() => RunCoroutine(routine));
        else if (IsMainThread)
            return Instance.StartRoutine(routine);
        else
            Log.Error("Only call RunCoroutine in main thread, use RunCoroutineAsync instead");
        return null;
    }

    public static void StopRunCoroutine(Routine? routine)
    {
        if (routine is not null)
            RunAction(() => Instance!.StopRoutine(routine));
    }

    protected override void OnCreate()
    {
        mainThread = Thread.CurrentThread;
        UpdateTime();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnFirstFrame() => UpdateTime();

    protected override void OnFrame()
    {
        UpdateTime();
        ExecuteListActionExecuteInMainThread();
        ExecuteListDelayActionExecuteInMainThread();
        onUpdate.Emit();
    }

    protected override void OnApplicationPause(bool paused) => onApplicationPause.Emit(paused);

    protected override void OnApplicationQuit() => onApplicationQuit.Emit();

    [LoadHook]
    private static void AutoInitialize()
    {
        lock (objectLock)
        {
            var host = new SceneObject(nameof(QuarnRx));
            Instance = host.AddComponent<QuarnRx>();
            host.KeepAcrossScenes();
            Log.Info("Auto Initialize QuarnRx");
        }
    }

    private static void UpdateTime()
    {
        time = Time.Scaled;
        unscaledTime = Time.Unscaled;
    }

    private static void ExecuteListActionExecuteInMainThread()
    {
        // What arrives during the pass waits for the next one, so a busy worker cannot hold up the frame.
        int waiting;
        lock (objectLock)
            waiting = listActionExecuteInMainThread.Count;

        for (; waiting > 0; waiting--)
        {
            Action? action;
            lock (objectLock)
                action = listActionExecuteInMainThread.Dequeue();
            Log.Guard(action);
        }
    }

    private static void ExecuteListDelayActionExecuteInMainThread()
    {
        lock (objectLock)
            passingDelayActions = true;
        try
        {
            var position = 0;
            while (TakeNextDue(ref position) is { } due)
                Log.Guard(due.action);
        }
        finally
        {
            lock (objectLock)
            {
                passingDelayActions = false;
                listDelayActionExecuteInMainThread.AddRange(delayActionsHandedOverDuringPass);
                delayActionsHandedOverDuringPass.Clear();
            }
        }
    }

    /// <summary>Walks on to the next due record and takes it out, arming the new ones that it passes.</summary>
    private static DelayAction? TakeNextDue(ref int position)
    {
        lock (objectLock)
        {
            for (; position < listDelayActionExecuteInMainThread.Count; position++)
            {
                var delayed = listDelayActionExecuteInMainThread[position];
                if (!delayed.initialized)
                {
                    delayed.Initialize();
                }
                else if (delayed.IsTimeToExecute())
                {
                    listDelayActionExecuteInMainThread.RemoveAt(position);
                    return delayed;
                }
            }

            return null;
        }
    }
}
