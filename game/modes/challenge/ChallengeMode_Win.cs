/*
 * Settles a won level and shows its reward. The won row is kept in a field because the saved level
 * has already moved on when the popup is filled, so settling has to come first.
 */
using DataSystem;
using DataSystem.Money;
using Game.Analytics;
using GameDataTable;
using GameModeSystem;
using UI;

namespace GameControllerSystem;

/// <summary>Moves on to the next level, and pays for this one.</summary>
public sealed class ChallengeMode_Win : ResultState<ChallengeMode>
{
    private ChallengeLevelRow won = null!;

    protected override string AdWhere => "win_challenge";

    protected override void Settle()
    {
        // Must precede the level change, which resets the attempts to 0: level 3 won at attempt 4
        // is reported as 3 and 4, then saved as level 4 with 0 attempts.
        AnalyticsLogEventLibrary.WinChallengeMode(ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber);
        won = ChallengeLevelTable.GetRowByIdWithLog(ChallengeModeDI.CurrentLevel)!;
        ChallengeModeDI.IncreaseCurrentLevel();
        MoneyDI.Coin.Plus(won.CoinReward);
    }

    protected override void OpenPopup()
    {
        var popup = PopupWinChallengeManager.GetWindow();
        (popup.challengeLevel, popup.coinReward) = (won.Level, won.CoinReward);
        popup.Open();
        popup.returnToMainMenu += ReturnToMainMenu;
        popup.nextChallenge += NextChallenge;
    }

    private void NextChallenge()
    {
        var popup = PopupPreChallengeModeManager.GetWindow();
        popup.SetShowInterBeforePlayOnce(AdWhere, "next_challenge");
        popup.Window.Open();
    }
}
