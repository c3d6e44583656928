using Quarn.UI;
using Quarn.WindowSystem;
using UI;

namespace Game.Content;

/// <summary>The window of <see cref="PopupOverlayAll"/>: nothing to see, so it opens and closes at once.</summary>
internal static class OverlayWindow
{
    [Resource("Window/popup overlay all")]
    private static Window Build()
    {
        var canvas = Kit.Canvas(PopupOverlayAll.WindowId);
        canvas.Blocker(Color.Clear);
        canvas.Add(new PopupOverlayAll());
        return canvas.Add(new Window
        {
            SortingConfig = new() { UseWindowSorting = true, WindowSortingLayerId = (int)WindowLayer.FrontAll },
        });
    }
}
