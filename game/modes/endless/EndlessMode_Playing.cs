using Game.Analytics;
using Quarn.AdsSystem;
using Quarn.RxSystem;

namespace GameControllerSystem;

/// <summary>Scores strikes, collects coins, and breaks for an ad now and then.</summary>
public sealed class EndlessMode_Playing : PlayingState<EndlessMode>
{
    /// <summary>In real time. It lets the player see the round score before the ad comes.</summary>
    private const float AdBreakDelay = 1;

    private bool isShowingAds;

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        CastedOwner.scoreToCoinManager.ResetProgress();
        CastedOwner.coinCollectedDisplayer.ResetDisplayer();
        CastedOwner.totalCoinCollected = 0;
    }

    protected override void OnStrike()
    {
        var mode = CastedOwner;
        mode.SetScore(mode.currentScore + 1);
        mode.scoreToCoinManager.IncreaseScore(1, out var isFull);
        if (isFull)
        {
            mode.totalCoinCollected += mode.scoreToCoinManager.coinRewardAmount;
            mode.coinCollectedDisplayer.PlusWithEffect(mode.scoreToCoinManager.coinRewardAmount);
        }

        var interval = GameConfigLibrary.showInterPerScore;
        if (interval != 0 && mode.currentScore % interval == 0) StartRoutine(AdBreakTimeline());
    }

    protected override void OnRelease()
    {
        if (!isShowingAds) base.OnRelease();
    }

    private IEnumerator AdBreakTimeline()
    {
        yield return new WaitForSecondsRealtime(AdBreakDelay);
        var (ads, player, hint) = (AdsManager.Interstitial, CastedOwner.klakkaPlayer, CastedOwner.tutorialContinuePlay);
        if (FsmGraph.CurrentState != State || isShowingAds) yield break;
        if (!ads.IsAnyReady() || !ads.IsEnoughConditionShow()) yield break;

        isShowingAds = true;
        // Balls that still wait from an earlier break have no motion, and saving that would lose what they had.
        if (!hint.ActiveSelf) player.Klakka.FreezeSaveVelocityAllBall();
        player.SetEnable(false);
        yield return ads.Show("endless_mode", "reach_score");

        isShowingAds = false;
        hint.Transform.Position = player.Klakka.Position;
        hint.SetActive(true);
        player.SetEnable(true);
        player.onStartHoldKlakka.SubscribeOnceUntilDestroy(() => hint.SetActive(false), this);
    }
}
