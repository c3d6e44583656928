namespace Quarn.FacebookSystem;

/// <summary>The tracking switch of Facebook's own ad network.</summary>
public static class FbAdsTrackingManager
{
    /// <summary>Does nothing: this platform has no such switch.</summary>
    public static void SetTrackingEnabled(bool advertiserTrackingEnabled) { }
}
