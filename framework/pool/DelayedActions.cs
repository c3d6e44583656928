namespace Quarn.PoolSystem;

/// <summary>An action that falls due some seconds after a reading of its clock.</summary>
internal sealed class ActionDelayData(float timeStart, float delay, Action action)
{
    public bool IsDue(float now) => delay <= now - timeStart;

    public void Run() => Log.Guard(action);
}

/// <summary>The put-backs that are pending on one clock, at most one for each key.</summary>
internal sealed class DelayedActions
{
    private readonly Dictionary<object, ActionDelayData> pending = [];
    private readonly Queue<KeyValuePair<object, ActionDelayData>> due = [];

    public void Add(object key, ActionDelayData data) => pending.Add(key, data);

    public void Remove(object key) => pending.Remove(key);

    public void Clear() => pending.Clear();

    public void RunDue(float now)
    {
        foreach (var entry in pending)
        {
            if (entry.Value.IsDue(now)) due.Enqueue(entry);
        }

        while (due.TryDequeue(out var entry))
        {
            // An earlier action may have cancelled this one, or put another in its place.
            if (pending.GetValueOrDefault(entry.Key) != entry.Value) continue;
            pending.Remove(entry.Key);
            entry.Value.Run();
        }
    }
}
