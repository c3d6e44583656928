namespace Desktop;

/// <summary>The display of the desktop that the game was started on, and the drivers of SDL that show on it.</summary>
internal static class DesktopDisplay
{
    /// <summary>Whether the desktop names a display that a window or a box could appear on.</summary>
    public static bool IsNamed(Func<string, string?> variable) =>
        !IsUnixDesktop || !string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));

    /// <summary>Left to itself, SDL ends up with a driver that shows nothing, and the game would run unseen.</summary>
    public static void ChooseDriver()
    {
        if (!IsUnixDesktop) return;
        var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
    }

    private static bool IsUnixDesktop => OperatingSystem.IsLinux();
}
