/*
 * Runs a window's life as a state machine that starts at Null and moves through Opening, Opened,
 * Closing and Closed. A request is first postponed if it has a delay, then dropped if the window
 * is already in or heading for that state. Otherwise it enters the transitional state, fires the
 * first event, and either animates or jumps to the end, where a local Finish sets the final state
 * and fires the second event. The first action uses the same requests, but only while the state is
 * still Null.
 */
using Quarn.RxSystem;

namespace Quarn.WindowSystem;

/// <summary>A screen or popup that opens and closes, with an animation, events and a place among the others.</summary>
public partial class Window : NodalBehaviour
{
    public const float DefaultDuration = 0.35f;

    public float OpenDuration { get; set; } = DefaultDuration;
    public float CloseDuration { get; set; } = DefaultDuration;
    public bool IgnoreTimeScale { get; set; } = true;
    public bool DisableWhenClosed { get; init; } = true;
    public WindowAnim? WindowAnim { get; set; }
    public WindowSortingConfig SortingConfig { get; init; } = new();
    public FirstAction FirstAction { get; init; } = new();
    public WindowEvents WindowEvents { get; } = new();
    public WindowEventsOnce WindowEventsOnce { get; } = new();
    public WindowState WindowState { get; protected set; } = WindowState.Null;
    public WindowState PreWindowState { get; protected set; } = WindowState.Null;

    public bool IsOpening => WindowState == WindowState.Opening;
    public bool IsOpened => WindowState == WindowState.Opened;
    public bool IsClosing => WindowState == WindowState.Closing;
    public bool IsClosed => WindowState == WindowState.Closed;

    /// <summary>The object that is shown and hidden.</summary>
    public virtual SceneObject GetWindowObject() => SceneObject;

    public virtual void OpenWithOption(OpenOption option)
    {
        // A delayed request comes back here later, so the state is tested when the delay ends, not
        // when the call is made.
        if (Postpone(option, OpenWithOption)) return;

        // Before the state is tested, so that opening an open window still brings it to the front.
        WindowSorting.BringToFront(this);
        // A window that was never used is put in its closed pose first, so the opening starts from
        // there.
        if (WindowState == WindowState.Null) WindowAnim?.CloseImmediate(this, option.parameters);
        if (IsOpening || IsOpened) return;

        var view = GetWindowObject();
        // The state leaves Null before the object is activated, so an OnEnable caused by the
        // activation finds no first action due.
        Enter(WindowState.Opening);
        view.SetActive(true);
        if (option.fireEvent) FireEvent_OnOpen(new WindowEventData(this, option.parameters));
        // Under an inactive parent the object stays inactive in the hierarchy even after
        // SetActive, and the window then opens at once.
        if (WindowAnim is not null && option.duration > 0 && view.ActiveInHierarchy)
        {
            WindowAnim.Open(this, option.duration, IgnoreTimeScale, option.parameters, Finish);
            return;
        }

        WindowAnim?.OpenImmediate(this, option.parameters);
        Finish();

        void Finish()
        {
            Enter(WindowState.Opened);
            if (option.fireEvent) FireEvent_OnOpened(new WindowEventData(this, option.parameters));
        }
    }

    public virtual void CloseWithOption(CloseOption option)
    {
        if (Postpone(option, CloseWithOption)) return;
        // The mirror of opening: an unused window takes its open pose, so the closing has
        // something to start from.
        if (WindowState == WindowState.Null) WindowAnim?.OpenImmediate(this, option.parameters);
        if (IsClosing || IsClosed) return;

        var view = GetWindowObject();
        Enter(WindowState.Closing);
        if (option.fireEvent) FireEvent_OnClose(new WindowEventData(this, option.parameters));
        if (WindowAnim is not null && option.duration > 0 && view.ActiveInHierarchy)
        {
            WindowAnim.Close(this, option.duration, IgnoreTimeScale, option.parameters, Finish);
            return;
        }

        WindowAnim?.CloseImmediate(this, option.parameters);
        Finish();

        void Finish()
        {
            Enter(WindowState.Closed);
            // Hidden before OnClosed fires, so a listener that opens the window again does not
            // have it hidden afterwards.
            if (DisableWhenClosed) view.SetActive(false);
            if (option.fireEvent) FireEvent_OnClosed(new WindowEventData(this, option.parameters));
        }
    }

