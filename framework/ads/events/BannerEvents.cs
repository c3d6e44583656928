/*
 * Defines the streams and records through which banners report. BannerEvents covers the ads
 * themselves: a cell emits a CellEvent, and the emitter that StreamOf registered for it builds the
 * matching record and sends it on. BannerPhaseEvents covers requests, once when checked and once
 * when ended. The records are created by reflection from a list of arguments, so a changed
 * constructor signature still compiles but fails when the event is emitted.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>What happens to banners.</summary>
public sealed class BannerEvents : AdsEvents
{
    /// <summary>
    /// Registers four events only. Emitting DisplayFailed or EarnedReward for a banner would throw
    /// KeyNotFoundException, as Emit looks the event up without a fallback.
    /// </summary>
    internal BannerEvents()
    {
        OnLoaded = StreamOf<OnBannerLoadedData>(CellEvent.Loaded);
        OnLoadFailed = StreamOf<OnBannerLoadFailedData>(CellEvent.LoadFailed);
        // For a banner, displayed means expanded and closed means collapsed, so neither has to be
        // the end of the ad.
        OnDisplayed = StreamOf<OnBannerDisplayedData>(CellEvent.Displayed);
        OnClosed = StreamOf<OnBannerClosedData>(CellEvent.Closed);
    }

    public Subject<OnBannerLoadedData> OnLoaded { get; }
    public Subject<OnBannerLoadFailedData> OnLoadFailed { get; }
    public Subject<OnBannerDisplayedData> OnDisplayed { get; }
    public Subject<OnBannerClosedData> OnClosed { get; }
}

/// <summary>What becomes of requests for banners.</summary>
public sealed class BannerPhaseEvents
    : AdsPhaseEvents<ValidateBannerResult, OnAfterValidateBannerData, OnAfterShowBannerData>;

/// <summary>A request for a banner has been checked.</summary>
public sealed class OnAfterValidateBannerData(
    ValidateBannerResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterValidateData<ValidateBannerResult>(result, serviceId, placementName, parameters);

/// <summary>A request for a banner has ended.</summary>
public sealed class OnAfterShowBannerData(
    ShowBannerResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterShowData<ShowBannerResult>(result, serviceId, placementName, parameters);

/// <summary>A banner has loaded.</summary>
public sealed class OnBannerLoadedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A banner could not be loaded.</summary>
public sealed class OnBannerLoadFailedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A banner has expanded.</summary>
public sealed class OnBannerDisplayedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A banner has collapsed.</summary>
public sealed class OnBannerClosedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);
