namespace Quarn.WindowSystem;

/// <summary>Where a window stands between closed and opened.</summary>
public enum WindowState
{
    /// <summary>Never opened or closed yet.</summary>
    Null = -1,
    Opening,
    Opened,
    Closing,
    Closed,
}
