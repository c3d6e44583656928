/*
 * Covers the older wait tokens, in particular how one token follows another and takes over its
 * outcome. A link can be made from either side, with WaitOtherFinished on the follower or
 * NotifyOtherWhenFinished on the leader, and before or after the leader ends.
 */
using Quarn.RxSystem.OldWaitToken;

namespace Tests.Rx;

public sealed class LegacyTokenTests : RxTest
{
    [Fact]
    public void A_token_may_follow_several_others_and_ends_as_the_first_of_them_does()
    {
        var (first, second) = (new WaitToken(), new WaitToken());
        var follower = new WaitToken().OnFinish(ended => Note(ended.IsSucceeded));
        follower.WaitOtherFinished(first);
        follower.WaitOtherFinished(second);
        // Links the same pair a second time from the other side. When second ends, this must not
        // try to finish the follower twice, hence the zero refusals below.
        second.NotifyOtherWhenFinished(follower);

        OnWorker(second.SetSuccess);
        AssertHeard("");
        Step();
        Assert.Equal(0, TimesLogged("WaitToken finished, cannot set success!"));

        // The follower has already ended with second, so this later success is refused and logged,
        // and its callback is still heard just once.
        first.SetSuccess();
        AssertHeard("True");
        ExpectError("WaitToken finished, cannot set success!");
    }

    [Fact]
    public void A_follower_registered_between_two_results_gets_both()
    {
        var (leader, follower) = (new WaitToken<int, string>(), new WaitToken<int, string>());
        leader.SetResult1(1);
        leader.NotifyOtherWhenFinished(follower);
        leader.SetResult2("b");
        Assert.Equal((1, "b"), (follower.Result1, follower.Result2));
    }

    [Fact]
    public void An_empty_fault_reaches_a_late_follower_and_completes_its_task()
    {
        var follower = new WaitToken<int>(startWaitNow: false);
        Assert.False(follower.IsWaiting);
        var task = follower.WaitTask();
        follower.WaitOtherFinished(WaitToken<int>.CreateFaulted(null, null, null));

        Assert.Equal("", follower.FaultToString());
        // No cause was given, yet the follower holds an exception, and reading Result throws that
        // same object. The task completes normally despite the fault.
        Assert.Same(follower.Exception, Assert.Throws<Exception>(() => follower.Result));
        AwaitThreads(() => task.IsCompletedSuccessfully);
    }
}
