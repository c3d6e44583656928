/*
 * Holds a value and a displayed value between two bounds, and tells targets and listeners when
 * they change. Setters pass through Store, which clamps and detects a change; then the targets are
 * redrawn and, unless the call is a silent one, the events fire. The stored fields keep their
 * fractions, and the public getters floor them when WholeNumbers is on. In the smooth mode a
 * change starts the mover, and OnFrame then brings the displayed value nearer frame by frame until
 * the two are equal.
 */
namespace Quarn.UI.ProgressSystem;

/// <summary>How a bar's displayed value relates to its value.</summary>
public enum AnimateValueMode
{
    Instant,
    Smooth,

    /// <summary>The caller sets it.</summary>
    Custom,
}

/// <summary>A value between two bounds, and a displayed value that follows it. Its targets do the drawing.</summary>
public sealed partial class Progressor : NodalBehaviour
{
    /// <summary>
    /// A target put straight into the list is not drawn until the next report; AddProgressTarget
    /// draws it at once and refuses duplicates.
    /// </summary>
    public List<ProgressTarget> listProgressTarget = [];

    [SceneData] private float minValue;
    [SceneData] private float maxValue = 1;
    [SceneData] private float value;
    [SceneData] private float animateValue;

    // The smooth mode's motion, run by the frame hook rather than by a routine, so that a bar that starts to move
    // between two strikes allocates nothing. It begins in the frame after the one that asked for it.
    private bool isMoving;
    /// <summary>
    /// The first frame in which the mover may take a step.
    /// </summary>
    private long movesFromFrame;

    /// <summary>
    /// The setter stores the fraction and the getter floors it: 2.7 reads as 2 with WholeNumbers
    /// on, and as 2.7 again once it is off.
    /// </summary>
    public float Value { get => Whole(value); set => SetValue(value, Report.Events); }
    public float MinValue { get => Whole(minValue); set => SetMinValue(value, Report.Events); }
    public float MaxValue { get => Whole(maxValue); set => SetMaxValue(value, Report.Events); }

    /// <summary>The displayed value.</summary>
    public float AnimateValue
    {
        get => AnimateValueMode == AnimateValueMode.Instant ? Value : Whole(animateValue);
        set => SetAnimateValue(value, Report.Events);
    }

    public float Progress { get => ProgressAt(Value); set => Value = ValueAt(value); }
    public float AnimateProgress { get => ProgressAt(AnimateValue); set => AnimateValue = ValueAt(value); }
    public float InverseProgress { get => 1 - Progress; set => Progress = 1 - value; }
    public float InverseAnimateProgress { get => 1 - AnimateProgress; set => AnimateProgress = 1 - value; }

    /// <summary>
    /// Compares the stored numbers, not the floored ones: with WholeNumbers on and bounds 0 to 9.9,
    /// a value of 9.6 gives a Progress of 1 but is not the maximum. Exact equality works because
    /// clamping yields the bound itself.
    /// </summary>
    public bool IsProgressMax => value == maxValue;
    public bool IsProgressMin => value == minValue;
    public bool IsAnimateProgressMax => animateValue == maxValue;
    public bool IsAnimateProgressMin => animateValue == minValue;

    /// <summary>Units of value a second, in the smooth mode.</summary>
    public float AnimateValueSpeed { get; set; } = 2;

