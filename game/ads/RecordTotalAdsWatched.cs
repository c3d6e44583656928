/*
 * Subscribes to the after-show events of both ad formats once an ads manager exists, and adds one
 * to today's count for each qualifying result.
 */
using Quarn.AdsSystem;
using Quarn.RxSystem;
using Quarn.UserEventHistorySystem;

namespace Game.Ads;

/// <summary>Counts the interstitials seen and the rewarded ads watched out, in the user event history.</summary>
public sealed class RecordTotalAdsWatched : NodalBehaviour
{
    protected override void OnFirstFrame() => AdsManager.OnHasInstance(Subscribe);

    private static void CountInterstitial(OnAfterShowInterstitialData data)
    {
        // A skipped interstitial still counts, while a rewarded ad must finish.
        if (data.showResult is ShowInterstitialResult.Skipped or ShowInterstitialResult.Finished)
            UEHistory.PlusAmountToday(UEHLibrary.watch_inter_ads, 1);
    }

    private static void CountRewarded(OnAfterShowRewardedData data)
    {
        if (data.showResult == ShowRewardedResult.Finished) UEHistory.PlusAmountToday(UEHLibrary.watch_rewarded_ads, 1);
    }

    private void Subscribe()
    {
        // The manager may arrive after this object is destroyed, and subscribing would then tie
        // the handlers to a dead owner.
        if (IsDestroyed) return;
        AdsManager.Interstitial.PhaseEvents.OnAfterShow.SubscribeUntilDestroy(CountInterstitial, this);
        AdsManager.Rewarded.PhaseEvents.OnAfterShow.SubscribeUntilDestroy(CountRewarded, this);
    }
}
