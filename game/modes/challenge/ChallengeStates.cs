/*
 * Holds the states of one challenge run. The lobby puts the saved level's goal and seconds on the
 * mode object, play counts strikes and time on that same object, and whichever bound is met first
 * sets the win or lose trigger. Both results read the level and attempt number from the save; a
 * win moves the level on, while a loss leaves both for the next try.
 */
using DataSystem;
using DataSystem.Money;
using Game.Analytics;
using GameDataTable;
using GameModeSystem;
using UI;

namespace GameControllerSystem;

/// <summary>Shows the level's time and goal.</summary>
public sealed class ChallengeMode_Lobby : LobbyState<ChallengeMode>
{
    protected override void Prepare()
    {
        var row = ChallengeLevelTable.GetRowByIdWithLog(ChallengeModeDI.CurrentLevel)
            ?? throw new InvalidOperationException($"There is no level {ChallengeModeDI.CurrentLevel} to play");
        CastedOwner.scoreGoal = row.ScoreGoal;
        CastedOwner.SetTime(row.Time);
        CastedOwner.textScoreGoal.Text = $"{row.ScoreGoal}";
    }

    protected override void CountRun()
    {
        // The count goes up first, so after a level change, which sets it to 0, the first run is
        // reported as attempt 1.
        ChallengeModeDI.IncreaseAttemptNumber();
        AnalyticsLogEventLibrary.StartPlayChallengeMode(ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber);
    }
}

/// <inheritdoc/>
public sealed class ChallengeMode_PrePlaying : PrePlayingState<ChallengeMode>;

/// <summary>Counts strikes up to the goal, and the seconds down.</summary>
public sealed class ChallengeMode_Playing : PlayingState<ChallengeMode>
{
    private Routine? crCountDown;

    public override void OnStateEnter()
    {
        base.OnStateEnter();
        // A countdown left from an earlier entry would take seconds off the same clock alongside
        // the new one.
        StopRoutine(crCountDown);
        crCountDown = StartRoutine(CountDownTimeline());
    }

    public override void OnStateExit()
    {
        base.OnStateExit();
        // Otherwise the countdown would go on after a win and set the lose trigger when it reached
        // 0.
        StopRoutine(crCountDown);
        crCountDown = null;
    }

    protected override void OnStrike()
    {
        CastedOwner.SetScore(CastedOwner.currentScore + 1);
        // With a goal of 10 the tenth strike wins; a goal of 0 still takes one strike, as the test
        // runs only here.
        if (CastedOwner.currentScore >= CastedOwner.scoreGoal) SetTrigger(ModeTrigger.Win);
    }

    /// <summary>
    /// Started at 10.0 with 3 seconds, it ticks at 11, 12 and 13 and then loses. A frame that jumps
    /// from 10.9 to 12.5 takes two seconds off at once, since the inner wait is skipped for a
    /// second already due.
    /// </summary>
    private IEnumerator CountDownTimeline()
    {
        // Each second is measured from the start, so that slow frames do not add up to extra time.
        for (var next = Time.Scaled + 1; CastedOwner.currentTime > 0; next++)
        {
            while (Time.Scaled < next) yield return null;
            CastedOwner.SetTime(CastedOwner.currentTime - 1);
        }

        SetTrigger(ModeTrigger.Lose);
    }
}

/// <summary>Moves on to the next level, and pays for this one.</summary>
public sealed class ChallengeMode_Win : ResultState<ChallengeMode>
{
    private ChallengeLevelRow won = null!;

    protected override string AdWhere => "win_challenge";

    protected override void Settle()
    {
        AnalyticsLogEventLibrary.WinChallengeMode(ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber);
        won = ChallengeLevelTable.GetRowByIdWithLog(ChallengeModeDI.CurrentLevel)!;
        // From here the save names the next level, so the coins and the popup use the kept row.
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

/// <inheritdoc/>
public sealed class ChallengeMode_TryAgain : TryAgainState;

/// <inheritdoc/>
public sealed class ChallengeMode_ReturnToMainMenu : ReturnToMainMenuState;
