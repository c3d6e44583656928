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
        get => Root[highScore_key].ReadLong();
        private set => Root[highScore_key].SetLong(value);
    }

    /// <summary>The runs started, finished or not.</summary>
    public static long PlayedCount
    {
        get => Root[playedCount_key].ReadLong();
        private set => Root[playedCount_key].SetLong(value);
    }

    private static SGNode Root => SaveGame.Default[endlessMode_key];

    public static void SetHighScoreIfLarger(long newHighScore)
    {
        if (newHighScore > HighScore) HighScore = newHighScore;
    }

    public static void IncreasePlayedCount() => PlayedCount++;
}
