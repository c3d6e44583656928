namespace Quarn.AdsSystem;

/// <summary>Whether a request for an interstitial reached a network. Pending means that another ad is on.</summary>
public enum ValidateInterstitialResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Success,
    SuccessButFailedOnShow,
}

/// <summary>Whether a request for a rewarded ad reached a network.</summary>
public enum ValidateRewardedResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Success,
    SuccessButFailedOnShow,
}

/// <summary>Whether a request for an app-open ad reached a network.</summary>
public enum ValidateAppOpenResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Success,
    SuccessButFailedOnShow,
}

/// <summary>Whether a request for a banner is going to a network.</summary>
public enum ValidateBannerResult
{
    Null = -1,
    Pending,
    NotEnoughCondition,
    NoAdsServiceReady,
    Success,
}

/// <summary>Whether a request for a native ad reached a network.</summary>
public enum ValidateNativeResult
{
    Null = -1,
    NotEnoughCondition,
    NoAdsServiceReady,
    Success,
    SuccessButFailedOnShow,
}
