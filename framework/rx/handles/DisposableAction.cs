namespace Quarn.RxSystem;

/// <summary>A handle that runs a callback when disposed, and forgets it once it has run without failing.</summary>
public sealed class DisposableAction(Action? action) : Disposable
{
    private Action? action = action;

    public void Dispose()
    {
        // Taken first, because two threads may be disposing the set that holds this handle.
        var taken = Interlocked.Exchange(ref action, null);
        try
        {
            taken?.Invoke();
        }
        catch
        {
            action = taken;
            throw;
        }
    }
}
