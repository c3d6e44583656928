namespace Quarn.RxSystem.OldWaitToken;

/// <summary>The older token without a value.</summary>
public sealed class WaitToken(bool startWaitNow) : LegacyWaitToken<WaitToken, RxSystem.WaitToken>(
    new(startWaitNow) { Refusal = "WaitToken finished, cannot set success!" })
{
    public WaitToken() : this(startWaitNow: true)
    {
    }

    public static WaitToken CreateSucceeded() => Create(core => core.SetResult());

    public void SetSuccess() => core.SetResult();
}

/// <summary>The older token with one result.</summary>
public sealed class WaitToken<T>(bool startWaitNow)
    : LegacyWaitToken<WaitToken<T>, RxSystem.WaitToken<T>>(new(startWaitNow))
{
    public WaitToken() : this(startWaitNow: true)
    {
    }

    /// <summary>Throws unless the token succeeded.</summary>
    public T Result => core.Result;

    public static WaitToken<T> CreateSucceeded(T result) => Create(core => core.SetResult(result));

    public void SetResult(T result) => core.SetResult(result);
}

/// <summary>The older token with two results, set separately. It succeeds when it holds both.</summary>
public sealed class WaitToken<T1, T2>(bool startWaitNow)
    : LegacyWaitToken<WaitToken<T1, T2>, RxSystem.WaitToken<T1, T2>>(new(startWaitNow))
{
    public WaitToken() : this(startWaitNow: true)
    {
    }

    /// <summary>Throws unless the token succeeded.</summary>
    public T1 Result1 => core.Result1;

    /// <summary>Throws unless the token succeeded.</summary>
    public T2 Result2 => core.Result2;

    public static WaitToken<T1, T2> CreateSucceeded(T1 result1, T2 result2) => Create(core =>
    {
        core.SetResult1(result1);
        core.SetResult2(result2);
    });

    public void SetResult1(T1 result1) => core.SetResult1(result1);

    public void SetResult2(T2 result2) => core.SetResult2(result2);
}
