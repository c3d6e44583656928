namespace Quarn.TabSystem;

/// <summary>A component that a tab view drives.</summary>
public abstract class TabPart : NodalBehaviour
{
    private bool isInitialized;

    private protected TabPart() { }

    /// <summary>Null until a view takes the part on.</summary>
    public TabView TabView { get; private set; } = null!;

    public TabView? OldTabView { get; private set; }

    /// <summary>Runs once, when a view first meets the part, even if the part's object is inactive.</summary>
    protected virtual void ExecuteInit() { }

    protected virtual void OnTabViewChanged() { }

    internal void InitIfNot()
    {
        if (isInitialized) return;
        isInitialized = true;
        Connect();
        ExecuteInit();
    }

    internal void SetTabView(TabView tabView)
    {
        Bind(tabView);
        OnTabViewChanged();
    }

    /// <summary>What a base needs done before its subclass starts up.</summary>
    private protected virtual void Connect() { }

    private protected void Bind(TabView tabView)
    {
        if (!tabView.IsAlive()) throw new Exception("TabView to setup is null");
        (OldTabView, TabView) = (TabView, tabView);
    }
}

/// <summary>A part that belongs to one tab.</summary>
public abstract class IndexedTabPart : TabPart
{
    private protected IndexedTabPart() { }

    public int TabIndex { get; private set; } = -1;
    public int OldTabIndex { get; private set; } = -1;

    protected bool IsSelected => TabIndex == TabView.CurrentTabIndex;

    /// <summary>The view's selection or its smooth index has changed.</summary>
    public abstract void OnTabViewTransition();

    /// <summary>Runs after any tab of the view was removed, whether or not this one moved.</summary>
    protected virtual void OnTabIndexChanged() { }

    internal void SetTabView(TabView tabView, int tabIndex)
    {
        Bind(tabView);
        (OldTabIndex, TabIndex) = (TabIndex, tabIndex);
        OnTabViewChanged();
    }

    internal void SetTabIndex(int tabIndex)
    {
        (OldTabIndex, TabIndex) = (TabIndex, tabIndex);
        OnTabIndexChanged();
    }
}
