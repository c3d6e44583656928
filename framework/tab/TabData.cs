/*
 * Holds one tab's objects and passes the view's calls on to the button and content parts found on
 * them. The view calls InitParts before BindParts, and ReindexParts after a removal has shifted
 * the tabs. The button part may be missing, the content part may not.
 */
namespace Quarn.TabSystem;

/// <summary>One tab of a view: the objects that carry its parts, and the view nested in it.</summary>
public sealed class TabData(string id, SceneObject? button, SceneObject content, TabView? childTabView = null)
{
    public string id = id;
    public SceneObject? button = button;
    public SceneObject content = content;
    public TabView? childTabView = childTabView;

    private TabButton? tabButton;
    private TabContent? tabContent;
    private bool cachedButton, cachedContent;

    public TabData(string id, SceneObject content) : this(id, null, content) { }

    /// <summary>Lets cloning make a blank one to fill.</summary>
    private TabData() : this("", null!) { }

    public string Id => id;
    public TabView? ChildTabView => childTabView;
    public TabButton? TabButton => Cached(button, ref tabButton, ref cachedButton);
    public TabContent TabContent => Cached(content, ref tabContent, ref cachedContent)!;

    internal void InitParts()
    {
        TabButton?.InitIfNot();
        TabContent.InitIfNot();
    }

    internal void BindParts(TabView view, int index)
    {
        TabButton?.SetTabView(view, index);
        TabContent.SetTabView(view, index);
    }

    internal void ReindexParts(int index)
    {
        TabButton?.SetTabIndex(index);
        TabContent.SetTabIndex(index);
    }

    private static T? Cached<T>(SceneObject? carrier, ref T? part, ref bool isCached) where T : class
    {
        // The flag records that the search was made, since null is a valid answer and would
        // otherwise repeat it. Assigning another button or content after the first read does not
        // change the part.
        if (!isCached) (part, isCached) = (carrier?.GetComponent<T>(), true);
        return part;
    }
}
