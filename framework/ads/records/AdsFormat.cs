namespace Quarn.AdsSystem;

/// <summary>The kinds of ad.</summary>
public enum AdsFormat
{
    Banner,
    Interstitial,
    Rewarded,
    Native,
    AppOpen,
}

internal static class AdsFormatExtension
{
    /// <summary>The format's name in log lines, such as "appOpen".</summary>
    public static string Word(this AdsFormat format)
    {
        var name = format.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