    /// <summary>Closes a window that is open or opening, and opens any other.</summary>
    public void Reverse()
    {
        // Null counts as not open, so the first call on an unused window opens it.
        if (!WindowState.IsDefined()) Log.Error($"Not code for windowState: {WindowState}");
        else if (IsOpening || IsOpened) Close();
        else Open();
    }

    protected override void OnCreate() => RunFirstActionIfDue(FirstAction.WhenType.Created);

    protected override void OnEnable()
    {
        RunFirstActionIfDue(FirstAction.WhenType.FirstEnable);
        // Also starts when a delayed first action is pending, since the state is still Null; the
        // check of the trigger then keeps it from running twice.
        if (WindowState == WindowState.Null) StartRoutine(FirstFrameTimeline());
    }

    protected void FireEvent_OnOpen(WindowEventData data) =>
        Fire(WindowEvents.OnOpen, ref WindowEventsOnce.OnOpen, data);

    protected void FireEvent_OnOpened(WindowEventData data) =>
        Fire(WindowEvents.OnOpened, ref WindowEventsOnce.OnOpened, data);

    protected void FireEvent_OnClose(WindowEventData data) =>
        Fire(WindowEvents.OnClose, ref WindowEventsOnce.OnClose, data);

    protected void FireEvent_OnClosed(WindowEventData data) =>
        Fire(WindowEvents.OnClosed, ref WindowEventsOnce.OnClosed, data);

    /// <summary>
    /// The ref parameter lets this method empty the caller's field. A silent request never gets
    /// here, so its one-time callbacks wait for the next event that fires.
    /// </summary>
    private static void Fire(
        SceneEvent<WindowEventData> lasting, ref Action<WindowEventData>? once, WindowEventData data)
    {
        Log.Guard(lasting.Invoke, data);
        Log.Guard(once, data);
        once = null;
    }

    /// <summary>
    /// The right side is read before either property is written, so PreWindowState receives the old
    /// state.
    /// </summary>
    private void Enter(WindowState state) => (PreWindowState, WindowState) = (WindowState, state);

    /// <summary>
    /// Returns true when the request was put off and the caller must stop. With a delay of 0.5 the
    /// request runs again after 0.5 seconds, as a clone whose delay is 0; without that reset it
    /// would be postponed forever. The caller's option keeps its delay.
    /// </summary>
    private bool Postpone<TOption>(TOption option, Action<TOption> request) where TOption : WindowOption<TOption>
    {
        if (option.delay <= 0) return false;
        QuarnRx.RunActionDelay(RequestNow, option.delay, IgnoreTimeScale);
        return true;

        void RequestNow()
        {
            // The window may be destroyed while the delay runs.
            if (IsDestroyed) return;
            var now = option.Clone();
            now.delay = 0;
            request(now);
        }
    }

    private IEnumerator FirstFrameTimeline()
    {
        yield return null;
        RunFirstActionIfDue(FirstAction.WhenType.FirstFrame);
    }

    private void RunFirstActionIfDue(FirstAction.WhenType now)
    {
        // Any request that has taken effect has moved the state away from Null, which cancels the
        // first action.
        if (WindowState != WindowState.Null || FirstAction.when != now) return;
        var (delay, fireEvent) = (FirstAction.delay, FirstAction.fireEvent);
        switch (FirstAction.actionType)
        {
            case FirstAction.ActionType.Open: Open(OpenDuration, delay, fireEvent); break;
            case FirstAction.ActionType.OpenImmediate: Open(0, delay, fireEvent); break;
            case FirstAction.ActionType.Close: Close(CloseDuration, delay, fireEvent); break;
            case FirstAction.ActionType.CloseImmediate: Close(0, delay, fireEvent); break;
            default: Log.Error($"Not code for FirstAction.ActionType: {FirstAction.actionType}"); break;
        }
    }
}
