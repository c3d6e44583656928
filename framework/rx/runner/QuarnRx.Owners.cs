namespace Quarn.RxSystem;

public sealed partial class QuarnRx
{
    private static readonly Dictionary<Disposable, Entity?> dictDisposableWhenObjectDestroyed =
        new(ReferenceEqualityComparer.Instance);

    /// <summary>Disposes the handle at the first scene load after its owner is gone. A handle has one owner.</summary>
    public static void DisposeWhenObjectDestroyed(Disposable disposable, Entity? owner)
    {
        lock (objectLock)
            dictDisposableWhenObjectDestroyed.Add(disposable, owner);
    }

    public static void CancelDisposeWhenObjectDestroyed(Disposable disposable)
    {
        lock (objectLock)
            dictDisposableWhenObjectDestroyed.Remove(disposable);
    }

    private static void OnSceneLoaded(string scene) => CheckAndDisposeIfObjectDestroyed();

    private static void CheckAndDisposeIfObjectDestroyed()
    {
        List<Disposable> orphans;
        lock (objectLock)
        {
            orphans = dictDisposableWhenObjectDestroyed
                .Where(entry => !entry.Value.IsAlive())
                .Select(entry => entry.Key)
                .ToList();
        }

        // Nothing is dropped until all are disposed, so a sweep that fails halfway is made again at the next load.
        orphans.ForEach(orphan => orphan.Dispose());
        orphans.ForEach(CancelDisposeWhenObjectDestroyed);
    }
}
