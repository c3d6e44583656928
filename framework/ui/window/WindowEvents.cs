namespace Quarn.WindowSystem;

/// <summary>The payload of every window event.</summary>
public sealed class WindowEventData(Window window, Dictionary<object, object>? parameters)
{
    public readonly Window window = window;
    public readonly Dictionary<object, object>? parameters = parameters;

    public static WindowEventData CloneEventData(WindowEventData eventData, Window newWindow) =>
        new(newWindow, eventData.parameters);
}

/// <summary>A window's events whose listeners stay until they are removed.</summary>
public sealed class WindowEvents
{
    public SceneEvent<WindowEventData> OnOpen { get; } = new();
    public SceneEvent<WindowEventData> OnOpened { get; } = new();
    public SceneEvent<WindowEventData> OnClose { get; } = new();
    public SceneEvent<WindowEventData> OnClosed { get; } = new();
}

/// <summary>A window's callbacks that are emptied once their event has fired.</summary>
public sealed class WindowEventsOnce
{
    public Action<WindowEventData>? OnOpen;
    public Action<WindowEventData>? OnOpened;
    public Action<WindowEventData>? OnClose;
    public Action<WindowEventData>? OnClosed;
}
