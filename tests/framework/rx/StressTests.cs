/*
 * Hammers streams, the runner and wait tokens from several threads at once, so that a lost,
 * doubled or reordered callback shows up as a wrong total. The tests hand their work to Race,
 * which plays it on the workers while the calling thread steps frames, and check the counts once
 * it returns. Apart from the one kept under a lock, the counters are plain ints, so the totals
 * also depend on callbacks not overlapping.
 */
using Quarn.RxSystem;

namespace Tests.Rx;

public sealed class StressTests : EngineTest
{
    private const int Workers = 4;
    private const int Rounds = 2000;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Threads_that_emit_subscribe_and_dispose_at_once_lose_nothing(bool onlyEmitOnMainThread)
    {
        var subject = new Subject<(int Worker, int Round)>(onlyEmitOnMainThread);
        var shared = new Disposables();
        var received = new int[Workers];
        var onceCalls = 0;
        // The old count is compared before the increment shows, so the rounds of one worker must
        // arrive as 0, 1, 2 and so on.
        subject.Subscribe(emission => Assert.Equal(received[emission.Worker]++, emission.Round));

        // A listener that needs the set, while other threads dispose the set and so need the stream.
        subject.Subscribe(_ => subject.Subscribe(_ => { }).AddTo(shared));

        Race((worker, round) =>
        {
            // The worker's own emission follows, so each of these listeners has something to hear:
            // 4 * 2000 = 8000 calls.
            subject.SubscribeOnce(_ => onceCalls++);
            subject.Emit((worker, round));
            shared.Dispose();
        });

        Assert.All(received, count => Assert.Equal(Rounds, count));
        Assert.Equal(Workers * Rounds, onceCalls);
    }

    [Fact]
    public void Work_handed_over_under_a_lock_may_take_that_lock()
    {
        var gate = new Lock();
        var subject = new Subject();
        var runs = 0;
        subject.Subscribe(Count);

        Race((_, _) =>
        {
            lock (gate)
            {
                // Count wants the gate that the worker holds here, so a runner that kept its own
                // lock while calling back could deadlock.
                QuarnRx.RunAction(Count);
                QuarnRx.RunActionDelayUnscaledTime(Count, 0);
                subject.Emit();
            }
        });

        Assert.Equal(3 * Workers * Rounds, runs);

        void Count()
        {
            lock (gate)
                runs++;
        }
    }

    [Fact]
    public void Callbacks_and_children_added_while_a_token_ends_are_each_served_once()
    {
        var tokens = Enumerable.Range(0, Rounds).Select(_ => new WaitToken<int, int>()).ToArray();
        var calls = 0;

        Race((worker, round) =>
        {
            // The four workers meet on one token per round. Two of them supply the halves that end
            // it, and all add two callbacks: 2 * 4 * 2000 = 16000.
            tokens[round].CreateChild().OnFinish(_ => calls++);
            if (worker == 0)
                tokens[round].SetResult1(1);
            if (worker == 1)
                tokens[round].SetResult2(2);
            tokens[round].OnFinish(_ => calls++);
        });

        Assert.Equal(2 * Workers * Rounds, calls);
    }

    /// <summary>Runs the rounds on every worker while frames go by, and then lets the runner catch up.</summary>
    private void Race(Action<int, int> play)
    {
        var start = new Barrier(Workers);
        var threads = Enumerable.Range(0, Workers).Select(worker => new Thread(() => Log.Guard(() =>
        {
            start.SignalAndWait();
            for (var round = 0; round < Rounds; round++)
                play(worker, round);
        }))).ToList();

        // A deadlock could catch this thread too, so the time limit is kept from outside it.
        var main = Thread.CurrentThread;
        using var watchdog = new Timer(_ => main.Interrupt(), null, TimeSpan.FromMinutes(1), Timeout.InfiniteTimeSpan);
        foreach (var thread in threads)
        {
            thread.IsBackground = true;
            thread.Start();
        }

        // Join(0) polls without blocking, so frames go on delivering what the workers queue.
        while (threads.Any(thread => !thread.Join(0)))
            Step();
        Step(2);
    }
}
