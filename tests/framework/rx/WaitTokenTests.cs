/*
 * Sets out the life of a wait token: it ends once, with a result, a fault or a cancellation, and
 * passes that ending to its callbacks, its children and whoever awaits it. The ending itself is
 * visible at once on any thread, while callbacks are kept for the main thread. Callbacks or
 * children added after the end are served as well, so several tests add some before and some
 * after.
 */
using Quarn.RxSystem;

namespace Tests.Rx;

public sealed class WaitTokenTests : RxTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Callbacks_run_on_the_main_thread_in_order_and_before_the_childrens(bool fromWorker)
    {
        var token = new WaitToken<int>();
        // The child's callback is registered first and still has to run after those of the token.
        var child = token.CreateChild().OnFinish(ended => Note($"child{ended.Result}"));
        token.OnFinish(_ => throw new InvalidOperationException("boom")).OnFinish(_ => Note(QuarnRx.IsMainThread));

        if (fromWorker)
        {
            OnWorker(() => token.SetResult(5));
            // The state reaches the child right away, although no callback has run before the next
            // frame.
            Assert.True(child.HasResulted);
            AssertHeard("");
            Step();
        }
        else
        {
            token.SetResult(5);
        }

        // The token has ended and this is the main thread, so the callback runs without another
        // frame.
        token.OnFinish(_ => Note("late"));
        AssertHeard("True child5 late");
        ExpectError("boom");
    }

    [Fact]
    public void The_first_ending_stands()
    {
        var token = new WaitToken<int>().OnFinish(_ => Note("end"));
        token.SetResult(1);
        token.SetResult(2);
        token.SetFault("late");
        // A late cancellation is logged as a warning, where a late result or fault counts as an
        // error.
        token.Cancel();

        AssertHeard("end");
        Assert.Equal(1, token.Result);
        ExpectError("WaitToken finished, cannot set result!");
        ExpectError("WaitToken finished, cannot set fault!");
        Assert.Contains(new LogEntry(LogLevel.Warning, "WaitToken finished, cannot cancel!"), Logs);
    }

    [Fact]
    public void Reading_a_missing_result_says_why_it_is_missing()
    {
        var unfinished = Assert.Throws<NullReferenceException>(() => new WaitToken<int>().Result);
        Assert.Equal("WaitToken is not finished. Please wait!", unfinished.Message);
        var canceled = Assert.Throws<Exception>(() => WaitToken<int>.CreateCanceled().Result);
        Assert.Equal("No result because was canceled", canceled.Message);

        var faulted = WaitToken<int>.CreateFaulted(42, "x");
        // Reading the result throws the stored exception object itself, not a copy or a wrapper.
        Assert.Same(faulted.Exception, Assert.Throws<Exception>(() => faulted.Result));
        Assert.Equal("Error Code: 42\nError Message: x\n", faulted.Exception!.Message.ReplaceLineEndings("\n"));

        Assert.Null(new WaitToken().FaultToString());
        ExpectError("Cannot get fault string because wait token is not finished");
        Assert.Null(WaitToken.CreateCanceled().FaultToString());
        ExpectError("Cannot get fault string because wait token is not fault");
    }

    [Fact]
    public void Children_share_a_fault_or_cancellation_whenever_they_are_added()
    {
        var cause = new IOException();
        var (faulted, canceled) = (new WaitToken(), new WaitToken());
        var (early, earlyCanceled) = (faulted.CreateChild(), canceled.CreateChild());
        faulted.SetFault(7, "x", cause);
        canceled.Cancel();

        // One child was there before the fault and one is created after it, and both must carry
        // the same code, message and cause.
        foreach (var child in new[] { early, faulted.CreateChild() })
            Assert.Equal((7, "x", cause), (child.ErrorCode, child.ErrorMessage, child.Exception));
        Assert.True(earlyCanceled.IsCanceled && canceled.CreateChild().IsCanceled);
    }

    [Fact]
    public void A_token_has_one_parent_which_is_not_itself()
    {
        var parent = new WaitToken();
        var child = parent.CreateChild();
        child.SetParent(parent);
        // Had this second parent been accepted, the child would have ended as canceled, and not
        // with the result set below.
        child.SetParent(WaitToken.CreateCanceled());
        parent.AddChild(parent);
        parent.SetResult();

        Assert.True(child.HasResulted);
        ExpectError("This child already has parent");
        ExpectError("Cannot add self is child");
    }

    [Fact]
    public void A_pair_ends_with_its_second_value_and_a_child_added_between_them_gets_both()
    {
        var pair = new WaitToken<int, string>().OnFinish(_ => Note("end"));
        var early = pair.CreateChild();
        pair.SetResult2("b");
        pair.SetResult2("again");
        ExpectError("Result 2 has been set, cannot set again!");
        // The second value is stored, but it cannot be read until the first one has ended the
        // pair.
        Assert.Throws<NullReferenceException>(() => pair.Result2);
        AssertHeard("");

        var between = pair.CreateChild();
        pair.SetResult1(1);
        AssertHeard("end");
        // Joining before, between or after the two values makes no difference to what a child
        // receives.
        foreach (var token in new[] { pair, early, between, pair.CreateChild() })
            Assert.Equal((1, "b"), (token.Result1, token.Result2));
    }

    [Fact]
    public void A_time_out_calls_back_once_strictly_after_its_time_and_leaves_the_token_open()
    {
        FrameRate = 16;
        Time.Scale = 0;
        var token = new WaitToken()
            .OnFinishTimeOutUnscaledTime(seen => Note($"unscaled:{seen.IsFinished}"), 1)
            .OnFinishTimeOutScaledTime(seen => Note($"scaled:{seen.IsFinished}"), 1);

        // Sixteen frames of 1/16 second make exactly 1 second, which is not yet past the limit.
        // The seventeenth frame is.
        Step(16);
        AssertHeard("");
        Step();
        AssertHeard("unscaled:False");

        token.SetResult();
        AssertHeard("");
        Step(2);
        // Scaled time stands still, so this limit was never reached and the token's end triggers
        // the callback in its stead. The unscaled one has had its call and stays silent.
        AssertHeard("scaled:True");
    }

    [Fact]
    public void Awaiting_yields_the_token_however_it_ended()
    {
        var token = new WaitToken<int>();
        var awaiting = Task.Run(async () => await token);
        Assert.Same(token.WaitTask(), token.WaitTask());

        // The task may start to await before or after this line, and has to complete in both
        // cases. A cancellation does not surface as an exception.
        token.Cancel();
        AwaitThreads(() => awaiting.IsCompleted);
        Assert.True(awaiting.IsCompletedSuccessfully);
    }
}
