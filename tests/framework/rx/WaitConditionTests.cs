/*
 * Checks the conditions a coroutine can yield on, which are polled through KeepWaiting: a time, a
 * callback, a task or a number of clicks. Most tests ask the property directly, before and after
 * the awaited event, and one runs a real coroutine over simulated frames.
 */
using Quarn.RxSystem;

namespace Tests.Rx;

public sealed class WaitConditionTests : RxTest
{
    [Fact]
    public void An_unscaled_wait_runs_while_the_game_is_paused_and_can_be_used_again()
    {
        // A frame of 1/16 second adds up without rounding, so the times noted are exactly 1 and 2.
        FrameRate = 16;
        Time.Scale = 0;
        var wait = new WaitForSecondsUnscaledTime(1);
        QuarnRx.RunCoroutine(Twice());
        RunFor(3);
        AssertHeard("1 2");

        IEnumerator Twice()
        {
            yield return wait;
            Note(Time.Unscaled);
            yield return wait;
            Note(Time.Unscaled);
        }
    }

    [Fact]
    public void Waiting_for_a_callback_keeps_its_other_listeners()
    {
        Action? slot = Notes("earlier");
        // Delegates are immutable, so the wait needs the variable itself to add its own callback
        // beside the earlier one.
        var wait = new WaitForActionInvoke(ref slot);
        Assert.True(wait.KeepWaiting);
        slot!();
        Assert.False(wait.KeepWaiting);
        AssertHeard("earlier");
    }

    [Fact]
    public void A_failed_task_is_kept_quietly_and_a_cancelled_one_is_logged()
    {
        var failing = new WaitForTaskEnd(new Task(() => throw new IOException()), startTask: true);
        AwaitThreads(() => !failing.KeepWaiting);
        Assert.IsType<IOException>(Assert.IsType<AggregateException>(failing.Exception).InnerException);

        // FromCanceled accepts a token only if it is already canceled, hence the true.
        Assert.False(new WaitForTaskEnd(Task.FromCanceled(new CancellationToken(true))).KeepWaiting);
        ExpectError("Task Canceled");
    }

    [Fact]
    public void Button_waits_end_with_their_clicks_or_with_the_button()
    {
        var button = SceneObject.CreateRect("Button").AddComponent<Button>();
        var token = button.WaitClick();
        var (twice, thrice) = (new WaitForButtonClick(button, 2), new WaitForButtonClick(button, 3));

        button.OnClick.Invoke();
        Assert.True(token.HasResulted && twice.KeepWaiting);
        button.OnClick.Invoke();
        // After two clicks the first wait is served and the other still lacks one, which leaves
        // the button's destruction to end it.
        Assert.Equal((false, true), (twice.KeepWaiting, thrice.KeepWaiting));

        button.SceneObject.DestroyImmediate();
        Assert.False(thrice.KeepWaiting);
        Assert.False(new WaitForButtonClick(button).KeepWaiting);
        ExpectError("Button to wait is null!");
    }
}
