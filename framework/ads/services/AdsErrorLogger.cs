namespace Quarn.AdsSystem;

/// <summary>The one place to which requests for a format that a network lacks are reported.</summary>
public static class AdsErrorLogger
{
    /// <summary>Raised around calls whose reports are to be muted.</summary>
    public static bool stopLogNotSupportAds;

    public static void NotSupportAdsFormat(string? adsServiceId, AdsFormat adsFormat)
    {
        // Silent on purpose: the managers ask every network for every format, every few seconds.
    }
}
