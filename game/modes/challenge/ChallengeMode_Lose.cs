/*
 * Reports the lost level and attempt, and offers the menu or another try; the saved level and
 * attempt count stay as they are, so a retry counts on from them.
 */
using DataSystem;
using Game.Analytics;
using GameModeSystem;
using UI;

namespace GameControllerSystem;

/// <summary>The time ran out, or the player let go.</summary>
public sealed class ChallengeMode_Lose : ResultState<ChallengeMode>
{
    protected override string AdWhere => "lose_challenge";

    protected override void Settle() =>
        AnalyticsLogEventLibrary.LoseChallengeMode(ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber);

    protected override void OpenPopup()
    {
        var popup = PopupLoseChallengeManager.GetWindow();
        popup.Open();
        popup.returnToMainMenu += ReturnToMainMenu;
        popup.tryAgain += TryAgain;
    }
}
