using Quarn.SaveGameSystem;

namespace DataSystem;

/// <summary>How far the player has come in the challenge mode.</summary>
public static class ChallengeModeDI
{
    /// <summary>
    /// Levels are numbered from 1. One without a row, 0 or below included, reads as it stands and is offered as still to
    /// come, as the level after the last one is.
    /// </summary>
    private const int FirstLevel = 1;

    private const string challengeMode_key = "challengeMode";
    private const string currentLevel_key = "currentLevel";
    private const string attemptNumber_key = "attemptNumber";

    public static int CurrentLevel
    {
        get => Root[currentLevel_key].ReadIntOrMend(FirstLevel);
        private set => Root[currentLevel_key].SetInt(value);
    }

    /// <summary>The attempts started at the current level.</summary>
    public static int AttemptNumber
    {
        get => Root[attemptNumber_key].ReadIntOrMend();
        private set => Root[attemptNumber_key].SetInt(value);
    }

    private static SGNode Root => SaveGame.Default[challengeMode_key];

    public static void IncreaseCurrentLevel() => SetCurrentLevel(CurrentLevel + 1);

    public static void SetCurrentLevel(int level)
    {
        CurrentLevel = level;
        AttemptNumber = 0;
    }

    public static void IncreaseAttemptNumber() => Root[attemptNumber_key].IncrementInt();
}
