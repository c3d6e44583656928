using Quarn.AdsSystem.Core;
using NativeToken = Quarn.RxSystem.WaitToken<Quarn.AdsSystem.ShowNativeResult>;

namespace Quarn.AdsSystem;

/// <summary>Has layouts filled with native ads, any number at a time.</summary>
public sealed class NativeAdsManager()
    : PreloadingAdsManager<NativeAdsService, ShowNativeResult>(AdsFormat.Native, network => network.Native)
{
    public NativePhaseEvents PhaseEvents { get; } = new();
    public NativeEvents Events { get; } = new();

    private protected override IPhaseEmitter Phases => PhaseEvents;

    /// <summary>Fills the layout from the named placement, or from any if the name is blank.</summary>
    public NativeToken Show(string? placementName, NativeLayout layout, AdsParameters? parameters = null) =>
        Request(placementName, parameters, (service, name) => service.Show(name, layout, parameters));

    public NativeToken Show(string? placementName, NativeLayout layout, string? where, string? reason) =>
        Show(placementName, layout, ParametersWhereReason.CreateIfAny(where, reason));

    public NativeToken Show(NativeLayout layout, AdsParameters? parameters = null) => Show(null, layout, parameters);

    public NativeToken Show(NativeLayout layout, string? where, string? reason) => Show(null, layout, where, reason);
}
