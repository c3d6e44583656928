namespace Quarn.AdsSystem;

/// <summary>The part of the ads manager that serves one format.</summary>
public abstract class SubAdsManager
{
    /// <summary>A time stamp so far in the past that no pacing rule minds it.</summary>
    private protected const float Never = -999;

    public AdsManager AdsManager { get; internal set; } = null!;

    public abstract void LoadAllPlacementNotReady();
}
