/*
 * Keeps full-screen ads from overlapping and stamps the times of their shows. The Show overloads
 * lead to FormatAdsManager.Request, which asks BusyMessage first and, once a placement is chosen,
 * runs OnShowStarting, the network's show and then OnShowEnding. The managers for each format
 * supply the service to use, their own events and the results that count as successes.
 */
using Quarn.AdsSystem.Core;
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The manager of a format that takes the whole screen, which only one ad may have at a time.</summary>
public abstract class FullScreenAdsManager<TResult>(
    AdsFormat format, Func<AdsService, FullScreenAdsService<TResult>> serviceOf, params TResult[] successes)
    : PreloadingAdsManager<FullScreenAdsService<TResult>, TResult>(format, serviceOf)
    where TResult : struct, Enum
{
    public bool IsShowing { get; private set; }
    public float LastRealTimeStartShow { get; private set; } = Never;
    public float LastRealTimeEndShow { get; private set; } = Never;
    /// <summary>
    /// A failed show moves LastRealTimeEndShow but not this one.
    /// </summary>
    public float LastRealTimeEndShowSuccess { get; private set; } = Never;

    /// <summary>
    /// Asks the ads manager and not just this object's IsShowing, so an ad of another full-screen
    /// format can block this one.
    /// </summary>
    private protected override string? BusyMessage =>
        AdsManager.IsShowingAnyFullScreenAds() ? "Another ads is showing" : null;

    /// <summary>Shows the named placement, or any if the name is blank. A refusal ends the token at once.</summary>
    public WaitToken<TResult> Show(string? placementName = null, AdsParameters? parameters = null) =>
        Request(placementName, parameters, (service, name) => service.Show(name, parameters));

    public WaitToken<TResult> Show(AdsParameters? parameters) => Show(null, parameters);

    public WaitToken<TResult> Show(string? placementName, string? where, string? reason) =>
        Show(placementName, ParametersWhereReason.CreateIfAny(where, reason));

    public WaitToken<TResult> Show(string? where, string? reason) => Show(null, where, reason);

    /// <summary>
    /// Runs before the network is asked, so IsShowing also covers the wait for the ad to appear.
    /// </summary>
    private protected override void OnShowStarting(string placementName) =>
        (IsShowing, LastRealTimeStartShow) = (true, AdsManager.CurrentRealTime);

    /// <summary>
    /// Runs for a network that threw as well, because the base turns the exception into a Failed
    /// token. Otherwise IsShowing would stay true.
    /// </summary>
    private protected override void OnShowEnding(TResult result)
    {
        LastRealTimeEndShow = AdsManager.CurrentRealTime;
        // Skipped counts as well as Finished for interstitials and rewarded ads, while app-open
        // ads count only Success.
        if (successes.Contains(result)) LastRealTimeEndShowSuccess = LastRealTimeEndShow;
        // Cleared before the base announces the end, so listeners no longer see this show as
        // running.
        IsShowing = false;
    }
}

/// <summary>Shows interstitials.</summary>
public sealed class InterstitialAdsManager() : FullScreenAdsManager<ShowInterstitialResult>(
    AdsFormat.Interstitial, network => network.Interstitial,
    ShowInterstitialResult.Skipped, ShowInterstitialResult.Finished)
{
    public InterstitialPhaseEvents PhaseEvents { get; } = new();
    public InterstitialEvents Events { get; } = new();

    private protected override IPhaseEmitter Phases => PhaseEvents;
}

/// <summary>Shows rewarded ads. Paying the reward of a finished one is up to the caller.</summary>
public sealed class RewardedAdsManager() : FullScreenAdsManager<ShowRewardedResult>(
    AdsFormat.Rewarded, network => network.Rewarded, ShowRewardedResult.Skipped, ShowRewardedResult.Finished)
{
    public RewardedPhaseEvents PhaseEvents { get; } = new();
    public RewardedEvents Events { get; } = new();

    private protected override IPhaseEmitter Phases => PhaseEvents;
}

/// <summary>Shows app-open ads.</summary>
public sealed class AppOpenAdsManager() : FullScreenAdsManager<ShowAppOpenResult>(
    AdsFormat.AppOpen, network => network.AppOpen, ShowAppOpenResult.Success)
{
    public AppOpenPhaseEvents PhaseEvents { get; } = new();
    public AppOpenEvents Events { get; } = new();

    private protected override IPhaseEmitter Phases => PhaseEvents;
}
