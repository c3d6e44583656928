namespace Quarn.TabSystem;

/// <summary>Drives a view from input. Its writes end a running transition, but a forced one shuts it out.</summary>
public abstract class TabInteractive : TabPart
{
    protected void SetCurrentTabIndex(int tabIndex, bool notifyAllUpdateAccordingTabView)
    {
        if (TakeOver()) TabView.SetCurrentTabIndex(tabIndex, notifyAllUpdateAccordingTabView);
    }

    protected void SetCurrentSmoothTabIndex(float smoothTabIndex, bool notifyAllUpdateAccordingTabView)
    {
        if (TakeOver()) TabView.SetCurrentSmoothTabIndex(smoothTabIndex, notifyAllUpdateAccordingTabView);
    }

    protected void NotifyTabViewTransition()
    {
        if (!TabView.IsBlockInteractive) TabView.NotifyTabViewTransition();
    }

    private bool TakeOver()
    {
        if (TabView.IsBlockInteractive) return false;
        TabView.StopCurrentTweenSmoothTabIndex();
        return true;
    }
}

/// <summary>Holds the view at a smooth index that is set by hand, to try the other parts out.</summary>
public sealed class TabInteractiveTest : TabInteractive
{
    public float smoothTabIndex;

    protected override void OnFrame() =>
        SetCurrentSmoothTabIndex(smoothTabIndex, notifyAllUpdateAccordingTabView: true);
}
