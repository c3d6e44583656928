namespace Quarn.RxSystem;

/// <summary>A subscription that can end itself from inside its own listener.</summary>
internal sealed class Subscription
{
    private readonly Lock gate = new();
    private Disposable? handle;
    private bool ended;

    /// <summary>Takes the handle that the stream gave, and returns it.</summary>
    public Disposable? Attach(Disposable? disposable)
    {
        bool endedAlready;
        lock (gate)
        {
            handle = disposable;
            endedAlready = ended;
        }

        // Another thread may have emitted between the subscription and this call.
        if (endedAlready)
            disposable?.Dispose();
        return disposable;
    }

    /// <summary>True the first time only: an emission deferred ahead of the unsubscription still arrives.</summary>
    public bool TryEnd()
    {
        lock (gate)
        {
            if (ended)
                return false;
            ended = true;
        }

        handle?.Dispose();
        return true;
    }

    /// <summary>Whether the owner lives. If not, the subscription ends and leaves the runner's registry.</summary>
    public bool CheckOwner(Entity owner)
    {
        if (!owner.IsDestroyed)
            return true;

        if (handle is not null)
            QuarnRx.CancelDisposeWhenObjectDestroyed(handle);
        TryEnd();
        return false;
    }
}
