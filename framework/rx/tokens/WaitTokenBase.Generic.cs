namespace Quarn.RxSystem;

/// <summary>What a token offers in terms of its own type: callbacks, time-outs, children and factories.</summary>
public abstract class WaitTokenBase<TWaitToken> : WaitTokenBase where TWaitToken : WaitTokenBase<TWaitToken>, new()
{
    // Both lists grow only while the token is unfinished, so whoever ends it may walk them without the lock.
    private List<Action<TWaitToken>>? listOnFinish;
    private List<TWaitToken>? listChild;
    private Task<TWaitToken>? waitTask;
    private TWaitToken? parent;

    private protected WaitTokenBase(bool startWaitNow) : base(startWaitNow)
    {
    }

    private TWaitToken Self => (TWaitToken)this;

    public static TWaitToken CreateCanceled()
    {
        var token = new TWaitToken();
        token.Cancel();
        return token;
    }

    public static TWaitToken CreateFaulted(long? errorCode, string? errorMessage, Exception? rawException)
    {
        var token = new TWaitToken();
        token.SetFault(errorCode, errorMessage, rawException);
        return token;
    }

    public static TWaitToken CreateFaulted(Exception? rawException) => CreateFaulted(null, null, rawException);

    public static TWaitToken CreateFaulted(long? errorCode) => CreateFaulted(errorCode, null, null);

    public static TWaitToken CreateFaulted(string? errorMessage) => CreateFaulted(null, errorMessage, null);

    public static TWaitToken CreateFaulted(long? errorCode, string? errorMessage) =>
        CreateFaulted(errorCode, errorMessage, null);

    /// <summary>Calls the action on the main thread once the token has ended, even if it already has.</summary>
    public TWaitToken OnFinish(Action<TWaitToken> action)
    {
        lock (objectLock)
        {
            if (!IsFinished)
            {
                (listOnFinish ??= []).Add(action);
                return Self;
            }
        }

        QuarnRx.RunAction(() => action(Self));
        return Self;
    }

    /// <summary>Calls the action once, at the end or at the time-out. A time-out leaves the token unfinished.</summary>
    public TWaitToken OnFinishTimeOut(Action<TWaitToken> action, float timeOut, bool useUnscaledTime)
    {
        if (IsFinished)
            return OnFinish(action);

        QuarnRx.RunCoroutineAsync(WatchTimeline(action, timeOut, useUnscaledTime));
        return Self;
    }

    public TWaitToken OnFinishTimeOutScaledTime(Action<TWaitToken> action, float timeOut) =>
        OnFinishTimeOut(action, timeOut, useUnscaledTime: false);

    public TWaitToken OnFinishTimeOutUnscaledTime(Action<TWaitToken> action, float timeOut) =>
        OnFinishTimeOut(action, timeOut, useUnscaledTime: true);

    /// <summary>A task that completes with this token however it ends.</summary>
    public Task<TWaitToken> WaitTask() => PollOnce(ref waitTask, Self);

    /// <summary>Makes the child end as this token ends. A token has one parent at most.</summary>
    public void AddChild(TWaitToken child)
    {
        if (child == this)
        {
            Log.Error("Cannot add self is child");
            return;
        }

        var earlierParent = Interlocked.CompareExchange(ref child.parent, Self, null);
        if (earlierParent is null)
            PassOutcomeTo(child);
        else if (earlierParent != this)
            Log.Error("This child already has parent");
    }

    public TWaitToken CreateChild()
    {
        var child = new TWaitToken();
        AddChild(child);
        return child;
    }

    public void SetParent(TWaitToken parent) => parent.AddChild(Self);

    /// <summary>Hands the other token what this one holds now, and the rest as it comes.</summary>
    internal void PassOutcomeTo(TWaitToken other)
    {
        Action<TWaitToken>? catchUp;
        lock (objectLock)
        {
            if (IsFinished)
            {
                catchUp = EndAlike;
            }
            else
            {
                listChild ??= [];
                if (listChild.Contains(other))
                    return;
                listChild.Add(other);
                catchUp = CapturePartialResult();
            }
        }

        catchUp?.Invoke(other);
    }

    private protected abstract void SetResultFromThisToOther(TWaitToken other);

    /// <summary>What a new child of an unfinished token has missed, if anything. Called under the lock.</summary>
    private protected virtual Action<TWaitToken>? CapturePartialResult() => null;

    /// <summary>The children as of now. Called under the lock.</summary>
    private protected TWaitToken[] CaptureChildren() => listChild?.ToArray() ?? [];

    private protected sealed override void AnnounceEnd()
    {
        InvokeListActionInMainThread();
        listChild?.ForEach(EndAlike);
    }

    private protected void InvokeListActionInMainThread()
    {
        if (listOnFinish is not null)
            QuarnRx.RunAction(() => listOnFinish.ForEach(TryInvokeAction));
    }

    private void EndAlike(TWaitToken other)
    {
        if (IsCanceled)
            other.Cancel();
        else if (IsFaulted)
            SetFaultToOther(other);
        else
            SetResultFromThisToOther(other);
    }

    private void TryInvokeAction(Action<TWaitToken> action) => Log.Guard(action, Self);

    private IEnumerator WatchTimeline(Action<TWaitToken> action, float timeOut, bool useUnscaledTime)
    {
        var start = Time.GetTime(useUnscaledTime);
        do
        {
            yield return null;
        }
        while (!IsFinished && Time.GetTime(useUnscaledTime) - start <= timeOut);

        TryInvokeAction(action);
    }
}
