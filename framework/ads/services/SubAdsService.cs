namespace Quarn.AdsSystem;

/// <summary>The part of a network that serves one format.</summary>
public abstract class SubAdsService
{
    public AdsService AdsService { get; internal set; } = null!;

    public abstract void LoadAllPlacementNotReady();
}
