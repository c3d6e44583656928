namespace Quarn.TabSystem;

/// <summary>Shows a view's smooth index.</summary>
public abstract class TabMotor : TabPart
{
    /// <summary>The view's selection or its smooth index has changed.</summary>
    public abstract void OnTabViewTransition();

    public virtual void OnTabViewAddTab(TabData tabData, int index) { }

    public virtual void OnTabViewRemoveTab(TabData tabData, int index) { }
}
