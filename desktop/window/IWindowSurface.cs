using SkiaSharp;

namespace Desktop;

/// <summary>A way of getting pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Whether <see cref="EndFrame"/> waits for the display.</summary>
    bool HasVsync { get; }

    /// <summary>What the canvas draws on, where that is a GPU.</summary>
    GRContext? Gpu { get; }

    /// <summary>A canvas of this many pixels, or null when there is none to be had just now.</summary>
    SKCanvas? BeginFrame(SKSizeI size);

    void EndFrame();
}
