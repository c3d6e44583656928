namespace Quarn.RxSystem;

/// <summary>Subscribes plain callbacks: for good, for one emission, for an owner's life, or as a wait token.</summary>
public static class SubscribeExtension
{
    /// <summary>Subscribes a listener that passes on only the emissions that <paramref name="admit"/> allows.</summary>
    private delegate Disposable? Listen(Func<bool> admit);

    public static Disposable? Subscribe(this Observable source, Action onEmit) =>
        source.Subscribe(new ObserverAction(onEmit));

    public static Disposable? Subscribe<T>(this Observable<T> source, Action<T> onEmit) =>
        source.Subscribe(new ObserverAction<T>(onEmit));

    public static Disposable? SubscribeOnce(this Observable source, Action onEmit) => Once(Filter(source, onEmit));

    public static Disposable? SubscribeOnce<T>(this Observable<T> source, Action<T> onEmit) =>
        Once(Filter(source, onEmit));

    /// <summary>Ends at the first emission or scene load after the owner is destroyed.</summary>
    public static Disposable? SubscribeUntilDestroy(this Observable source, Action onEmit, Entity? owner) =>
        UntilDestroy(Filter(source, onEmit), owner, once: false);

    /// <summary>Ends at the first emission or scene load after the owner is destroyed.</summary>
    public static Disposable? SubscribeUntilDestroy<T>(this Observable<T> source, Action<T> onEmit, Entity? owner) =>
        UntilDestroy(Filter(source, onEmit), owner, once: false);

    public static Disposable? SubscribeOnceUntilDestroy(this Observable source, Action onEmit, Entity? owner) =>
        UntilDestroy(Filter(source, onEmit), owner, once: true);

    public static Disposable? SubscribeOnceUntilDestroy<T>(
        this Observable<T> source, Action<T> onEmit, Entity? owner) =>
        UntilDestroy(Filter(source, onEmit), owner, once: true);

    /// <summary>A token that the next emission ends; cancelled at once when the stream is disposed.</summary>
    public static WaitToken WaitEmit(this Observable source) =>
        Wait<WaitToken>(token => Filter(source, token.SetResult), isWanted: () => true);

    /// <summary>A token that takes the next payload; cancelled at once when the stream is disposed.</summary>
    public static WaitToken<T> WaitEmit<T>(this Observable<T> source) =>
        Wait<WaitToken<T>>(token => Filter(source, token.SetResult), isWanted: () => true);

    /// <summary>As <see cref="WaitEmit"/>, but an emission that finds the owner gone cancels the token.</summary>
    public static WaitToken WaitEmitUntilDestroy(this Observable source, Entity? owner) =>
        Wait<WaitToken>(token => Filter(source, token.SetResult), () => owner.IsAlive());

    /// <summary>As <see cref="WaitEmit{T}"/>, but an emission that finds the owner gone cancels the token.</summary>
    public static WaitToken<T> WaitEmitUntilDestroy<T>(this Observable<T> source, Entity? owner) =>
        Wait<WaitToken<T>>(token => Filter(source, token.SetResult), () => owner.IsAlive());

    private static Listen Filter(Observable source, Action onEmit) => admit => source.Subscribe(() =>
    {
        if (admit())
            onEmit();
    });

    private static Listen Filter<T>(Observable<T> source, Action<T> onEmit) => admit => source.Subscribe(value =>
    {
        if (admit())
            onEmit(value);
    });

    private static Disposable? Once(Listen listen)
    {
        var subscription = new Subscription();
        return subscription.Attach(listen(subscription.TryEnd));
    }

    private static Disposable? UntilDestroy(Listen listen, Entity? owner, bool once)
    {
        if (!owner.IsAlive())
        {
            Log.Error("Cannot subscribe with object null!");
            return null;
        }

        var subscription = new Subscription();
        var handle = subscription.Attach(
            listen(() => subscription.CheckOwner(owner) && (!once || subscription.TryEnd())));
        if (handle is not null)
            QuarnRx.DisposeWhenObjectDestroyed(handle, owner);
        return handle;
    }

    private static TToken Wait<TToken>(Func<TToken, Listen> fulfil, Func<bool> isWanted)
        where TToken : WaitTokenBase, new()
    {
        var token = new TToken();
        var subscription = new Subscription();
        if (subscription.Attach(fulfil(token)(Admit)) is null)
            token.Cancel();
        return token;

        bool Admit()
        {
            if (!subscription.TryEnd())
                return false;
            if (isWanted())
                return true;

            token.Cancel();
            return false;
        }
    }
}
