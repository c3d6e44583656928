/*
 * Fills the challenge screen from the saved level's row, and counts a started run as an attempt at
 * that level.
 */
using DataSystem;
using Game.Analytics;
using GameDataTable;
using GameModeSystem;

namespace GameControllerSystem;

/// <summary>Shows the level's time and goal.</summary>
public sealed class ChallengeMode_Lobby : LobbyState<ChallengeMode>
{
    protected override void Prepare()
    {
        // Past the last level there is no row, so this throws instead of showing a run without a
        // goal.
        var row = ChallengeLevelTable.GetRowByIdWithLog(ChallengeModeDI.CurrentLevel)
            ?? throw new InvalidOperationException($"There is no level {ChallengeModeDI.CurrentLevel} to play");
        CastedOwner.scoreGoal = row.ScoreGoal;
        CastedOwner.SetTime(row.Time);
        CastedOwner.textScoreGoal.Text = $"{row.ScoreGoal}";
    }

    protected override void CountRun()
    {
        // Raised before the report, so the event carries this attempt's own number.
        ChallengeModeDI.IncreaseAttemptNumber();
        AnalyticsLogEventLibrary.StartPlayChallengeMode(ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber);
    }
}
