namespace Quarn.RxSystem;

/// <summary>A set of handles that are disposed as one. It stays usable afterwards.</summary>
public sealed class Disposables : Disposable
{
    private readonly PlaceSet<Disposable> listDisposable = new();
    private readonly Lock objectLock = new();

    public int Count
    {
        get
        {
            lock (objectLock)
                return listDisposable.Count;
        }
    }

    /// <summary>False for a handle already held, and for the null that a refused subscription returns.</summary>
    public bool Add(Disposable? disposable)
    {
        if (disposable is null)
            return false;

        lock (objectLock)
            return listDisposable.Add(disposable);
    }

    /// <summary>Takes the handle out without disposing it.</summary>
    public bool Remove(Disposable? disposable)
    {
        lock (objectLock)
            return listDisposable.Remove(disposable);
    }

    public bool Contains(Disposable? disposable)
    {
        lock (objectLock)
            return listDisposable.Contains(disposable);
    }

    /// <summary>Disposes the handles held now and drops them. If one throws, all stay held for another try.</summary>
    public void Dispose()
    {
        Disposable?[] held;
        lock (objectLock)
            held = listDisposable.Places.ToArray();

        // Outside the lock: unsubscribing waits for a stream's pass, whose listeners may be waiting to use this set.
        foreach (var disposable in held)
            disposable?.Dispose();

        lock (objectLock)
        {
            foreach (var disposable in held)
                listDisposable.Remove(disposable);
        }
    }
}
