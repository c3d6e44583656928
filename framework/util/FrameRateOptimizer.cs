namespace Quarn.Utilities;

/// <summary>Matches the frame rate to the display.</summary>
public static class FrameRateOptimizer
{
    /// <summary>Displays report rates such as 61 for what is meant to be 60.</summary>
    private const int Tolerance = 3;

    private static readonly int[] listRefreshRate = [30, 60, 75, 90, 120, 140, 144, 160, 165, 180, 200, 240];

    public static void Optimize()
    {
        if (Screen.RefreshRate == 0)
        {
            Log.Error("Refresh Rate is zero, please wait a frame to get refresh rate");
            return;
        }

        Application.TargetFrameRate = CalculateAppropriateFrameRate();
        Log.Info($"Refresh Rate: {Screen.RefreshRate}");
        Log.Info($"TargetFrameRate: {Application.TargetFrameRate}");
    }

    private static int CalculateAppropriateFrameRate()
    {
        var refreshRate = Screen.RefreshRate;
        return listRefreshRate.FirstOrDefault(rate => rate + Tolerance >= refreshRate, refreshRate);
    }
}
