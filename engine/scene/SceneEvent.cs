namespace Quarn.Engine;

/// <summary>
/// An event of a component. Listeners that a builder adds are scene data, and in a clone they act on the clone's own
/// objects; listeners added at run time stay with the original. A throwing listener ends the call.
/// </summary>
public abstract class SceneEventBase<TListener> where TListener : Delegate
{
    [SceneData] private List<TListener> wired = [];
    private TListener? added;
    private TListener? all;

    private protected TListener? Listeners =>
        wired.Count == 0 ? added : all ??= (TListener?)Delegate.Combine([.. wired, added]);

    public void AddListener(TListener listener)
    {
        if (Construction.IsRunning) wired.Add(listener);
        else added = (TListener)Delegate.Combine(added, listener);
        all = null;
    }

    public void RemoveListener(TListener listener)
    {
        if (!wired.Remove(listener)) added = (TListener?)Delegate.Remove(added, listener);
        all = null;
    }
}

/// <inheritdoc/>
public sealed class SceneEvent : SceneEventBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

/// <inheritdoc/>
public sealed class SceneEvent<T> : SceneEventBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

/// <inheritdoc/>
public class SceneEvent<T1, T2> : SceneEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
