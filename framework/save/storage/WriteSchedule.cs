namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>When a writer writes. Its time is counted, one period a cycle, however long a cycle took.</summary>
/// <param name="period">The sleep between two checks.</param>
/// <param name="quiet">It writes once more than this has passed without a change,</param>
/// <param name="longestWait">or, while changes keep coming, once this much has passed since it last wrote.</param>
internal sealed class WriteSchedule(int period, int quiet, int longestWait)
{
    private const int RetryMilliseconds = 500;

    private long currentMillisecond;
    private long lastTimeSetChanges;
    private long lastTimeUpdateAllChangesToDisk;

    public int Period => period;

    public static WriteSchedule Standard() => new(period: 20, quiet: 20, longestWait: 120);

    public static WriteSchedule Brisk() => new(period: 16, quiet: 15, longestWait: 160);

    /// <summary>A disk that is failing is left alone for a while between attempts.</summary>
    public bool IsDue(bool diskIsFailing)
    {
        var sinceWrite = currentMillisecond - lastTimeUpdateAllChangesToDisk;
        return diskIsFailing
            ? sinceWrite >= RetryMilliseconds
            : currentMillisecond - lastTimeSetChanges > quiet || sinceWrite >= longestWait;
    }

    public void NoteChange() => lastTimeSetChanges = currentMillisecond;

    public void NoteWrite() => lastTimeUpdateAllChangesToDisk = currentMillisecond;

    public void EndCycle() => currentMillisecond += period;
}
