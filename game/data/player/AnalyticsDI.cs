using Quarn.SaveGameSystem;

namespace DataSystem;

/// <summary>Remembers which one-off analytics events have been sent.</summary>
public static class AnalyticsDI
{
    private const string analytics_key = "analytics";
    private const string endlessModeMaxScoreIn24HFiredEvent_key = "endlessModeMaxScoreIn24HFiredEvent";

    /// <summary>The highest endless score for which the first-day event was sent.</summary>
    public static int EndlessModeMaxScoreIn24HFiredEvent
    {
        get => Root[endlessModeMaxScoreIn24HFiredEvent_key].ReadIntOrMend();
        private set => Root[endlessModeMaxScoreIn24HFiredEvent_key].SetInt(value);
    }

    private static SGNode Root => SaveGame.Default[analytics_key];

    public static void SetIfLarger_EndlessModeMaxScoreIn24HFiredEvent(int score)
    {
        if (score > EndlessModeMaxScoreIn24HFiredEvent) EndlessModeMaxScoreIn24HFiredEvent = score;
    }
}
