namespace Quarn.AdsSystem;

/// <summary>The service of a network without interstitials.</summary>
public sealed class InterstitialAdsService_NotSupport : InterstitialAdsService;

/// <summary>The service of a network without rewarded ads.</summary>
public sealed class RewardedAdsService_NotSupport : RewardedAdsService;

/// <summary>The service of a network without app-open ads.</summary>
public sealed class AppOpenAdsService_NotSupport : AppOpenAdsService;

/// <summary>The service of a network without banners.</summary>
public sealed class BannerAdsService_NotSupport : BannerAdsService;

/// <summary>The service of a network without native ads.</summary>
public sealed class NativeAdsService_NotSupport : NativeAdsService;
