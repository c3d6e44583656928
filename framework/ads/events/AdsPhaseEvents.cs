using Quarn.AdsSystem.Core;
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The two streams on which a format manager reports every request, whether or not it was refused.</summary>
public abstract class AdsPhaseEvents<TValidateResult, TValidated, TShown> : IPhaseEmitter
    where TValidateResult : struct, Enum
    where TValidated : OnAfterValidateData<TValidateResult>
    where TShown : AdsEventDataBase
{
    public Subject<TValidated> OnAfterValidate { get; } = new();
    public Subject<TShown> OnAfterShow { get; } = new();

    void IPhaseEmitter.EmitValidated(Outcome outcome, AdsReadyData? ad, AdsParameters? parameters) =>
        OnAfterValidate.Emit(Record<TValidated>(outcome.As<TValidateResult>(), ad, parameters));

    void IPhaseEmitter.EmitShown(Enum result, AdsReadyData? ad, AdsParameters? parameters) =>
        OnAfterShow.Emit(Record<TShown>(result, ad, parameters));

    private static T Record<T>(Enum result, AdsReadyData? ad, AdsParameters? parameters) where T : AdsEventDataBase =>
        AdsEventDataBase.Create<T>(result, ad?.AdsServiceId, ad?.placementName, parameters);
}

/// <summary>A request has been refused, or given to the network and placement named here.</summary>
public abstract class OnAfterValidateData<TResult>(
    TResult result, string? serviceId, string? placementName, AdsParameters? parameters) : AdsEventDataBase(parameters)
{
    public TResult validateResult = result;
    public string? adsServiceIdWillShow = serviceId;
    public string? adsPlacementNameWillShow = placementName;
}

/// <summary>A request has ended. A refused one names no network or placement.</summary>
public abstract class OnAfterShowData<TResult>(
    TResult result, string? serviceId, string? placementName, AdsParameters? parameters) : AdsEventDataBase(parameters)
{
    public TResult showResult = result;
    public string? adsServiceIdShowed = serviceId;
    public string? adsPlacementNameShowed = placementName;
}

internal interface IPhaseEmitter
{
    void EmitValidated(Outcome outcome, AdsReadyData? ad, AdsParameters? parameters);

    void EmitShown(Enum result, AdsReadyData? ad, AdsParameters? parameters);
}
