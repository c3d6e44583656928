using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>What happens to native ads.</summary>
public sealed class NativeEvents : AdsEvents
{
    internal NativeEvents()
    {
        OnLoaded = StreamOf<OnNativeLoadedData>(CellEvent.Loaded);
        OnLoadFailed = StreamOf<OnNativeLoadFailedData>(CellEvent.LoadFailed);
    }

    public Subject<OnNativeLoadedData> OnLoaded { get; }
    public Subject<OnNativeLoadFailedData> OnLoadFailed { get; }
}

/// <summary>What becomes of requests for native ads.</summary>
public sealed class NativePhaseEvents
    : AdsPhaseEvents<ValidateNativeResult, OnAfterValidateNativeData, OnAfterShowNativeData>;

/// <summary>A request for a native ad has been checked.</summary>
public sealed class OnAfterValidateNativeData(
    ValidateNativeResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterValidateData<ValidateNativeResult>(result, serviceId, placementName, parameters);

/// <summary>A request for a native ad has ended.</summary>
public sealed class OnAfterShowNativeData(
    ShowNativeResult result, string? serviceId, string? placementName, AdsParameters? parameters)
    : OnAfterShowData<ShowNativeResult>(result, serviceId, placementName, parameters);

/// <summary>A native ad has loaded.</summary>
public sealed class OnNativeLoadedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);

/// <summary>A native ad could not be loaded.</summary>
public sealed class OnNativeLoadFailedData(AdsService service, AdsPlacement placement, AdsParameters? parameters)
    : AdsCellEventDataBase(service, placement, parameters);
