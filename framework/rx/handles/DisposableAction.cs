namespace Quarn.RxSystem;

/// <summary>A handle that runs a callback when disposed, and forgets it once it has run without failing.</summary>
public sealed class DisposableAction(Action? action) : Disposable
{
    private Action? action = action;

    public void Dispose()
    {
        action?.Invoke();
        action = null;
    }
}
