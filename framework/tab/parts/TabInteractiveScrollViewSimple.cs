namespace Quarn.TabSystem;

/// <summary>Follows a scroll view while it is held, and settles on a tab when a horizontal one is let go.</summary>
public sealed class TabInteractiveScrollViewSimple : TabInteractive
{
    /// <summary>In canvas units a second. From this speed on, a release turns the page instead of snapping.</summary>
    private const float FlingSpeed = 850;

    public ScrollRect scrollRect = null!;

    private bool touchDownValid;

    protected override void OnFrame()
    {
        if (!scrollRect.CheckSingleAxis()) return;
        if (Input.PointerWentDown) touchDownValid = IsTouchOnSelfScrollRect();
        if (!touchDownValid) return;

        touchDownValid = !Input.PointerWentUp;
        if (TabView.TabCount == 0) return;
        if (touchDownValid) FollowScrollRect();
        else CheckSnapOrMoveToNext();
    }

    // A release that comes while the part is hidden goes unseen.
    protected override void OnDisable() => touchDownValid = false;

    private bool IsTouchOnSelfScrollRect() =>
        EventSystem.Current?.Raycast(Input.PointerPosition)?.Transform.IsAtOrBelow(scrollRect.Transform) == true;

    private void FollowScrollRect()
    {
        var position = scrollRect.Horizontal
            ? scrollRect.HorizontalNormalizedPosition
            : scrollRect.VerticalNormalizedPosition;
        var smoothTabIndex = position * (TabView.TabCount - 1);
        SetCurrentTabIndex(TabView.NearestTab(smoothTabIndex), notifyAllUpdateAccordingTabView: false);
        SetCurrentSmoothTabIndex(smoothTabIndex, notifyAllUpdateAccordingTabView: false);
        NotifyTabViewTransition();
    }

    private void CheckSnapOrMoveToNext()
    {
        if (!scrollRect.Horizontal) return;
        var velocity = scrollRect.Velocity.X;
        // The transition moves the content from here on, and coasting would fight it.
        scrollRect.StopMovement();
        if (Math.Abs(velocity) < FlingSpeed)
        {
            TabView.SnapTab();
            return;
        }

        var from = TabView.CurrentSmoothTabIndex;
        var next = TabView.NearestTab(velocity < 0 ? MathF.Floor(from) + 1 : MathF.Ceiling(from) - 1);
        var dragSpeed = Time.Delta > 0 ? Math.Abs(from - TabView.PreSmoothTabIndex) / Time.Delta : 0;
        TabView.OpenTab(next, Math.Abs(next - from) / Math.Max(dragSpeed, TabView.SnapSpeed));
    }
}
