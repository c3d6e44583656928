namespace Quarn.FsmSystem;

/// <summary>The graphs that get one kind of tick, in the order of registration. It may change during a pass.</summary>
internal sealed class TickRegistry(Action<FsmGraph> tick)
{
    private readonly Dictionary<Component, Entry> entryByOwner = [];
    private readonly List<Entry> entries = [];

    public void Add(Component owner, FsmGraph graph)
    {
        var entry = new Entry(owner, graph);
        if (entryByOwner.TryAdd(owner, entry)) entries.Add(entry);
    }

    public void Remove(Component owner)
    {
        if (entryByOwner.Remove(owner, out var entry)) entry.IsRemoved = true;
    }

    /// <summary>A graph removed during the pass is not ticked any more; one added joins the next pass.</summary>
    public void RunPass()
    {
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var entry = entries[i];
            if (entry.IsRemoved) continue;
            if (entry.Owner.IsDestroyed) Remove(entry.Owner);
            else if (entry.Owner.IsActiveAndEnabled) tick(entry.Graph);
        }

        if (entries.Count > entryByOwner.Count) entries.RemoveAll(static entry => entry.IsRemoved);
    }

    private sealed record Entry(Component Owner, FsmGraph Graph)
    {
        public bool IsRemoved { get; set; }
    }
}
