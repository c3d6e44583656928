namespace Quarn.WindowSystem;

/// <summary>Lets a scene's buttons open and close windows by id.</summary>
public sealed class WindowManagerMethodShortcut : Component
{
    public void OpenWindow(string windowName) => WindowManager.OpenWindow(windowName);

    public void CloseWindow(string windowName) => WindowManager.CloseWindow(windowName);
}
