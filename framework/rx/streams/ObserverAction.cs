namespace Quarn.RxSystem;

/// <summary>A listener that calls a callback.</summary>
public sealed class ObserverAction(Action action) : Observer
{
    public void Emit() => action();
}

/// <summary>A listener that calls a callback with the payload.</summary>
public sealed class ObserverAction<T>(Action<T> action) : Observer<T>
{
    public void Emit(T value) => action(value);
}
