/*
 * Forwards open and close requests to originalWindow and repeats its events as its own. Listeners
 * are attached on the first request, so earlier events are not repeated.
 */
namespace Quarn.WindowSystem;

/// <summary>Stands for another window: it passes requests on, and mirrors that window's state and events.</summary>
public sealed class WindowAvatar : Window
{
    public Window originalWindow = null!;

    private bool initialized;

    public override SceneObject GetWindowObject() => originalWindow.SceneObject;

    public override void OpenWithOption(OpenOption option)
    {
        // Must precede the forwarded call, which can fire OnOpen before it returns.
        InitIfNot();
        originalWindow.OpenWithOption(option);
    }

    public override void CloseWithOption(CloseOption option)
    {
        InitIfNot();
        originalWindow.CloseWithOption(option);
    }

    private void InitIfNot()
    {
        if (initialized) return;
        // The flag keeps each event from being mirrored twice.
        initialized = true;
        var events = originalWindow.WindowEvents;
        Mirror(events.OnOpen, FireEvent_OnOpen);
        Mirror(events.OnOpened, FireEvent_OnOpened);
        Mirror(events.OnClose, FireEvent_OnClose);
        Mirror(events.OnClosed, FireEvent_OnClosed);
    }

    private void Mirror(SceneEvent<WindowEventData> original, Action<WindowEventData> fire) =>
        original.AddListener(data =>
        {
            (WindowState, PreWindowState) = (originalWindow.WindowState, originalWindow.PreWindowState);
            // The state is copied first, so listeners see it up to date; the data still names the
            // original window.
            fire(data);
        });
}
