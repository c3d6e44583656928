namespace Quarn.TabSystem;

/// <summary>Scrolls a horizontal row of equally wide pages to the view's smooth index.</summary>
public sealed class TabMotorScrollViewSimple : TabMotor
{
    public ScrollRect scrollRect = null!;

    public override void OnTabViewTransition()
    {
        if (!scrollRect.CheckSingleAxis() || !scrollRect.Horizontal) return;
        scrollRect.HorizontalNormalizedPosition = TabView.CurrentSmoothTabIndex / Math.Max(TabView.TabCount - 1, 1);
    }
}

/// <summary>What both scroll-view parts ask of their scroll view.</summary>
internal static class TabScrollRule
{
    public static bool CheckSingleAxis(this ScrollRect scrollRect)
    {
        if (!scrollRect.Horizontal || !scrollRect.Vertical) return true;
        Log.Error("ScrollRect enable both horizontal and vertical, please enable only one", scrollRect);
        return false;
    }
}
