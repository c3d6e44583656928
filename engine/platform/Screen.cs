namespace Quarn.Engine;

/// <summary>
/// The view in screen units, from the bottom left. They never change; drawing scales them to the window.
/// </summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static int RefreshRate => GameLoop.Platform.RefreshRate;
}