    public AnimateValueMode AnimateValueMode
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (value == AnimateValueMode.Smooth) StartMover();
            else isMoving = false;
            // The undefined mode has been stored by now; it is logged, not rejected.
            if (!value.IsDefined()) Log.Error($"Not code for AnimateValueMode: {value}");
        }
    }

    /// <summary>Reports everything from the floors of the stored values.</summary>
    public bool WholeNumbers
    {
        get;
        set
        {
            if (field == value) return;
            // Set before the report, so that targets and listeners already read numbers under the
            // new rounding.
            field = value;
            ReportEverything();
        }
    }

    /// <summary>
    /// Silent calls leave out the events, but the targets are still redrawn.
    /// </summary>
    public void SetValueSilent(float newValue) => SetValue(newValue, Report.Targets);
    public void SetAnimateValueSilent(float newValue) => SetAnimateValue(newValue, Report.Targets);
    public void SetMinValueSilent(float newValue) => SetMinValue(newValue, Report.Targets);
    public void SetMaxValueSilent(float newValue) => SetMaxValue(newValue, Report.Targets);
    public void SetProgressSilent(float progress) => SetValueSilent(ValueAt(progress));
    public void SetAnimateProgressSilent(float progress) => SetAnimateValueSilent(ValueAt(progress));

    /// <summary>
    /// Fires both pairs of events even if nothing changed, and after both numbers are stored, so a
    /// listener never sees one without the other.
    /// </summary>
    public void SetValueAndAnimateValue(float newValue)
    {
        SetValueAndAnimateValueSilent(newValue);
        FireValuePair();
        FireAnimatePair();
    }

    public void SetValueAndAnimateValueSilent(float newValue)
    {
        SetValue(newValue, Report.Nothing);
        // In the smooth mode the line above may have started the mover; with both numbers equal it
        // stops at its next frame without moving.
        SetAnimateValue(newValue, Report.Nothing);
        UpdateTargets();
    }

    /// <summary>For editing tools: sets the value alone, whatever the mode.</summary>
    public void SetValueInEditor(float newValue)
    {
        // Bypasses SetValue, so the displayed value is not copied and the mover is not started. A
        // number that clamps to the stored one reports nothing.
        if (Store(ref value, newValue) && Announce(Report.Events)) FireValuePair();
    }

    /// <summary>For editing tools: sets the displayed value alone, whatever the mode.</summary>
    public void SetAnimateValueInEditor(float newValue)
    {
        if (Store(ref animateValue, newValue) && Announce(Report.Events)) FireAnimatePair();
    }

    protected override void OnFirstFrame() => ReportEverything();

    protected override void OnEnable() => StartMover();

    protected override void OnDisable() => isMoving = false;

    protected override void OnFrame()
    {
        if (!isMoving || Time.FrameCount < movesFromFrame) return;
        // The exact comparison relies on MoveTowards stopping on the value itself. The stop comes
        // one frame after the last step, which has already been reported.
        if (animateValue == value)
        {
            isMoving = false;
            return;
        }

        // At speed 2 and a frame of 0.1 seconds the step is 0.2, so going from 0 to 1 takes five
        // frames. The speed is in units of value: a range of 100 takes 50 seconds.
        animateValue = Maths.MoveTowards(animateValue, value, Time.Delta * AnimateValueSpeed);
        UpdateTargets();
        FireAnimatePair();
    }

    private float Whole(float number) => WholeNumbers ? MathF.Floor(number) : number;

    /// <summary>
    /// Equal bounds would divide by zero, so they give 0; with WholeNumbers on, 0.2 and 0.8 count
    /// as equal. Reversed bounds work too: 7 between 10 and 0 is (7 - 10) / (0 - 10) = 0.3.
    /// </summary>
    private float ProgressAt(float number) => MaxValue == MinValue ? 0 : (number - MinValue) / (MaxValue - MinValue);

    /// <summary>
    /// Uses the stored bounds, so with WholeNumbers on a share may not read back the same: 0.25 of
    /// 0 to 10 stores 2.5, which reads as 2 and so as 0.2.
    /// </summary>
    private float ValueAt(float progress) => Maths.Lerp(minValue, maxValue, progress);

    /// <summary>Reversed bounds enclose the same values, and the bar then runs the other way.</summary>
    private float Clamp(float number) => Math.Clamp(number, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));

    /// <summary>
    /// Compares after clamping: storing 5 where the slot is 1 and the maximum is 1 counts as no
    /// change, and the setters then report nothing.
    /// </summary>
    private bool Store(ref float slot, float number)
    {
        var old = slot;
        slot = Clamp(number);
        return slot != old;
    }

    private bool SetValue(float newValue, Report report)
    {
        if (!Store(ref value, newValue)) return false;
        // Keeps the stored displayed value in step, so that a later switch to another mode starts
        // from what was on screen.
        if (AnimateValueMode == AnimateValueMode.Instant) animateValue = value;
        FollowMode();
        if (!Announce(report)) return true;
        FireValuePair();
        if (AnimateValueMode == AnimateValueMode.Instant) FireAnimatePair();
        return true;
    }

    private bool SetAnimateValue(float newValue, Report report)
    {
        // Here FollowMode restarts the mover in the smooth mode, so a displayed value set by hand
        // drifts back towards the value.
        if (!Store(ref animateValue, newValue)) return false;
        FollowMode();
        if (Announce(report)) FireAnimatePair();
        return true;
    }

    private void SetMinValue(float newValue, Report report)
    {
        if (newValue == minValue) return;
        minValue = newValue;
        FitIntoBounds(report);
    }

    private void SetMaxValue(float newValue, Report report)
    {
        maxValue = newValue;
        FitIntoBounds(report);
    }

    /// <summary>
    /// Expects the new bound to be stored already, and stores both numbers again to clamp them.
    /// They report nothing themselves, so targets and listeners see the finished state. The
    /// progress events fire even if neither number moved, because the share depends on the bounds:
    /// 5 of 10 is 0.5, but 5 of 20 is 0.25.
    /// </summary>
    private void FitIntoBounds(Report report)
    {
        var valueMoved = SetValue(value, Report.Nothing);
        var animateValueMoved = SetAnimateValue(animateValue, Report.Nothing);
        if (!Announce(report)) return;
        if (valueMoved) Log.Guard(onValueChanged.Invoke, Value);
        Log.Guard(onProgressChanged.Invoke, Progress);
        if (animateValueMoved) Log.Guard(onAnimateValueChanged.Invoke, AnimateValue);
        Log.Guard(onAnimateProgressChanged.Invoke, AnimateProgress);
    }

    private void FollowMode()
    {
        if (AnimateValueMode == AnimateValueMode.Smooth) StartMover();
        else if (!AnimateValueMode.IsDefined()) Log.Error($"Chưa code cho animate value này: {AnimateValueMode}");
    }

    private void StartMover()
    {
        // A mover under way needs no restart, since OnFrame reads the current value at each step.
        // A disabled bar is left alone; OnEnable tries again.
        if (!IsActiveAndEnabled || isMoving || animateValue == value) return;
        (isMoving, movesFromFrame) = (true, Time.FrameCount + 1);
    }
}
