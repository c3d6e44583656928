using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The cell of a rewarded ad, which ends either with its reward or skipped, never both.</summary>
public abstract class RewardedAdsCell(AdsService adsService, AdsPlacement adsPlacement)
    : FullScreenAdsCell(AdsFormat.Rewarded, adsService, adsPlacement)
{
    /// <summary>Some networks report the reward just after the close.</summary>
    private const float LateRewardWait = 0.75f;

    /// <summary>An ad that lasted this long, that wait included, was watched out whatever the network says.</summary>
    private const float WatchedOutSeconds = 30.75f;

    private float timeStartShow;
    private volatile bool isEarnedRewarded;

    public RewardedAdsCellStatus AdsStatus { get => (RewardedAdsCellStatus)Stage; set => Stage = (CellStage)value; }

    private protected override AdsEvents? Events => AdsManager.Instance?.rewarded.Events;

    public void SetEarnedReward()
    {
        if (Stage == CellStage.Showing) isEarnedRewarded = true;
        else LogOutOfTurn(nameof(SetEarnedReward), CellStage.Showing);
    }

    private protected override void OnShowStarting() => timeStartShow = AdsManager.CurrentRealTime;

    private protected override bool TryClose()
    {
        if (Stage != CellStage.Showing) return false;
        if (isEarnedRewarded) Decide();
        else QuarnRx.RunActionDelayUnscaledTime(Decide, LateRewardWait);
        return true;
    }

    /// <summary>A close repeated during the wait leads here again, and finds the show already ended.</summary>
    private void Decide()
    {
        if (isEarnedRewarded || AdsManager.CurrentRealTime - timeStartShow >= WatchedOutSeconds)
            EmitEvent_OnEarnedReward();
        else
            TryEndShow(CellStage.Closed, CellEvent.Closed);
    }

    /// <summary>Ends the show as finished, unless it has ended already.</summary>
    private void EmitEvent_OnEarnedReward() => TryEndShow(CellStage.Rewarded, CellEvent.EarnedReward);
}
