/*
 * Gives window tests hidden popups to work on, a record of the events they raise, and short ways
 * to read their sorting order and alpha.
 */
using Quarn.UI;
using Quarn.WindowSystem;

namespace Tests.Windows;

/// <summary>The base of tests that build popups and listen to them.</summary>
public abstract class WindowTest : EngineTest
{
    /// <summary>
    /// Starts empty for each test, as xUnit creates a new instance of the class per test.
    /// </summary>
    protected List<string> Events { get; } = [];

    /// <summary>
    /// Hidden at first, so that listeners and settings are in place before the window becomes
    /// active.
    /// </summary>
    protected static Window NewPopup(WindowLayer layer = WindowLayer.Popup) =>
        SceneObject.Build(() => Popup.Build("Popup", height: 600, layer: layer).Window.Hidden());

    protected static int OrderOf(Window window) => window.GetComponent<Canvas>()!.SortingOrder;

    protected static float AlphaOf(Window window) => window.GetComponent<CanvasGroup>()!.Alpha;

    protected Window Watch(Window window)
    {
        window.WindowEvents.OnOpen.AddListener(_ => Events.Add("open"));
        window.WindowEvents.OnOpened.AddListener(_ => Events.Add("opened"));
        window.WindowEvents.OnClose.AddListener(_ => Events.Add("close"));
        window.WindowEvents.OnClosed.AddListener(_ => Events.Add("closed"));
        return window;
    }
}
