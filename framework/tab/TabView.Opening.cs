namespace Quarn.TabSystem;

public partial class TabView
{
    public void OpenTabImmediate(int tabIndex)
    {
        if (!PrepareOpening(tabIndex)) return;
        StopCurrentTweenSmoothTabIndex();
        var hasNewSelection = SetCurrentTabIndex(tabIndex, notifyAllUpdateAccordingTabView: false);
        var hasMoved = SetCurrentSmoothTabIndex(tabIndex, notifyAllUpdateAccordingTabView: false);
        if (hasNewSelection || hasMoved) NotifyTabViewTransition();
    }

    /// <summary>Selects the tab at once, and lets the smooth index travel to it.</summary>
    public void OpenTab(int tabIndex) => OpenTab(tabIndex, CalculateTransitionDuration(tabIndex));

    public void OpenTab(int tabIndex, float duration) => InternalOpenTab(tabIndex, blockInteractive: false, duration);

    /// <summary>Opens the tab with a transition that the player cannot interrupt.</summary>
    public void OpenTabForce(int tabIndex) => OpenTabForce(tabIndex, CalculateTransitionDuration(tabIndex));

    public void OpenTabForce(int tabIndex, float duration) =>
        InternalOpenTab(tabIndex, blockInteractive: true, duration);

    /// <inheritdoc cref="OpenTab(string)"/>
    public void OpenTabImmediate(string? tabPath) => OpenByPath(tabPath, (view, index) => view.OpenTabImmediate(index));

    /// <summary>Opens one tab on each level of nested views, by a path of ids such as "shop/balls".</summary>
    public void OpenTab(string? tabPath) => OpenByPath(tabPath, (view, index) => view.OpenTab(index));

    /// <inheritdoc cref="OpenTab(string)"/>
    public void OpenTabForce(string? tabPath) => OpenByPath(tabPath, (view, index) => view.OpenTabForce(index));

    /// <summary>Opens the tab nearest to the smooth index.</summary>
    public void SnapTab() => InternalSnap(blockInteractive: false);

    public void SnapTabForce() => InternalSnap(blockInteractive: true);

    /// <summary>A half goes to the even neighbour. The answer is -1 when there are no tabs.</summary>
    internal int NearestTab(float smoothTabIndex) =>
        Math.Min(Math.Max((int)MathF.Round(smoothTabIndex), 0), TabCount - 1);

    /// <summary>The animated opening behind all the others; a tab button opens its own tab with it.</summary>
    public void InternalOpenTab(int tabIndex, bool blockInteractive, float duration)
    {
        var isThere = tabIndex == CurrentTabIndex && Maths.Approximately(tabIndex, CurrentSmoothTabIndex);
        if (isThere || Maths.Approximately(duration, 0) || !SceneObject.ActiveInHierarchy)
        {
            OpenTabImmediate(tabIndex);
            return;
        }

        if (!PrepareOpening(tabIndex)) return;
        SetCurrentTabIndex(tabIndex, notifyAllUpdateAccordingTabView: false);
        if (!IsSmoothTabIndexAt(tabIndex))
        {
            DoSmoothTabIndex(tabIndex, blockInteractive, duration);
        }
        else if (tweenSmoothTabIndex is not null)
        {
            // Left running, it would carry the view on to the tab that was selected before.
            StopCurrentTweenSmoothTabIndex();
            NotifyTabViewTransition();
        }
    }

    private bool PrepareOpening(int tabIndex)
    {
        InitIfNot();
        if (TabCount == 0)
        {
            Log.Error("List tab empty", this);
            return false;
        }

        if (!HasTab(tabIndex)) throw new IndexOutOfRangeException("Tab index out of range");
        firstAction.isPerformed = true;
        return true;
    }

    private void InternalSnap(bool blockInteractive)
    {
        var target = NearestTab(CurrentSmoothTabIndex);
        InternalOpenTab(target, blockInteractive, Math.Abs(target - CurrentSmoothTabIndex) / snapSpeed);
        SetCurrentTabIndex(target, notifyAllUpdateAccordingTabView: false);
    }

    private void OpenByPath(string? tabPath, Action<TabView, int> open)
    {
        if (string.IsNullOrEmpty(tabPath)) Log.Error("TabPath cannot empty", this);
        else OpenByIds(tabPath.Replace('\\', '/').Trim('/').Split('/'), open);
    }

    private void OpenByIds(string[] ids, Action<TabView, int> open)
    {
        var index = listTabData.FindIndex(tab => tab.id == ids[0]);
        if (index < 0)
        {
            Log.Error($"Has not tab with id: {ids[0]}", this);
            return;
        }

        var child = listTabData[index].childTabView;
        open(this, index);
        if (ids.Length == 1) return;
        if (child.IsAlive()) child.OpenByIds(ids[1..], open);
        else Log.Error($"Tab '{ids[0]}' has no childTabView to open tab '{ids[1]}'", this);
    }
}
