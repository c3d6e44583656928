/*
 * Covers subscriptions that end by themselves: after one emission, with the object that owns them,
 * or with the stream. A stream of ints, a stream without values and one owner are set up for each
 * test, and the notes of the base class show who was still listening. Where a subscription has
 * gone, a listener added later takes its place in the order, which proves that it was really
 * removed and not just silent.
 */
using Quarn.RxSystem;

namespace Tests.Rx;

public sealed class SubscriptionTests : RxTest
{
    private readonly Subject<int> subject = new();
    private readonly Subject signal = new();
    private readonly SceneObject owner;

    /// <summary>
    /// Field initialisers run before the base constructor, but this body runs after it, so the
    /// owner is created once the base class is set up.
    /// </summary>
    public SubscriptionTests() => owner = new SceneObject("Owner");

    [Fact]
    public void Once_means_once_even_when_an_earlier_listener_emits_again()
    {
        // The value 2 is emitted while 1 is still being delivered, yet the listeners further down
        // must hear 1 and nothing else.
        subject.SubscribeOnce(_ => subject.Emit(2));
        subject.SubscribeOnce(value => Note($"once{value}"));
        subject.SubscribeOnceUntilDestroy(value => Note($"owned{value}"), owner);
        var token = subject.WaitEmit();

        subject.Emit(1);
        subject.Emit(3);
        AssertHeard("once1 owned1");
        Assert.Equal(1, token.Result);
    }

    [Fact]
    public void A_destroyed_owner_hears_nothing_more_and_gives_up_its_place()
    {
        var handle = signal.SubscribeUntilDestroy(Notes("owned"), owner)!;
        signal.Subscribe(Notes("plain"));
        signal.Emit();
        signal.Emit();
        AssertHeard("owned plain owned plain");

        subject.SubscribeOnceUntilDestroy(value => Note(value), owner);
        owner.DestroyImmediate();
        subject.Emit(1);
        signal.Emit();
        signal.Subscribe(Notes("heir"));
        signal.Emit();
        // The first "plain" is from the emission before "heir" joined. After that "heir" comes
        // first, in the place the owner's listener gave up.
        AssertHeard("plain heir plain");

        // It has left the registry, or this would throw.
        QuarnRx.DisposeWhenObjectDestroyed(handle, null);
    }

    [Fact]
    public void A_scene_load_ends_a_destroyed_owners_subscription_without_an_emission()
    {
        signal.SubscribeUntilDestroy(Notes("owned"), owner);
        signal.Subscribe(Notes("plain"));
        LoadEmptyScene();

        // No emission came between the scene load and this call, so the place must have been
        // vacated by the load itself.
        signal.Subscribe(Notes("heir"));
        signal.Emit();
        AssertHeard("heir plain");
    }

    [Fact]
    public void A_missing_owner_or_a_disposed_stream_is_refused()
    {
        Assert.Null(signal.SubscribeUntilDestroy(Notes("never"), null));
        ExpectError("Cannot subscribe with object null!");
        signal.Emit();
        AssertHeard("");

        signal.Dispose();
        Assert.Null(signal.SubscribeOnceUntilDestroy(Notes("never"), owner));
        // A refused subscription returns null, but a refused wait returns a canceled token, so its
        // caller has something to wait on.
        Assert.True(signal.WaitEmit().IsCanceled);
        Assert.True(signal.WaitEmitUntilDestroy(owner).IsCanceled);
        ExpectError("Cannot Emit because disposed");
    }

    [Fact]
    public void A_wait_bound_to_an_owner_looks_at_it_only_when_the_stream_emits()
    {
        var inTime = signal.WaitEmitUntilDestroy(owner);
        var tooLate = subject.WaitEmitUntilDestroy(owner);
        signal.Emit();
        LoadEmptyScene();
        Assert.True(inTime.HasResulted);
        // The owner went with the old scene, but the token learns of it at the next emission and
        // is canceled then.
        Assert.True(tooLate.IsUnfinished);

        subject.Emit(1);
        Assert.True(tooLate.IsCanceled);
    }

    [Fact]
    public void A_variable_announces_every_assignment_with_the_value_assigned()
    {
        var variable = new LongRx { Value = long.MaxValue };
        variable.Subscribe(value => Note($"{value}/{variable.Value}"));
        Assert.Equal(long.MaxValue, (long)variable);

        variable.Value = 1;
        variable.Value = 1;
        OnWorker(() => (variable.Value, variable.Value) = (2, 3));
        AssertHeard("1/1 1/1");
        Step();
        // The worker's assignments take hold at once and the announcements wait for the frame.
        // Both therefore read 3, while each still carries the value it was made for.
        AssertHeard("2/3 3/3");
    }
}
