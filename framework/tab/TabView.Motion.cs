namespace Quarn.TabSystem;

/// <summary>How an opening that is given no duration gets one.</summary>
public enum TabViewTransitionType
{
    /// <summary>The same time, whatever the distance.</summary>
    Duration,

    /// <summary>The distance in tabs, divided by a speed.</summary>
    Speed,
}

public partial class TabView
{
    public bool ignoreTimeScale = true;
    public TabViewTransitionType transitionType = TabViewTransitionType.Speed;
    public float transitionDuration = 0.25f;

    /// <summary>In tabs a second.</summary>
    public float transitionSpeed = 4;

    /// <summary>In tabs a second. It is also the least speed of a fling.</summary>
    public float snapSpeed = 4;

    // The first write of either index counts as a change, so that the parts hear of an opening of tab 0.
    private bool everChangedTabIndex, everChangedSmoothTabIndex;

    /// <summary>Stands for the running transition, which ends as soon as it finds anything else here.</summary>
    private object? tweenSmoothTabIndex;

    public int CurrentTabIndex { get; private set; }
    public int PreTabIndex { get; private set; }

    /// <summary>1.5 is halfway from the second tab to the third. A drag can take it beyond either end.</summary>
    public float CurrentSmoothTabIndex { get; private set; }

    [field: Transient] public float PreSmoothTabIndex { get; set; }

    /// <summary>A forced transition is running, and the input part is ignored.</summary>
    public bool IsBlockInteractive { get; private set; }

    public bool IgnoreTimeScale { get => ignoreTimeScale; set => ignoreTimeScale = value; }
    public TabViewTransitionType TransitionType { get => transitionType; set => transitionType = value; }
    public float TransitionDuration { get => transitionDuration; set => transitionDuration = value; }
    public float TransitionSpeed { get => transitionSpeed; set => transitionSpeed = value; }
    public float SnapSpeed { get => snapSpeed; set => snapSpeed = value; }

    internal bool SetCurrentTabIndex(int tabIndex, bool notifyAllUpdateAccordingTabView)
    {
        if (!HasTab(tabIndex)) throw new IndexOutOfRangeException($"Tab index out of range: {tabIndex}");
        if (everChangedTabIndex && tabIndex == CurrentTabIndex) return false;
        (everChangedTabIndex, PreTabIndex, CurrentTabIndex) = (true, CurrentTabIndex, tabIndex);
        if (notifyAllUpdateAccordingTabView) NotifyTabViewTransition();
        return true;
    }

    internal bool SetCurrentSmoothTabIndex(float smoothTabIndex, bool notifyAllUpdateAccordingTabView)
    {
        if (IsSmoothTabIndexAt(smoothTabIndex)) return false;
        everChangedSmoothTabIndex = true;
        (PreSmoothTabIndex, CurrentSmoothTabIndex) = (CurrentSmoothTabIndex, smoothTabIndex);
        if (notifyAllUpdateAccordingTabView) NotifyTabViewTransition();
        return true;
    }

    internal void StopCurrentTweenSmoothTabIndex() => (tweenSmoothTabIndex, IsBlockInteractive) = (null, false);

    private bool IsSmoothTabIndexAt(float value) =>
        everChangedSmoothTabIndex && Maths.Approximately(value, CurrentSmoothTabIndex);

    /// <summary>How long an opening that is given no duration takes from here to the smooth index given.</summary>
    public float CalculateTransitionDuration(float endSmoothTabIndex)
    {
        if (transitionType == TabViewTransitionType.Speed)
        {
            return Math.Abs(CurrentSmoothTabIndex - endSmoothTabIndex) / transitionSpeed;
        }

        if (transitionType != TabViewTransitionType.Duration)
        {
            Log.Error($"Not code for transition type: {transitionType}", this);
        }

        return transitionDuration;
    }

    private void DoSmoothTabIndex(float endSmoothTabIndex, bool blockInteractive, float duration)
    {
        IsBlockInteractive = blockInteractive;
        StartRoutine(TransitionTimeline(endSmoothTabIndex, duration));
    }

    private IEnumerator TransitionTimeline(float end, float duration)
    {
        // A listener may open another tab from within any of these steps, the first and the last included.
        var self = tweenSmoothTabIndex = new object();
        var from = CurrentSmoothTabIndex;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.GetDelta(ignoreTimeScale))
        {
            SetCurrentSmoothTabIndex(Maths.Lerp(from, end, elapsed / duration), notifyAllUpdateAccordingTabView: true);
            yield return null;
            if (tweenSmoothTabIndex != self) yield break;
        }

        // The step before may have come so near that the setter sees no change, and the end has to be exact.
        if (IsSmoothTabIndexAt(end)) CurrentSmoothTabIndex = end;
        SetCurrentSmoothTabIndex(end, notifyAllUpdateAccordingTabView: true);
        if (tweenSmoothTabIndex == self) StopCurrentTweenSmoothTabIndex();
    }
}
