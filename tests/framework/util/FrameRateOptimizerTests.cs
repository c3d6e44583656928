/*
 * Checks the frame rate chosen for a display: one may exceed a common rate by up to 3, so 63 gives
 * 60 but 64 gives 75, and an unknown rate of 0 logs an error and gives 244.
 */
using Quarn.Utilities;

namespace Tests.Toolkit;

public sealed class FrameRateOptimizerTests : EngineTest
{
    [Fact]
    public void The_rate_is_the_first_common_one_that_the_display_barely_exceeds()
    {
        foreach (var (display, rate) in new[] { (24, 30), (63, 60), (64, 75), (143, 140), (244, 244), (0, 244) })
        {
            Platform.RefreshRate = display;
            FrameRateOptimizer.Optimize();
            Assert.Equal(rate, Application.TargetFrameRate);
        }

        ExpectError("Refresh Rate is zero");
    }
}
