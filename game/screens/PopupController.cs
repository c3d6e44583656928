using Quarn.WindowSystem;

namespace UI;

/// <summary>Something whose window the window manager finds under an id.</summary>
public interface IHasWindowId
{
    static abstract string WindowId { get; }
}

/// <summary>Runs a popup that is made on first use and lasts as long as the scene.</summary>
public abstract class PopupController<TSelf> : NodalBehaviour where TSelf : PopupController<TSelf>, IHasWindowId
{
    public Window window = null!;

    public Window Window => window;

    public static TSelf GetWindow() => WindowManager.GetWindow(TSelf.WindowId)?.GetComponent<TSelf>()
        ?? throw new InvalidOperationException($"There is no window '{TSelf.WindowId}' with a {typeof(TSelf).Name}");

    public static TSelf OpenStatic()
    {
        var popup = GetWindow();
        popup.Open();
        return popup;
    }

    public virtual void Open() => window.Open();

    protected override void OnCreate()
    {
        var events = window.WindowEvents;
        events.OnOpen.AddListener(_ => OnOpen());

        // A tap on a moving popup was aimed at something else, as the second of a double tap is, and may cost coins.
        if (window.GetComponent<CanvasGroup>() is not { } controls) return;
        events.OnOpen.AddListener(_ => controls.Interactable = false);
        events.OnOpened.AddListener(_ => controls.Interactable = true);
        events.OnClose.AddListener(_ => controls.Interactable = false);
    }

    /// <summary>The window has begun to open, and has not been drawn yet.</summary>
    protected virtual void OnOpen() { }
}
