namespace Quarn.Engine;

/// <summary>Lays out, once a frame, the rectangles that changed: first every width, and then every height.</summary>
public static class LayoutSystem
{
    private static readonly List<RectTransform> marked = [];
    private static RectTransform? rebuilding;

    /// <summary>Asks for layout before the next drawing. A change of size or of children does so by itself.</summary>
    public static void MarkForRebuild(RectTransform rect)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        while (rect.Parent is RectTransform parent && Running<LayoutGroup>(parent) is not null) rect = parent;
        if (Running<LayoutGroup>(rect) is null && Running<ILayoutSelfController>(rect) is null) return;

        // What a rebuild resizes, that same rebuild goes on to lay out.
        if (rebuilding is not null && rect.IsAtOrBelow(rebuilding)) return;
        if (!marked.Contains(rect)) marked.Add(rect);
    }

    /// <summary>Lays out the rectangle and all that is active below it, at once.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        var outer = rebuilding;
        rebuilding = rect;
        try
        {
            Arrange(rect, Axis.Horizontal);
            Arrange(rect, Axis.Vertical);
        }
        finally
        {
            rebuilding = outer;
        }
    }

    /// <summary>What the rectangle asks for; its present size when nothing on it has a wish.</summary>
    public static float PreferredSize(RectTransform rect, Axis axis)
    {
        if (Running<LayoutElement>(rect)?.SizeAlong(axis) is { } size) return size;
        if (Running<ILayoutElement>(rect) is not { } content) return rect.Size.Along(axis);
        return axis == Axis.Horizontal ? content.PreferredWidth : content.PreferredHeight;
    }

    /// <summary>Brings every pending layout up to date, for code that reads positions before the frame does.</summary>
    public static void RebuildMarked()
    {
        if (rebuilding is not null) return;
        // Each stays listed until all are done, so two that keep marking each other cannot hang the frame.
        for (var i = 0; i < marked.Count; i++) Log.Guard(RebuildNow, marked[i]);
        marked.Clear();
    }

    internal static void FitSelf(RectTransform rect, Axis axis)
    {
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is ILayoutSelfController controller && component.IsActiveAndEnabled) controller.FitSelf(axis);
        }
    }

    private static T? Running<T>(RectTransform rect) where T : class => rect.SceneObject.GetRunning<T>();

    private static void Arrange(RectTransform rect, Axis axis)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        FitSelf(rect, axis);
        Running<LayoutGroup>(rect)?.Arrange(axis);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child) Arrange(child, axis);
        }
    }
}
