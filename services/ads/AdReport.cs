namespace Quarn.Services.Ads;

/// <summary>One thing that happened to the ad of one unit.</summary>
public sealed record AdReport(AdUnitFormat Format, string AdUnitId, AdReportKind Kind)
{
    /// <summary>Comes with the two failures.</summary>
    public AdError? Error { get; init; }

    /// <summary>Comes with a received reward.</summary>
    public AdReward? Reward { get; init; }

    /// <summary>Comes with every report of an ad that has loaded.</summary>
    public AdInfo? Info { get; init; }
}

/// <summary>What can happen to an ad.</summary>
public enum AdReportKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    RewardReceived,
    Hidden,
    BannerExpanded,
    BannerCollapsed,
}

/// <summary>Who served an ad, and what its impression earned in US dollars.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitId, string FormatName, double Revenue);

/// <summary>The reward that the SDK's own settings attach to an ad.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>Why an ad was not loaded or not displayed.</summary>
public sealed record AdError(AdErrorCode Code, string Message);

/// <summary>The kinds of <see cref="AdError"/>.</summary>
public enum AdErrorCode
{
    NoFill,
    NotLoaded,
    ScreenInUse,
}
