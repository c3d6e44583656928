namespace Quarn.RxSystem;

/// <summary>A token whose result carries no value.</summary>
public sealed class WaitToken(bool startWaitNow) : WaitTokenBase<WaitToken>(startWaitNow)
{
    private volatile bool hasResult;

    public WaitToken() : this(startWaitNow: true)
    {
    }

    public override bool HasResulted => hasResult;

    /// <summary>The error logged for a result that comes too late; the legacy token words it differently.</summary>
    internal string Refusal { get; init; } = ResultRefused;

    public static WaitToken CreateHasResulted() => new() { hasResult = true };

    public void SetResult()
    {
        lock (objectLock)
        {
            if (RefuseIfFinished(Refusal))
                return;
            hasResult = true;
        }

        AnnounceEnd();
    }

    private protected override void SetResultFromThisToOther(WaitToken other) => other.SetResult();
}

/// <summary>A token whose result is one value.</summary>
public sealed class WaitToken<T>(bool startWaitNow) : WaitTokenBase<WaitToken<T>>(startWaitNow)
{
    private T result = default!;
    private volatile bool hasResult;

    public WaitToken() : this(startWaitNow: true)
    {
    }

    public override bool HasResulted => hasResult;

    /// <summary>Throws unless the token ended with a result.</summary>
    public T Result => Checked(in result);

    public static WaitToken<T> CreateHasResulted(T result) => new() { result = result, hasResult = true };

    public void SetResult(T result)
    {
        lock (objectLock)
        {
            if (RefuseIfFinished(ResultRefused))
                return;
            this.result = result;
            hasResult = true;
        }

        AnnounceEnd();
    }

    private protected override void SetResultFromThisToOther(WaitToken<T> other) => other.SetResult(result);
}
