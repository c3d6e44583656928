/*
 * Pins down who hears an emission of a stream, in which order and on which thread. Most listeners
 * come from Listen, which notes a name and the value, so the text given to AssertHeard spells out
 * the order of delivery. That check also clears the notes, and the next one starts from nothing.
 */
using Quarn.RxSystem;

namespace Tests.Rx;

public sealed class SubjectTests : RxTest
{
    private readonly Subject<int> subject = new();

    [Fact]
    public void A_newcomer_takes_the_last_vacated_place_until_the_set_empties()
    {
        var (a, b, c) = (Listen("a"), Listen("b"), Listen("c"));
        a.Dispose();
        b.Dispose();
        // The places are a, b, c, and b's was vacated last: "d" takes the second place and "e" the
        // first, which gives e, d, c.
        var (d, e) = (Listen("d"), Listen("e"));
        subject.Emit(1);
        AssertHeard("e1 d1 c1");

        e.Dispose();
        d.Dispose();
        // The set is now empty and its order starts afresh. Had the vacated places still been
        // handed out last first, "g" would be heard before "f".
        c.Dispose();
        Listen("f");
        Listen("g");
        subject.Emit(2);
        AssertHeard("f2 g2");
    }

    [Fact]
    public void A_listener_object_is_held_once_and_a_failing_one_stops_nobody()
    {
        var listener = new ObserverAction<int>(value => Note(value));
        subject.Subscribe(_ => throw new InvalidOperationException("boom"));
        subject.Subscribe(listener);
        Assert.Null(subject.Subscribe(listener));
        ExpectError("Cannot add an observer twice");

        subject.Emit(1);
        subject.Emit(2);
        AssertHeard("1 2");
        ExpectError("boom");
    }

    [Fact]
    public void Changes_made_during_a_pass_take_effect_after_it_in_the_order_asked()
    {
        Disposable leaver = null!;
        subject.SubscribeOnce(_ =>
        {
            // The requests wait for the running pass, so "leaver" still hears 1. Then 2 goes out
            // before "new" joins and "leaver" goes, and 3 finds "new" alone.
            subject.Emit(2);
            Listen("new");
            Listen("fleeting").Dispose();
            leaver.Dispose();
            subject.Emit(3);
        });
        leaver = Listen("leaver");

        subject.Emit(1);
        AssertHeard("leaver1 leaver2 new3");
    }

    [Fact]
    public void Disposing_during_a_pass_lets_it_finish_and_refuses_what_follows()
    {
        subject.Subscribe(_ =>
        {
            subject.Dispose();
            subject.Emit(2);
        });
        var handle = Listen("a");

        subject.Emit(1);
        handle.Dispose();
        Assert.Null(subject.Subscribe(_ => { }));
        AssertHeard("a1");
        AllowError("Cannot Emit because disposed");
        // One message comes from the emission inside the pass and one from the late subscription,
        // which is refused with the same words.
        Assert.Equal(2, TimesLogged("Cannot Emit because disposed"));
    }

    [Fact]
    public void A_workers_emission_arrives_in_the_next_pass_unless_the_stream_is_disposed_first()
    {
        subject.Subscribe(value => Note($"{value}:{QuarnRx.IsMainThread}"));
        OnWorker(() => subject.Emit(1));
        AssertHeard("");
        Step();
        AssertHeard("1:True");

        OnWorker(() => subject.Emit(2));
        // The emission is still waiting for a frame, and disposing the stream drops it.
        subject.Dispose();
        Step();
        AssertHeard("");
    }

    [Fact]
    public void A_free_threaded_stream_delivers_on_the_emitting_thread_and_can_feed_another()
    {
        var free = new Subject<int>(onlyEmitOnMainThread: false);
        // A stream is itself a listener. The inner one keeps its own rule and holds the value for
        // the main thread.
        free.Subscribe(subject);
        free.Subscribe(_ => Note(QuarnRx.IsMainThread));
        Listen("main");

        OnWorker(() => free.Emit(1));
        AssertHeard("False");
        Step();
        AssertHeard("main1");
    }

    [Fact]
    public void Emitting_allocates_nothing()
    {
        var signal = new Subject();
        signal.Subscribe(() => subject.Emit(1));
        subject.Subscribe(_ => { });
        // A first run gets one-time allocations out of the way before the measurement.
        signal.Emit();

        var before = GC.GetAllocatedBytesForCurrentThread();
        signal.Emit();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Disposable Listen(string name) => subject.Subscribe(value => Note(name + value))!;
}
