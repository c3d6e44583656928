using System.Text.RegularExpressions;
using SkiaSharp;

namespace WindowBenchmarks;

/// <summary>
/// Counts what a frame draws by drawing it once more into a vector document, in which every image, text run, shape
/// or line that reaches the canvas becomes an element, and states and transforms do not.
/// </summary>
internal static partial class DrawCount
{
    public static int Of(MeasuredPlatform platform, Action runFrame)
    {
        using var document = new MemoryStream();
        using (var canvas = SKSvgCanvas.Create(SKRect.Create(Screen.Width, Screen.Height), document))
        {
            platform.Eavesdropper = canvas;
            runFrame();
        }

        var svg = System.Text.Encoding.UTF8.GetString(document.ToArray());
        return Element().Count(svg);
    }

    [GeneratedRegex("<(image|text|path|rect|line|circle|ellipse|polygon|polyline)\\b")]
    private static partial Regex Element();
}
