/*
 * Turns the phase events of the ad manager into analytics events. Subscribe waits until the
 * manager is initialized, then ties each phase to one report through Track, whose predicate
 * decides which results count. Paid impressions carry their data on to the revenue event.
 */
using Game.Analytics;
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.RxSystem;

namespace Game.Ads;

/// <summary>Reports ad attempts, shows and revenue. An allowed request is an attempt even with no ad ready.</summary>
public sealed class TrackingAds_Velmo : NodalBehaviour
{
    protected override void OnFirstFrame() => AdsManager.OnInitialized(Subscribe);

    private void Subscribe()
    {
        // The manager may finish initializing after this object is gone, and the subscriptions
        // below need a living owner to end with.
        if (IsDestroyed) return;
        var (interstitial, rewarded) = (AdsManager.Interstitial.PhaseEvents, AdsManager.Rewarded.PhaseEvents);
        // Relies on the order of the enum's members: results declared before NoAdsServiceReady are
        // not counted, so reordering them changes the numbers.
        Track(interstitial.OnAfterValidate, AnalyticsLogEventLibrary.CallShowInter,
            data => data.validateResult >= ValidateInterstitialResult.NoAdsServiceReady);
        Track(interstitial.OnAfterShow, AnalyticsLogEventLibrary.ShowInter,
            data => data.showResult is ShowInterstitialResult.Skipped or ShowInterstitialResult.Finished);
        Track(rewarded.OnAfterValidate, AnalyticsLogEventLibrary.CallShowRewarded,
            data => data.validateResult >= ValidateRewardedResult.NoAdsServiceReady);
        Track(rewarded.OnAfterShow, AnalyticsLogEventLibrary.ShowRewarded,
            data => data.showResult is ShowRewardedResult.Skipped or ShowRewardedResult.Finished);
        Track(AdsManager.AppOpen.PhaseEvents.OnAfterShow, AnalyticsLogEventLibrary.ShowAppOpenAds,
            data => data.showResult == ShowAppOpenResult.Success);
        // With no AppLovin service, the whole chain is skipped and no revenue is reported.
        AdsManager.GetAdsService<AppLovinAdsService>()?.OnPaid
            .SubscribeUntilDestroy(AnalyticsLogEventLibrary.AdImpression, this);
    }

    private void Track<T>(Subject<T> phase, Action report, Func<T, bool> counts) => phase.SubscribeUntilDestroy(
        data =>
        {
            if (counts(data)) report();
        },
        this);
}
