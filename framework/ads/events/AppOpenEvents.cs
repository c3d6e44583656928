using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>What happens to app-open ads.</summary>
public sealed class AppOpenEvents : AdsEvents
{
    internal AppOpenEvents()
    {
        OnLoaded = StreamOf<OnAppOpenLoadedData>(CellEvent.Loaded);
        OnLoadFailed = StreamOf<OnAppOpenLoadFailedData>(CellEvent.LoadFailed);
        OnDisplayed = StreamOf<OnAppOpenDisplayedData>(CellEvent.Displayed);
        OnDisplayFailed = StreamOf<OnAppOpenDisplayFailedData>(CellEvent.DisplayFailed);
        OnClosed = StreamOf<OnAppOpenClosedData>(CellEvent.Closed);
    }

    public Subject<OnAppOpenLoadedData> OnLoaded { get; }
    public Subject<OnAppOpenLoadFailedData> OnLoadFailed { get; }
    public Subject<OnAppOpenDisplayedData> OnDisplayed { get; }
    public Subject<OnAppOpenDisplayFailedData> OnDisplayFailed { get; }
    public Subject<OnAppOpenClosedData> OnClosed { get; }
}

/// <summary>What becomes of requests for app-open ads.</summary>
public sealed class AppOpenPhaseEvents
    : AdsPhaseEvents<ValidateAppOpenResult, OnAfterValidateAppOpenData, OnAfterShowAppOpenData>;

/// <summary>A request for an app-open ad has been checked.</summary>
public sealed class OnAfterValidateAppOpenData(
    ValidateAppOpenResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterValidateData<ValidateAppOpenResult>(result, serviceId, placementName, parameters);

/// <summary>A request for an app-open ad has ended.</summary>
public sealed class OnAfterShowAppOpenData(
    ShowAppOpenResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterShowData<ShowAppOpenResult>(result, serviceId, placementName, parameters);

/// <summary>An app-open ad has loaded.</summary>
public sealed class OnAppOpenLoadedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An app-open ad could not be loaded.</summary>
public sealed class OnAppOpenLoadFailedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An app-open ad is on screen.</summary>
public sealed class OnAppOpenDisplayedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An app-open ad could not be displayed.</summary>
public sealed class OnAppOpenDisplayFailedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An app-open ad was closed.</summary>
public sealed class OnAppOpenClosedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);
