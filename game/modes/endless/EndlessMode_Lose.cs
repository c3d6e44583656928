/*
 * Closes an endless run by reporting its score, sending first-day milestones not sent before,
 * saving a new best and paying the coins gathered during play.
 */
using DataSystem;
using DataSystem.Money;
using DataSystem.OpenGame;
using Game.Analytics;
using UI;

namespace GameControllerSystem;

/// <summary>The player let go: keeps the high score, and pays the collected coins.</summary>
public sealed class EndlessMode_Lose : ResultState<EndlessMode>
{
    private static readonly int[] FirstDayMilestones = [50, 100, 150, 200, 300];

    protected override string AdWhere => "lose_endless";

    protected override void Settle()
    {
        var score = CastedOwner.currentScore;
        AnalyticsLogEventLibrary.EndPlayEndlessMode(EndlessModeDI.PlayedCount, score);
        if (OpenGameDI.IsIn24hFromFirstTimeOpenGame()) ReportNewMilestones(score);
        EndlessModeDI.SetHighScoreIfLarger(score);
        MoneyDI.Coin.Plus(CastedOwner.totalCoinCollected);
    }

    protected override void OpenPopup()
    {
        var popup = PopupLoseEndlessManager.GetWindow();
        popup.score = CastedOwner.currentScore;
        // Settling has already raised this if the run set a record, so both numbers are then
        // equal.
        popup.highScore = EndlessModeDI.HighScore;
        popup.coinReward = CastedOwner.totalCoinCollected;
        popup.Open();
        popup.returnToMainMenu += ReturnToMainMenu;
        popup.tryAgain += TryAgain;
    }

    /// <summary>
    /// With 50 already reported, a score of 170 sends 100 and 150 and leaves 150 saved, so a later
    /// 170 sends none. The saved mark rises with each event, in the ascending order of the list.
    /// </summary>
    private static void ReportNewMilestones(long score)
    {
        var reported = AnalyticsDI.EndlessModeMaxScoreIn24HFiredEvent;
        foreach (var milestone in FirstDayMilestones.Where(milestone => reported < milestone && milestone <= score))
        {
            AnalyticsLogEventLibrary.ReachXScoreInEndlessModeIn24H(milestone);
            AnalyticsDI.SetIfLarger_EndlessModeMaxScoreIn24HFiredEvent(milestone);
        }
    }
}
