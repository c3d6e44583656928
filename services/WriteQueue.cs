namespace Quarn.Services;

/// <summary>
/// Hands items in order to a writer that may be slow, on one worker at a time, and holds at most its capacity of them
/// meanwhile: what does not fit is dropped, with one warning until the writer has caught up.
/// </summary>
internal sealed class WriteQueue<T>(Action<T> write, int capacity, string overflowWarning)
{
    private readonly Lock gate = new();
    private readonly Queue<T> pending = new();
    private bool isWriting;

    // Set by the first item dropped and cleared once all is written, so that one backlog is reported once.
    private bool isOverflowing;

    /// <summary>Ends when all added so far has been written.</summary>
    public Task Drained { get; private set; } = Task.CompletedTask;

    /// <summary>False when the item did not fit and was dropped.</summary>
    public bool Add(T item)
    {
        lock (gate)
        {
            if (pending.Count < capacity)
            {
                pending.Enqueue(item);
                if (!isWriting) Drained = Task.Run(Drain);
                isWriting = true;
                return true;
            }

            if (isOverflowing) return false;
            isOverflowing = true;
        }

        Log.Warning(overflowWarning);
        return false;
    }

    private void Drain()
    {
        while (true)
        {
            T item;
            lock (gate)
            {
                if (!pending.TryDequeue(out item!))
                {
                    (isWriting, isOverflowing) = (false, false);
                    return;
                }
            }

            // A writer that throws must not leave the rest waiting for ever.
            Log.Guard(write, item);
        }
    }
}
