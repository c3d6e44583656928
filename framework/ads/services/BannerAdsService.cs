using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>A network's banners. A placement is ready when it can take one.</summary>
public abstract class BannerAdsService() : FormatAdsService(AdsFormat.Banner)
{
    public override void LoadAllPlacementNotReady()
    {
        // A banner is made when it is shown.
    }

    public virtual WaitToken<ShowBannerResult> Show(
        string placementName, BannerPosition position, BannerSize size, AdsParameters? parameters) =>
        NotSupported(Outcome.Failed.AsToken<ShowBannerResult>());

    public virtual void Hide(string placementName) { }

    public virtual void HideAll()
    {
        AdsErrorLogger.stopLogNotSupportAds = true;
        var names = GetListPlacementName();
        AdsErrorLogger.stopLogNotSupportAds = false;
        names.ForEach(Hide);
    }
}
