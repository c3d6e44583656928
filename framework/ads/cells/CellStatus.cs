namespace Quarn.AdsSystem;

/// <summary>The stages of every cell. Each format has its own names for the ones that it passes through.</summary>
internal enum CellStage
{
    Failed = -1,
    WaitToLoad,
    Loading,
    Loaded,
    Showing,
    Closed,
    Rewarded,
}

/// <summary>How far an interstitial has come.</summary>
public enum InterstitialAdsCellStatus
{
    Failed = -1,
    WaitToLoad,
    Loading,
    WaitToShow,
    Showing,
    ShowSuccess,
}

/// <summary>How far a rewarded ad has come.</summary>
public enum RewardedAdsCellStatus
{
    Failed = -1,
    WaitToLoad,
    Loading,
    WaitToShow,
    Showing,
    Skipped,
    Finished,
}

/// <summary>How far an app-open ad has come.</summary>
public enum AppOpenAdsCellStatus
{
    Failed = -1,
    WaitToLoad,
    Loading,
    WaitToShow,
    Showing,
    ShowSuccess,
}

/// <summary>How far a banner has come. A hiding one is loaded, but not on screen.</summary>
public enum BannerAdsCellStatus
{
    Failed = -1,
    WaitToLoad,
    Loading,
    Hiding,
    Showing,
}

/// <summary>How far a native ad has come.</summary>
public enum NativeAdsCellStatus
{
    Failed = -1,
    WaitToLoad,
    Loading,
    WaitToShow,
    Showing,
    ShowSuccess,
}
