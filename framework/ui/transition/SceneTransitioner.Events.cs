namespace Quarn.SceneTransitionerSystem;

public sealed partial class SceneTransitioner
{
    /// <summary>Callbacks for every transitioner.</summary>
    public static Callbacks Event { get; } = new();

    /// <summary>Callbacks for the next transitioner to raise them, emptied once they have fired.</summary>
    public static SceneTransitionerEventOnce EventOnce { get; } = new();

    public SceneTransitionerEvent InstanceEvent { get; } = new();
    public SceneTransitionerEventOnce InstanceEventOnce { get; } = new();

    private delegate ref Action<T>? Selector<T>(Callbacks callbacks);

    private void RaiseLoadStart() => Raise(InstanceEvent.onLoadStart, static all => ref all.onLoadStart, m_sceneToLoad);

    private void RaiseLoadDone() => Raise(InstanceEvent.onLoadDone, static all => ref all.onLoadDone, m_sceneToLoad);

    private void RaiseTransitionEnd() =>
        Raise(InstanceEvent.onTransitionEnd, static all => ref all.onTransitionEnd, m_sceneToLoad);

    private void RaiseProgressChanged(float progress) =>
        Raise(InstanceEvent.onProgressChanged, static all => ref all.onProgressChanged, progress);

    private void Raise<T>(SceneEvent<T> lasting, Selector<T> select, T argument)
    {
        Log.Guard(lasting.Invoke, argument);
        foreach (var callbacks in (ReadOnlySpan<Callbacks>)[InstanceEventOnce, Event, EventOnce])
        {
            foreach (var listener in Delegate.EnumerateInvocationList(select(callbacks))) Log.Guard(listener, argument);
            if (callbacks is SceneTransitionerEventOnce) select(callbacks) = null;
        }
    }

    /// <summary>One transitioner's lasting events. Those with a text give the scene's name.</summary>
    public sealed class SceneTransitionerEvent
    {
        public SceneEvent<string> onLoadStart { get; } = new();
        public SceneEvent<string> onLoadDone { get; } = new();
        public SceneEvent<string> onTransitionEnd { get; } = new();
        public SceneEvent<float> onProgressChanged { get; } = new();
    }

    /// <summary>The same events as plain callbacks; one that fails does not stop the next.</summary>
    public class Callbacks
    {
        public Action<string>? onLoadStart;
        public Action<string>? onLoadDone;
        public Action<string>? onTransitionEnd;
        public Action<float>? onProgressChanged;
    }

    /// <summary>Callbacks that are emptied once they have fired.</summary>
    public sealed class SceneTransitionerEventOnce : Callbacks;
}
