/*
 * Keeps a list of canvases for each combination of render mode, sorting layer and window layer.
 * Bringing a window to the front renumbers the other active canvases from the layer's start,
 * keeping their order, and gives the window the next number.
 */
namespace Quarn.WindowSystem;

/// <summary>Numbers the canvases of each window layer so that the window opened last is in front.</summary>
internal static class WindowSorting
{
    /// <summary>Only canvases that are drawn in the same pass compete for orders.</summary>
    private static readonly Dictionary<(RenderMode Mode, string? DrawingLayer, int LayerId), List<Canvas>> layers = [];

    public static void BringToFront(Window window)
    {
        if (!window.SortingConfig.UseWindowSorting || window.GetComponent<Canvas>() is not { } canvas) return;
        // A nested canvas without its own sorting follows its parent, so it takes no number.
        if (!canvas.IsRoot && !canvas.OverrideSorting) return;

        var (mode, layerId) = (Classify(canvas), window.SortingConfig.WindowSortingLayerId);
        var key = (mode, mode == RenderMode.ScreenSpaceOverlay ? null : canvas.SortingLayer, layerId);
        if (!layers.TryGetValue(key, out var canvases)) layers[key] = canvases = [];
        if (!canvases.Contains(canvas)) canvases.Add(canvas);

        var start = WindowSortingDatabase.Instance?.GetStartOrderInLayer(layerId) ?? 0;
        // A canvas that changed its render mode leaves this list and joins the matching one when
        // its window is next opened.
        canvases.RemoveAll(other => other.IsDestroyed || Classify(other) != mode);
        var next = start;
        var others = canvases.Where(other => other != canvas && other.SceneObject.ActiveSelf);
        // With a start of 5, others at 5, 7 and 9 become 5, 6 and 7, and the opened canvas gets 8.
        // OrderBy reads the old orders before the loop changes them.
        foreach (var other in others.OrderBy(other => other.SortingOrder))
        {
            // A canvas hidden by a parent uses up no number.
            other.SortingOrder = other.SceneObject.ActiveInHierarchy ? next++ : start;
        }

        canvas.SortingOrder = next;
    }

    private static RenderMode Classify(Canvas canvas)
    {
        var mode = canvas.RenderMode;
        if (!mode.IsDefined()) Log.Error($"Haven't programmed for this render mode yet: {mode}");
        return mode switch
        {
            RenderMode.WorldSpace => RenderMode.WorldSpace,
            RenderMode.ScreenSpaceCamera when canvas.WorldCamera is not null => RenderMode.ScreenSpaceCamera,
            _ => RenderMode.ScreenSpaceOverlay,
        };
    }
}
