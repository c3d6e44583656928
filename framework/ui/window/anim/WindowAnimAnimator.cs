namespace Quarn.WindowSystem;

/// <summary>Scrubs an animator's states by hand, so that an interrupted transition goes on from where it was.</summary>
public sealed class WindowAnimAnimator : WindowAnim
{
    /// <summary>By default the one on this object.</summary>
    public Animator? animator;

    public string stateNameOpen = "Open";

    /// <summary>Closes by playing the opening backwards, instead of a state of its own.</summary>
    public bool mirrorOpenToClose = true;

    public string stateNameClose = "Close";

    private Routine? run;
    private Action? finishClose;
    private float lastNormalized;

    private Animator Sampled => animator ??= GetComponent<Animator>()!;
    private (string State, float Normalized) OpenedPose => (stateNameOpen, 1);
    private (string State, float Normalized) ClosedPose => mirrorOpenToClose ? (stateNameOpen, 0) : (stateNameClose, 1);

    public override void Open(
        Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters,
        Action? onFinished)
    {
        Prepare();
        Run(Timeline(OpenedPose, duration, ignoreTimeScale, onFinished));
    }

    public override void Close(
        Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters,
        Action? onFinished)
    {
        Prepare();
        finishClose = onFinished ?? delegate { };
        Run(Timeline(ClosedPose, duration, ignoreTimeScale, onFinished));
    }

    public override void OpenImmediate(Window window, Dictionary<object, object>? parameters) => JumpTo(OpenedPose);

    public override void CloseImmediate(Window window, Dictionary<object, object>? parameters) => JumpTo(ClosedPose);

    protected override void OnCreate() => Sampled.Speed = 0;

    protected override void OnDisable()
    {
        // A close always finishes, or its window would stay "closing" for ever.
        if (finishClose is not { } finish) return;
        JumpTo(ClosedPose);
        finish();
    }

    private void Prepare()
    {
        Sampled.SceneObject.SetActive(true);
        Sampled.Enabled = true;
        Cancel();
    }

    private void Run(IEnumerator timeline)
    {
        // A run with no way to go ends within this call, and its finisher may have started the next one.
        if (StartRoutine(timeline) is { IsDone: false } started) run = started;
    }

    private void Cancel()
    {
        StopRoutine(run);
        (run, finishClose) = (null, null);
    }

    private void JumpTo((string State, float Normalized) pose)
    {
        // A run left going would carry on from the pose jumped to, and a window opened at once during its closing
        // would end up closed.
        Cancel();
        Sample(pose.State, pose.Normalized);
    }

    private void Sample(string state, float normalized)
    {
        lastNormalized = normalized;
        Sampled.Play(state, 0, normalized);
        Sampled.Evaluate();
    }

    private IEnumerator Timeline(
        (string State, float Normalized) end, float duration, bool ignoreTimeScale, Action? finish)
    {
        // With two states, the point that looks like where the other one stopped is its complement.
        var at = mirrorOpenToClose ? lastNormalized : 1 - lastNormalized;
        while (at != end.Normalized)
        {
            Sample(end.State, at);
            yield return new WaitForEndOfFrame();
            at = Maths.MoveTowards(at, end.Normalized, Time.GetDelta(ignoreTimeScale) / duration);
        }

        Sample(end.State, at);
        finishClose = null;
        finish?.Invoke();
    }
}
