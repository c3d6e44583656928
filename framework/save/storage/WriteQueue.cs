using Quarn.JsonSystem;

namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>
/// Snapshots on their way to the disk, by document id; null stands for a removal. A newer snapshot replaces an older
/// one and only one thread writes at a time, so the newest always wins. What the disk refuses stays queued.
/// </summary>
/// <param name="folder">Named in the log.</param>
/// <param name="store">Writes a batch. When it throws, the batch holds what is still to be written.</param>
internal sealed class WriteQueue(string folder, Action<Dictionary<long, JsonNode?>> store)
{
    // Locks are taken in this order: the database monitor, diskLock, queueLock. Only diskLock is held over file work.
    private readonly Lock diskLock = new();
    private readonly Lock queueLock = new();
    private readonly Queue<Action> groundwork = [];
    private Dictionary<long, JsonNode?> queued = [];
    private volatile bool isFailing;
    private bool isClosed;

    public bool IsFailing => isFailing;

    public bool HasWork
    {
        get
        {
            lock (queueLock)
                return queued.Count > 0 || isFailing;
        }
    }

    public void Add(Dictionary<long, JsonNode?> snapshot)
    {
        lock (queueLock)
        {
            foreach (var (id, document) in snapshot)
                queued[id] = document;
        }
    }

    /// <summary>
    /// Does a piece of file work before the first document is written, and not before: a save that then fails to open
    /// writes nothing, and this is never done.
    /// </summary>
    public void BeforeFirstWrite(Action step)
    {
        lock (diskLock)
            groundwork.Enqueue(step);
    }

    /// <summary>Does a piece of file work now, or once the disk allows it. No document is written before it.</summary>
    public void Require(Action step)
    {
        lock (diskLock)
        {
            groundwork.Enqueue(step);
            Flush();
        }
    }

    /// <summary>Returns once everything added so far has been written or refused.</summary>
    public void Flush()
    {
        lock (diskLock)
        {
            if (isClosed)
                return;
            try
            {
                for (; groundwork.TryPeek(out var step); groundwork.Dequeue())
                    step();
                StoreQueued();
                if (isFailing)
                    Log.Info($"Saving to {folder} works again");
                isFailing = false;
            }
            catch (Exception exception) when (SaveFiles.IsDiskFailure(exception))
            {
                if (!isFailing)
                    Log.Error($"Cannot save to {folder}; changes wait in memory until it works. {exception.Message}");
                isFailing = true;
            }
        }
    }

    /// <summary>Writes nothing more, and forgets what waits.</summary>
    public void Stop()
    {
        lock (diskLock)
        {
            isClosed = true;
            isFailing = false;
            groundwork.Clear();
            lock (queueLock)
                queued.Clear();
        }
    }

    /// <summary>Flushes for the last time.</summary>
    public void Close()
    {
        lock (diskLock)
        {
            Flush();
            isClosed = true;
            if (isFailing)
                Log.Warning($"The save in {folder} was closed with changes that could not be written");
        }
    }

    private void StoreQueued()
    {
        Dictionary<long, JsonNode?> batch;
        lock (queueLock)
        {
            if (queued.Count == 0)
                return;
            (batch, queued) = (queued, []);
        }
        try
        {
            store(batch);
        }
        catch
        {
            lock (queueLock)
            {
                foreach (var (id, document) in batch)
                    queued.TryAdd(id, document);
            }
            throw;
        }
    }
}
