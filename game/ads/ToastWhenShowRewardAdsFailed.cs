using Quarn.AdsSystem;
using Quarn.RxSystem;
using Quarn.ToastSystem;

namespace Game.Ads;

/// <summary>Tells a player who asked for a rewarded ad that there was none to show.</summary>
public sealed class ToastWhenShowRewardAdsFailed : NodalBehaviour
{
    public string message_L_key = "notify ads not available";

    protected override void OnFirstFrame() => AdsManager.OnHasInstance(() =>
    {
        if (!IsDestroyed) AdsManager.Rewarded.PhaseEvents.OnAfterShow.SubscribeUntilDestroy(OnAfterShow, this);
    });

    private void OnAfterShow(OnAfterShowRewardedData data)
    {
        if (data.showResult is ShowRewardedResult.NoAdsServiceReady or ShowRewardedResult.Failed)
            ToastMultiple.Show_L(message_L_key);
    }
}
