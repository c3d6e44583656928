/*
 * Forwards status reads, ending calls and waits to one wrapped core, which a derived class
 * supplies through the constructor together with its own result setters. The static factories go
 * through Create, which builds a token and ends its core before handing it out. Links between
 * tokens join core to core, while callbacks and tasks give the caller the outer token type.
 */
namespace Quarn.RxSystem.OldWaitToken;

/// <summary>The older tokens' vocabulary, spoken over a current token that holds the state.</summary>
public abstract class LegacyWaitToken<TToken, TCore> : IWaitCondition
    where TToken : LegacyWaitToken<TToken, TCore>, new()
    where TCore : WaitTokenBase<TCore>, new()
{
    private protected readonly TCore core;

    /// <summary>
    /// Lent by ref to PollOnce, so the core's method can keep a task typed for this outer token.
    /// </summary>
    private Task<TToken>? waitTask;

    private protected LegacyWaitToken(TCore core) => this.core = core;

    /// <summary>
    /// With two results this turns true only once both are set, because the core's HasResulted
    /// needs both.
    /// </summary>
    public bool IsSucceeded => core.HasResulted;

    public bool IsFinished => core.IsFinished;

    public bool IsCanceled => core.IsCanceled;

    public bool IsFaulted => core.IsFaulted;

    public bool IsFaultedOrCanceled => core.IsFaultedOrCanceled;

    public bool IsStartedWait => core.IsStartedWait;

    public bool IsWaiting => core.IsWaiting;

    public bool KeepWaiting => core.KeepWaiting;

    public long? ErrorCode => core.ErrorCode;

    public string? ErrorMessage => core.ErrorMessage;

    public Exception? Exception => core.Exception;

    /// <summary>
    /// The constraint does not force TToken to be the deriving class itself; a class that names
    /// another type there fails at this cast.
    /// </summary>
    private TToken Self => (TToken)this;

    public static TToken CreateCanceled() => Create(core => core.Cancel());

    public static TToken CreateFaulted(long? errorCode, string? errorMessage, Exception? exception) =>
        Create(core => core.SetFault(errorCode, errorMessage, exception));

    public static TToken CreateFaulted(Exception? exception) => Create(core => core.SetFault(exception));

    public static TToken CreateFaulted(long? errorCode) => Create(core => core.SetFault(errorCode));

    public static TToken CreateFaulted(string? errorMessage) => Create(core => core.SetFault(errorMessage));

    public static TToken CreateFaulted(long? errorCode, string? errorMessage) =>
        Create(core => core.SetFault(errorCode, errorMessage));

    public void StartWait() => core.StartWait();

    public void Cancel() => core.Cancel();

    public void SetFault(long? errorCode, string? errorMessage, Exception? exception) =>
        core.SetFault(errorCode, errorMessage, exception);

    /// <summary>
    /// A bare null fits the exception, code and message overloads equally, so a caller must cast it
    /// or name the argument.
    /// </summary>
    public void SetFault(Exception? exception) => core.SetFault(exception);

    public void SetFault(long? errorCode) => core.SetFault(errorCode);

    public void SetFault(string? errorMessage) => core.SetFault(errorMessage);

    public void SetFault(long? errorCode, string? errorMessage) => core.SetFault(errorCode, errorMessage);

    public virtual string? FaultToString() => core.FaultToString();

    /// <summary>Calls the action on the main thread once the token has ended, even if it already has.</summary>
    public TToken OnFinish(Action<TToken> action)
    {
        // The core passes itself to the callback; it is dropped and the outer token given instead.
        core.OnFinish(_ => action(Self));
        return Self;
    }

    /// <summary>A task that completes with this token however it ends.</summary>
    public Task<TToken> WaitTask() => core.PollOnce(ref waitTask, Self);

    /// <summary>Makes the other token end as this one ends. A token may follow any number of others.</summary>
    public void NotifyOtherWhenFinished(TToken other) => core.PassOutcomeTo(other.core);

    /// <summary>
    /// The same link made from the waiting side: a.WaitOtherFinished(b) ends a when b ends.
    /// </summary>
    public void WaitOtherFinished(TToken other) => other.NotifyOtherWhenFinished(Self);

    private protected static TToken Create(Action<TCore> end)
    {
        // Uses the derived class's parameterless constructor, which must therefore supply a core.
        var token = new TToken();
        end(token.core);
        return token;
    }
}
