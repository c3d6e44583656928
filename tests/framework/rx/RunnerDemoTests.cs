/*
 * Runs the sample component of the reactive library and compares the lines it logs. The
 * constructor creates the component and steps one frame, then remembers the message count, so that
 * Shown leaves out whatever start-up logged. Tests then use input, direct calls or cloning, and
 * let time or threads run before reading Shown.
 */
using Quarn.RxSystem.Examples;

namespace Tests.Rx;

public sealed class RunnerDemoTests : RxTest
{
    private readonly TestQuarnRx demo;
    private readonly int logsAtStart;

    public RunnerDemoTests()
    {
        demo = new SceneObject("Demo").AddComponent<TestQuarnRx>();
        Step();
        logsAtStart = Messages.Count;
    }

    private IEnumerable<string> Shown => Messages.Skip(logsAtStart);

    [Fact]
    public void Clicks_and_keys_log_their_lines_in_time()
    {
        Send(PlatformEventKind.SecondaryPointerDown);
        Tap(Vector2.Zero);
        PressKey(Key.Digit2);
        PressKey(Key.Digit2);
        demo.LogDelay();
        PressKey(Key.Digit3);
        // Gives the delayed lines time to arrive. The whole list is compared, so an extra,
        // repeated or misplaced line fails too.
        RunFor(5.1);

        Assert.Equal(
            [
                "Nothing in your eyes", "OnTimeout", "Call Run Action Delay", "Start TestWaitTokenTimeout", "Delay",
                "Log Delay", "Wait TimeOut", "Wt finished",
            ],
            Shown);
    }

    [Fact]
    public void A_clone_has_its_own_hit_points_which_fall_silent_when_it_is_destroyed()
    {
        demo.hp.Value = 2.5f;
        var clone = demo.Clone();
        Step();
        // The clone starts from the copied 2.5 and logs 3.5 once; if both shared one property, the
        // original would log it as well. The increase after destruction must log nothing.
        clone.hp.Value++;
        clone.SceneObject.DestroyImmediate();
        clone.hp.Value++;

        Assert.Equal(["On Hp Changed: 2.5", "On Hp Changed: 3.5"], Shown);
    }

    [Fact]
    public void The_threaded_trials_run_to_their_end()
    {
        const string Refusal = "WaitToken finished, cannot set result!";
        AllowError(Refusal);
        var haha = demo.Haha();
        demo.TestDeadLock();

        // Waits on a condition because the work ends on other threads at no fixed frame. It needs
        // exactly nine refused results.
        AwaitThreads(() => haha.IsCompleted && TimesLogged(Refusal) == 9 && Shown.Contains("Ko deadlock"));
        // The two trials may interleave, so the order is checked within each pair of lines
        // separately.
        Assert.Equal(["Bắt đầu haha", "đợi ok"], Shown.Where(line => line is "Bắt đầu haha" or "đợi ok"));
        Assert.Equal(["Bắt đầu", "Ko deadlock"], Shown.Where(line => line is "Bắt đầu" or "Ko deadlock"));
    }
}
