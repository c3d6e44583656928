namespace Quarn.AdsSystem;

/// <summary>How a request for an interstitial ended. One that closes normally ends as skipped.</summary>
public enum ShowInterstitialResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Failed,
    Skipped,
    Finished,
}

/// <summary>How a request for a rewarded ad ended. Only a finished one earns the reward.</summary>
public enum ShowRewardedResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Failed,
    Skipped,
    Finished,
}

/// <summary>How a request for an app-open ad ended.</summary>
public enum ShowAppOpenResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Failed,
    Success,
}

/// <summary>How a request for a banner ended. A successful one stays on screen until it is hidden.</summary>
public enum ShowBannerResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Failed,
    Success,
}

/// <summary>How a request for a native ad ended.</summary>
public enum ShowNativeResult
{
    Null = -1,
    NotEnoughCondition,
    NoAdsServiceReady,
    Failed,
    Success,
}
