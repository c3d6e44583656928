using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The service of a format whose ads are loaded ahead of their show.</summary>
public abstract class PreloadingAdsService(AdsFormat format) : FormatAdsService(format)
{
    public virtual void Load(string placementName) => ReportNotSupported();

    public override void LoadAllPlacementNotReady()
    {
        // This runs every few seconds, and a load leaves the placements as they are, so they need no copy of ours.
        if (NamedPlacements is not { } placements) return;
        for (var i = 0; i < placements.Count; i++) LoadIfNotReady(placements[i].name);
    }

    internal void LoadIfNotReady(string placementName)
    {
        if (!IsReady(placementName)) Load(placementName);
    }
}

/// <summary>The service of a format that takes the whole screen.</summary>
public abstract class FullScreenAdsService<TResult>(AdsFormat format) : PreloadingAdsService(format)
    where TResult : struct, Enum
{
    /// <summary>The token always ends with a result, possibly before this returns.</summary>
    public virtual WaitToken<TResult> Show(string placementName, AdsParameters? parameters) =>
        NotSupported(Outcome.Failed.AsToken<TResult>());
}

/// <summary>A network's interstitials.</summary>
public abstract class InterstitialAdsService() : FullScreenAdsService<ShowInterstitialResult>(AdsFormat.Interstitial);

/// <summary>A network's rewarded ads.</summary>
public abstract class RewardedAdsService() : FullScreenAdsService<ShowRewardedResult>(AdsFormat.Rewarded);

/// <summary>A network's app-open ads.</summary>
public abstract class AppOpenAdsService() : FullScreenAdsService<ShowAppOpenResult>(AdsFormat.AppOpen);

/// <summary>A network's native ads.</summary>
public abstract class NativeAdsService() : PreloadingAdsService(AdsFormat.Native)
{
    public virtual WaitToken<ShowNativeResult> Show(
        string placementName, NativeLayout layout, AdsParameters? parameters) =>
        NotSupported(Outcome.Failed.AsToken<ShowNativeResult>());
}
