/*
 * Checks a reusable collection of disposable handles: the order it disposes them in, and how it
 * copes with failing handles and other threads. File puts a handle into the shared set that notes
 * its name when disposed, and AssertHeard compares the names noted since the previous check.
 */
using Quarn.RxSystem;

namespace Tests.Rx;

public sealed class DisposablesTests : RxTest
{
    private readonly Disposables set = new();

    [Fact]
    public void A_set_disposes_what_it_holds_in_place_order_and_stays_usable()
    {
        var removed = File("removed");
        var b = File("b");
        Assert.False(set.Add(b));
        Assert.False(set.Add(null));
        Assert.True(set.Remove(removed));
        // Takes the place freed by "removed", ahead of "b", which is why the set disposes "c"
        // first.
        File("c");
        set.Dispose();
        AssertHeard("c b");
        Assert.Equal(0, set.Count);

        File("d");
        File("e");
        set.Dispose();
        AssertHeard("d e");
    }

    [Fact]
    public void A_failing_handle_leaves_the_set_whole_for_another_try()
    {
        var attempts = 0;
        File("a");
        // Throws on the first attempt only. The pass stops there with all three handles still
        // held; the second pass does not repeat "a", then runs "b" and "c".
        new DisposableAction(() => Note(attempts++ > 0 ? "b" : throw new InvalidOperationException())).AddTo(set);
        File("c");

        Assert.Throws<InvalidOperationException>(set.Dispose);
        Assert.Equal(3, set.Count);
        set.Dispose();
        AssertHeard("a b c");
    }

    [Fact]
    public void A_handle_filed_by_another_thread_during_disposal_is_held_for_the_next()
    {
        new DisposableAction(() => OnWorker(() => File("late"))).AddTo(set);
        set.Dispose();
        AssertHeard("");
        set.Dispose();
        AssertHeard("late");
    }

    [Fact]
    public void Two_threads_that_dispose_a_set_at_once_run_each_handle_once()
    {
        var runs = 0;
        new DisposableAction(() =>
        {
            // The guard limits the nested disposal to the first run, so a handle wrongly run twice
            // shows up as a count of 2 instead of recursing.
            if (++runs == 1)
                OnWorker(set.Dispose);
        }).AddTo(set);

        set.Dispose();
        Assert.Equal((1, 0), (runs, set.Count));
    }

    private DisposableAction File(string name) => new DisposableAction(Notes(name)).AddTo(set);
}
