namespace Quarn.WindowSystem;

/// <summary>Registers a window with the manager; by default its own object's, under that object's name.</summary>
public sealed class AddToWindowManagerRuntime : Component
{
    public string? windowName;
    public Window? window;

    protected override void OnCreate() =>
        WindowManager.RegisterWindow(windowName ?? Name, window ?? GetComponent<Window>()!);
}
