namespace Quarn.TabSystem;

/// <summary>The page of one tab.</summary>
public abstract class TabContent : IndexedTabPart
{
    /// <summary>The page's object, when that is not the part's own.</summary>
    public SceneObject? content;

    public SceneObject Content => content ?? SceneObject;
    public Transform ContentTransform => Content.Transform;
    public RectTransform ContentRectTransform => (RectTransform)ContentTransform;
}

/// <summary>A page that is active only while its tab is selected.</summary>
public sealed class TabContentChangeActive : TabContent
{
    public override void OnTabViewTransition() => Content.SetActive(IsSelected);
}

/// <summary>A page that something else brings into view, such as a scroll view.</summary>
public sealed class TabContentDoNothing : TabContent
{
    public override void OnTabViewTransition() { }
}
