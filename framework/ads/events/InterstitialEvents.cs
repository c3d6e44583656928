/*
 * Defines the streams and records through which interstitials report. InterstitialAdsCell takes
 * its Events from the AdsManager's interstitial manager, and what it emits there reaches the
 * stream registered for that CellEvent. InterstitialPhaseEvents reports on requests instead, and a
 * refused one has a null network and placement. The records add no members to their bases, so a
 * listener tells them apart by type alone.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>What happens to interstitials.</summary>
public sealed class InterstitialEvents : AdsEvents
{
    /// <summary>
    /// Each event needs its own call: StreamOf stores one emitter per CellEvent, so a second call
    /// for the same event would replace the first and leave its stream silent. EarnedReward has no
    /// stream here, and emitting it would throw.
    /// </summary>
    internal InterstitialEvents()
    {
        OnLoaded = StreamOf<OnInterstitialLoadedData>(CellEvent.Loaded);
        OnLoadFailed = StreamOf<OnInterstitialLoadFailedData>(CellEvent.LoadFailed);
        OnDisplayed = StreamOf<OnInterstitialDisplayedData>(CellEvent.Displayed);
        // The record carries the service, placement and parameters but not the error message,
        // which SetAdsDisplayFailed passes to Fail as text.
        OnDisplayFailed = StreamOf<OnInterstitialDisplayFailedData>(CellEvent.DisplayFailed);
        OnClosed = StreamOf<OnInterstitialClosedData>(CellEvent.Closed);
    }

    public Subject<OnInterstitialLoadedData> OnLoaded { get; }
    public Subject<OnInterstitialLoadFailedData> OnLoadFailed { get; }
    public Subject<OnInterstitialDisplayedData> OnDisplayed { get; }
    public Subject<OnInterstitialDisplayFailedData> OnDisplayFailed { get; }
    /// <summary>
    /// Emitted only after the cell has moved from Showing to Closed, so a listener that reads the
    /// cell's stage no longer finds it showing.
    /// </summary>
    public Subject<OnInterstitialClosedData> OnClosed { get; }
}

/// <summary>What becomes of requests for interstitials.</summary>
public sealed class InterstitialPhaseEvents
    : AdsPhaseEvents<ValidateInterstitialResult, OnAfterValidateInterstitialData, OnAfterShowInterstitialData>;

/// <summary>A request for an interstitial has been checked.</summary>
public sealed class OnAfterValidateInterstitialData(
    ValidateInterstitialResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterValidateData<ValidateInterstitialResult>(result, serviceId, placementName, parameters);

/// <summary>A request for an interstitial has ended.</summary>
public sealed class OnAfterShowInterstitialData(
    ShowInterstitialResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterShowData<ShowInterstitialResult>(result, serviceId, placementName, parameters);

/// <summary>An interstitial has loaded.</summary>
public sealed class OnInterstitialLoadedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An interstitial could not be loaded.</summary>
public sealed class OnInterstitialLoadFailedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An interstitial is on screen.</summary>
public sealed class OnInterstitialDisplayedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An interstitial could not be displayed.</summary>
public sealed class OnInterstitialDisplayFailedData(
    AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>An interstitial was closed.</summary>
public sealed class OnInterstitialClosedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);
