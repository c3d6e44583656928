/*
 * Drives an endless run from the lobby to its result. The playing state turns each strike into
 * score and, through the coin bar, into a running coin total. At set scores it also starts a
 * routine that pauses the run for an ad. The lose state then reads that score and total from the
 * shared mode object, saves them and fills the popup. The total is only a tally during the run,
 * and nothing reaches the player's money before Settle.
 */
using DataSystem;
using DataSystem.Money;
using DataSystem.OpenGame;
using Game.Analytics;
using Quarn.AdsSystem;
using Quarn.RxSystem;
using UI;

namespace GameControllerSystem;

/// <inheritdoc/>
public sealed class EndlessMode_Lobby : LobbyState<EndlessMode>
{
    protected override void CountRun()
    {
        // Raised before it is reported, so the first run is sent as one more than the stored
        // count. Settle reads the same count later, which gives the start and end reports of a run
        // the same number.
        EndlessModeDI.IncreasePlayedCount();
        AnalyticsLogEventLibrary.StartPlayEndlessMode(EndlessModeDI.PlayedCount);
    }
}

/// <inheritdoc/>
public sealed class EndlessMode_PrePlaying : PrePlayingState<EndlessMode>;

/// <summary>Scores strikes, collects coins, and breaks for an ad now and then.</summary>
public sealed class EndlessMode_Playing : PlayingState<EndlessMode>
{
    /// <summary>In real time. It lets the player see the round score before the ad comes.</summary>
    private const float AdBreakDelay = 1;

    /// <summary>
    /// True from just before the ad is requested until it has ended. It keeps a second break from
    /// starting and a release from ending the run.
    /// </summary>
    private bool isShowingAds;

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        // The bar, the displayer and the total start together from zero. The total is what Settle
        // pays, so a leftover would be paid again.
        CastedOwner.scoreToCoinManager.ResetProgress();
        CastedOwner.coinCollectedDisplayer.ResetDisplayer();
        CastedOwner.totalCoinCollected = 0;
    }

    protected override void OnStrike()
    {
        var mode = CastedOwner;
        mode.SetScore(mode.currentScore + 1);
        // With the default target and reward of 50, the 50th and 100th strikes fill the bar, so a
        // run of 120 strikes collects 100 coins.
        mode.scoreToCoinManager.IncreaseScore(1, out var isFull);
        if (isFull)
        {
            mode.totalCoinCollected += mode.scoreToCoinManager.coinRewardAmount;
            mode.coinCollectedDisplayer.PlusWithEffect(mode.scoreToCoinManager.coinRewardAmount);
        }

        // Zero turns the breaks off, and the test for it must come first because the remainder by
        // zero would throw. With an interval of 20, breaks are tried at scores 20, 40, 60 and so
        // on.
        var interval = GameConfigLibrary.showInterPerScore;
        if (interval != 0 && mode.currentScore % interval == 0) StartRoutine(AdBreakTimeline());
    }

    protected override void OnRelease()
    {
        // Letting go while the ad is up does not lose the run. At other times the base sets the
        // Lose trigger.
        if (!isShowingAds) base.OnRelease();
    }

    private IEnumerator AdBreakTimeline()
    {
        yield return new WaitForSecondsRealtime(AdBreakDelay);
        var (ads, player, hint) = (AdsManager.Interstitial, CastedOwner.klakkaPlayer, CastedOwner.tutorialContinuePlay);
        // Checked after the delay, because within that second the player may have let go and left
        // this state, or another break may have begun. Giving up here costs nothing, as the next
        // multiple of the interval tries again.
        if (FsmGraph.CurrentState != State || isShowingAds || !ads.IsAnyReady() || !ads.IsEnoughConditionShow()) yield break;

        // Set before the player is disabled, so a release that comes from that or from the ad is
        // already ignored.
        isShowingAds = true;
        // Balls that still wait from an earlier break have no motion, and saving that would lose what they had.
        if (!hint.ActiveSelf) player.Klakka.FreezeSaveVelocityAllBall();
        player.SetEnable(false);
        yield return ads.Show("endless_mode", "reach_score");

        // Cleared before control returns, so from here on a release loses the run again.
        isShowingAds = false;
        hint.Transform.Position = player.Klakka.Position;
        hint.SetActive(true);
        player.SetEnable(true);
        // The hint stays until the toy is next held. Its active state also tells a later break
        // that the balls are still waiting, so hide it only when play really resumes.
        player.onStartHoldKlakka.SubscribeOnceUntilDestroy(() => hint.SetActive(false), this);
    }
}

/// <summary>The player let go: keeps the high score, and pays the collected coins.</summary>
public sealed class EndlessMode_Lose : ResultState<EndlessMode>
{
    /// <summary>
    /// Kept in rising order, so that the stored maximum climbs one step at a time as the milestones
    /// are reported.
    /// </summary>
    private static readonly int[] FirstDayMilestones = [50, 100, 150, 200, 300];

    protected override string AdWhere => "lose_endless";

    protected override void Settle()
    {
        var score = CastedOwner.currentScore;
        AnalyticsLogEventLibrary.EndPlayEndlessMode(EndlessModeDI.PlayedCount, score);
        if (OpenGameDI.IsIn24hFromFirstTimeOpenGame()) ReportNewMilestones(score);
        // Must come before OpenPopup, which reads the high score back. After a record run the
        // popup therefore shows the new record.
        EndlessModeDI.SetHighScoreIfLarger(score);
        MoneyDI.Coin.Plus(CastedOwner.totalCoinCollected);
    }

    protected override void OpenPopup()
    {
        var popup = PopupLoseEndlessManager.GetWindow();
        popup.score = CastedOwner.currentScore;
        popup.highScore = EndlessModeDI.HighScore;
        popup.coinReward = CastedOwner.totalCoinCollected;
        popup.Open();
        popup.returnToMainMenu += ReturnToMainMenu;
        popup.tryAgain += TryAgain;
    }

    private static void ReportNewMilestones(long score)
    {
        // Read once, as the highest milestone already sent. With 50 stored, a score of 160 reports
        // 100 and 150, and a later run of 160 reports nothing.
        var reported = AnalyticsDI.EndlessModeMaxScoreIn24HFiredEvent;
        foreach (var milestone in FirstDayMilestones.Where(milestone => reported < milestone && milestone <= score))
        {
            AnalyticsLogEventLibrary.ReachXScoreInEndlessModeIn24H(milestone);
            AnalyticsDI.SetIfLarger_EndlessModeMaxScoreIn24HFiredEvent(milestone);
        }
    }
}

/// <inheritdoc/>
public sealed class EndlessMode_TryAgain : TryAgainState;

/// <inheritdoc/>
public sealed class EndlessMode_ReturnToMainMenu : ReturnToMainMenuState;
