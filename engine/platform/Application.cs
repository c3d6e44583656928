using System.Reflection;

namespace Quarn.Engine;

/// <summary>The running program.</summary>
public static class Application
{
    public static string ProductName =>
        typeof(Application).Assembly.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

    public static string Version => typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where the player's files live.</summary>
    public static string DataFolder => GameLoop.Platform.DataFolder;

    /// <summary>The most frames a second that the platform runs; 0 lifts the limit.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Has the next frame first draw each kind of paint and shape out of sight, so that the GPU builds its programs then,
    /// and not in the first frame of each screen; and rasterise the pictures of these objects, which are about to show,
    /// at the sizes that they have. It is slow: ask for it while the screen stands still.
    /// </summary>
    public static void PrepareGraphics(params SceneObject[] shownNext) => GpuWarmUp.Ask(shownNext);

    /// <summary>Opens a web address in the browser. Anything else could start a program, so it is refused.</summary>
    public static void OpenUrl(string address)
    {
        if (IsWebAddress(address)) GameLoop.Platform.OpenUrl(new Uri(address));
        else Log.Error($"Cannot open '{address}': it is not an http or https address");
    }

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
