/*
 * Counts score toward a target and shows the share on a progress bar. The caller resets it when a
 * run starts and feeds it score, and learns through the out flag when to pay the reward. The count
 * restarts at once when full, while a routine holds the drawn bar at full for a moment.
 */
using Quarn.UI.ProgressSystem;

namespace UI;

/// <summary>The bar that fills with score, and is worth some coins each time it is full.</summary>
public sealed class ScoreToCoinManager : NodalBehaviour
{
    private const float FullBarSeconds = 0.5f;

    public Progressor progressor = null!;
    public Textel? textCoinRewardAmount;
    /// <summary>
    /// Not paid out here: the caller adds it when IncreaseScore reports a full bar.
    /// </summary>
    public int coinRewardAmount = 50;

    /// <summary>
    /// How many full-bar holds are still running, as a new one can begin before the last has ended.
    /// </summary>
    private int lockAnimateProgressCount;

    public int TargetScore { get; init; } = 50;
    public int CurrentScore { get; private set; }

    public void ResetProgress()
    {
        CurrentScore = 0;
        progressor.Progress = 0;
        progressor.AnimateProgress = 0;
    }

    /// <summary>Score beyond a full bar is dropped.</summary>
    public void IncreaseScore(int score, out bool isReachFullProgress)
    {
        CurrentScore += score;
        isReachFullProgress = CurrentScore >= TargetScore;
        if (isReachFullProgress) CurrentScore = 0;
        // The cast matters: 25 of 50 gives 0.5, where whole-number division would give 0 until the
        // bar was full.
        progressor.Progress = isReachFullProgress ? 0 : (float)CurrentScore / TargetScore;
        if (isReachFullProgress) StartRoutine(HoldFullTimeline());
    }

    private IEnumerator HoldFullTimeline()
    {
        progressor.AnimateProgress = 1;
        progressor.AnimateValueMode = AnimateValueMode.Custom;
        lockAnimateProgressCount++;
        yield return new WaitForSeconds(FullBarSeconds);
        // Only the last hold returns the bar to smooth movement. If two overlap, the first lowers
        // the count from 2 to 1 and leaves the bar alone.
        if (--lockAnimateProgressCount == 0) progressor.AnimateValueMode = AnimateValueMode.Smooth;
    }
}
