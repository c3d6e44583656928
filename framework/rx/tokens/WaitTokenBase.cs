using System.Runtime.ExceptionServices;
using System.Text;

namespace Quarn.RxSystem;

/// <summary>The outcome of an asynchronous operation, which ends once: with a result, cancelled or faulted.</summary>
public abstract class WaitTokenBase : IWaitCondition
{
    private const int PollMilliseconds = 16;

    private protected const string ResultRefused = "WaitToken finished, cannot set result!";

    private protected readonly Lock objectLock = new();

    // Flags are read without the lock, so each is volatile and is written after the data that it announces.
    private volatile bool isStartedWait;
    private volatile bool isCanceled;
    private volatile bool isFaulted;
    private Exception? rawException;
    private Exception? faultStringException;
    private Task<WaitTokenBase>? waitTaskBase;

    private protected WaitTokenBase(bool startWaitNow) => isStartedWait = startWaitNow;

    public abstract bool HasResulted { get; }

    public bool IsCanceled => isCanceled;

    public bool IsFaulted => isFaulted;

    public bool IsFaultedOrCanceled => isFaulted || isCanceled;

    public bool IsFinished => HasResulted || IsFaultedOrCanceled;

    public bool IsUnfinished => !IsFinished;

    public bool HasResultedOrUnfinished => !IsFaultedOrCanceled;

    public bool IsStartedWait => isStartedWait;

    public bool IsWaiting => isStartedWait && !IsFinished;

    public bool KeepWaiting => !IsFinished;

    public long? ErrorCode { get; private set; }

    public string? ErrorMessage { get; private set; }

    /// <summary>Null unless faulted; then the fault's own exception, or one made once from its text.</summary>
    public Exception? Exception => isFaulted
        ? rawException ?? LazyInitializer.EnsureInitialized(ref faultStringException, ExceptionFromFault)
        : null;

    public void StartWait() => isStartedWait = true;

    public void Cancel()
    {
        lock (objectLock)
        {
            if (IsFinished)
            {
                Log.Warning("WaitToken finished, cannot cancel!");
                return;
            }

            isCanceled = true;
        }

        AnnounceEnd();
    }

    public void SetFault(long? errorCode, string? errorMessage, Exception? rawException)
    {
        lock (objectLock)
        {
            if (RefuseIfFinished("WaitToken finished, cannot set fault!"))
                return;

            ErrorCode = errorCode;
            ErrorMessage = errorMessage;
            this.rawException = rawException;
            isFaulted = true;
        }

        AnnounceEnd();
    }

    public void SetFault(Exception? exception) => SetFault(null, null, exception);

    public void SetFault(long? errorCode) => SetFault(errorCode, null, null);

    public void SetFault(string? errorMessage) => SetFault(null, errorMessage, null);

    public void SetFault(long? errorCode, string? errorMessage) => SetFault(errorCode, errorMessage, null);

    public void SetFaultToOther(WaitTokenBase other) => other.SetFault(ErrorCode, ErrorMessage, rawException);

    /// <summary>A line for each part of the fault; null, with an error logged, when there is no fault.</summary>
    public virtual string? FaultToString()
    {
        if (!isFaulted)
        {
            Log.Error(IsFinished
                ? "Cannot get fault string because wait token is not fault"
                : "Cannot get fault string because wait token is not finished");
            return null;
        }

        var text = new StringBuilder();
        if (ErrorCode is { } code)
            text.AppendLine(FormattableString.Invariant($"Error Code: {code}"));
        if (ErrorMessage is not null)
            text.AppendLine($"Error Message: {ErrorMessage}");
        if (rawException is not null)
            text.AppendLine($"Exception: {rawException}");
        return text.ToString();
    }

    /// <summary>A task that completes with this token however it ends.</summary>
    public Task<WaitTokenBase> WaitTaskBase() => PollOnce(ref waitTaskBase, this);

    /// <summary>Starts, unless the slot already holds it, a task that yields the value once this token ends.</summary>
    internal Task<T> PollOnce<T>(ref Task<T>? slot, T value)
    {
        lock (objectLock)
        {
            return slot ??= Task.Run(async () =>
            {
                while (!IsFinished)
                    await Task.Delay(PollMilliseconds);
                return value;
            });
        }
    }

    /// <summary>Tells the callbacks and then the children that the token has ended. Called outside the lock.</summary>
    private protected abstract void AnnounceEnd();

    private protected bool RefuseIfFinished(string message)
    {
        if (!IsFinished)
            return false;

        Log.Error(message);
        return true;
    }

    /// <summary>Takes the field by reference so that it is read only after the flags have vouched for it.</summary>
    private protected T Checked<T>(in T result)
    {
        if (!IsFinished)
            throw new NullReferenceException("WaitToken is not finished. Please wait!");
        if (isCanceled)
            throw new Exception("No result because was canceled");
        if (Exception is { } fault)
            ExceptionDispatchInfo.Throw(fault);
        return result;
    }

    private Exception ExceptionFromFault() => new(FaultToString());
}
