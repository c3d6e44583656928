namespace GameModeSystem;

/// <summary>The saved level: so many strikes in so many seconds.</summary>
public sealed class ChallengeMode : KlakkaMode
{
    public Textel textTime = null!;
    public Textel textScoreGoal = null!;
    public long scoreGoal;

    /// <summary>The seconds left.</summary>
    public int currentTime;

    public void SetTime(int seconds) => textTime.Text = $"{Math.Max(0, currentTime = seconds)}s";
}
