/*
 * Keeps the endless mode's best score and run count as two numbers under one save node, which the
 * states of that mode raise and read back.
 */
using Quarn.SaveGameSystem;

namespace DataSystem;

/// <summary>The player's record in the endless mode.</summary>
public static class EndlessModeDI
{
    private const string endlessMode_key = "endlessMode";
    private const string highScore_key = "highScore";
    private const string playedCount_key = "playedCount";

    public static long HighScore
    {
        get => Root[highScore_key].ReadLongOrMend();
        private set => Root[highScore_key].SetLong(value);
    }

    /// <summary>The runs started, finished or not.</summary>
    public static long PlayedCount => Root[playedCount_key].ReadLongOrMend();

    private static SGNode Root => SaveGame.Default[endlessMode_key];

    public static void SetHighScoreIfLarger(long newHighScore)
    {
        // An equal score is not written again: with 120 saved, 120 changes nothing and 121
        // replaces it.
        if (newHighScore > HighScore) HighScore = newHighScore;
    }

    public static void IncreasePlayedCount() => Root[playedCount_key].IncrementLong();
}
