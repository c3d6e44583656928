/*
 * Gives each ad format of the mediation SDK its factory: the CreateAdsCell overrides build the
 * matching cell for a placement. AdsService must be set before they run, which
 * AdsService.Initialize does through Adopt, and it must be an AppLovinAdsService because the
 * cell's link casts it.
 */
namespace Quarn.AdsSystem.AdsServices.AppLovin;

/// <summary>The mediation SDK's interstitials.</summary>
public sealed class AppLovinInterstitialAdsService : InterstitialAdsServiceQuickStart
{
    protected override InterstitialAdsCell CreateAdsCell(AdsPlacement placement) =>
        new AppLovinInterstitialAdsCell(AdsService, placement);
}

/// <summary>The mediation SDK's rewarded ads.</summary>
public sealed class AppLovinRewardedAdsService : RewardedAdsServiceQuickStart
{
    protected override RewardedAdsCell CreateAdsCell(AdsPlacement placement) =>
        new AppLovinRewardedAdsCell(AdsService, placement);
}

/// <summary>The mediation SDK's app-open ads.</summary>
public sealed class AppLovinAppOpenAdsService : AppOpenAdsServiceQuickStart
{
    protected override AppOpenAdsCell CreateAdsCell(AdsPlacement placement) =>
        new AppLovinAppOpenAdsCell(AdsService, placement);
}

/// <summary>The mediation SDK's banners.</summary>
public sealed class AppLovinBannerAdsService : BannerAdsServiceQuickStart
{
    /// <summary>
    /// Position and size are chosen per cell, unlike the other formats, which need only the
    /// placement.
    /// </summary>
    protected override BannerAdsCell CreateAdsCell(AdsPlacement placement, BannerPosition position, BannerSize size) =>
        new AppLovinBannerAdsCell(AdsService, placement, position, size);
}
