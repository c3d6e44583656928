using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>What happens to rewarded ads.</summary>
public sealed class RewardedEvents : AdsEvents
{
    internal RewardedEvents()
    {
        OnLoaded = StreamOf<OnRewardedLoadedData>(CellEvent.Loaded);
        OnLoadFailed = StreamOf<OnRewardedLoadFailedData>(CellEvent.LoadFailed);
        OnDisplayed = StreamOf<OnRewardedDisplayedData>(CellEvent.Displayed);
        OnDisplayFailed = StreamOf<OnRewardedDisplayFailedData>(CellEvent.DisplayFailed);
        OnClosed = StreamOf<OnRewardedClosedData>(CellEvent.Closed);
        OnEarnedReward = StreamOf<OnEarnedRewardData>(CellEvent.EarnedReward);
    }

    public Subject<OnRewardedLoadedData> OnLoaded { get; }
    public Subject<OnRewardedLoadFailedData> OnLoadFailed { get; }
    public Subject<OnRewardedDisplayedData> OnDisplayed { get; }
    public Subject<OnRewardedDisplayFailedData> OnDisplayFailed { get; }
    public Subject<OnRewardedClosedData> OnClosed { get; }
    public Subject<OnEarnedRewardData> OnEarnedReward { get; }
}

/// <summary>What becomes of requests for rewarded ads.</summary>
public sealed class RewardedPhaseEvents
    : AdsPhaseEvents<ValidateRewardedResult, OnAfterValidateRewardedData, OnAfterShowRewardedData>;

/// <summary>A request for a rewarded ad has been checked.</summary>
public sealed class OnAfterValidateRewardedData(
    ValidateRewardedResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterValidateData<ValidateRewardedResult>(result, serviceId, placementName, parameters);

/// <summary>A request for a rewarded ad has ended.</summary>
public sealed class OnAfterShowRewardedData(
    ShowRewardedResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterShowData<ShowRewardedResult>(result, serviceId, placementName, parameters);

/// <summary>A rewarded ad has loaded.</summary>
public sealed class OnRewardedLoadedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A rewarded ad could not be loaded.</summary>
public sealed class OnRewardedLoadFailedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A rewarded ad is on screen.</summary>
public sealed class OnRewardedDisplayedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A rewarded ad could not be displayed.</summary>
public sealed class OnRewardedDisplayFailedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A rewarded ad was closed without earning its reward.</summary>
public sealed class OnRewardedClosedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A rewarded ad was closed, and has earned its reward.</summary>
public sealed class OnEarnedRewardData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);
