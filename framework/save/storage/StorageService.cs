using Quarn.JsonSystem;

namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>The back end of one database: it loads documents, and writes those that are marked as changed.</summary>
public abstract class StorageService
{
    /// <summary>Called once, under the database monitor, before anything is loaded.</summary>
    public abstract void OpenService(Database database);

    /// <summary>Writes every change marked so far, and none after.</summary>
    public abstract void CloseService();

    /// <summary>Writes every marked change on the calling thread.</summary>
    public abstract void SaveAllChangesImmediately();

    /// <summary>The stored database document, or null when there is none.</summary>
    public abstract JsonNode? LoadDatabaseDataJson(Database database);

    public abstract void SetDatabaseChanged(Database database);

    /// <summary>
    /// The stored document of a node that has an id, or null when there is none. A folder in its place may throw
    /// <see cref="UnreadableDocumentException"/>, and the node then moves to a new id.
    /// </summary>
    public abstract JsonNode? LoadNodeDataJson(SGNode node);

    /// <summary>The same without the database monitor, for several threads at once.</summary>
    public virtual JsonNode? LoadNodeDataJsonNoLock(long nodeId) => throw new NotSupportedException(
        "InitializeAllChild will use LoadNodeDataJsonNoLock, but storage service in use not implement this method");

    /// <summary>
    /// The ids that the stored node documents bore when the database document was read, whether or not the tree still
    /// names them. It may take a while, and no thread need wait for it but the one that writes.
    /// </summary>
    public virtual Task<IReadOnlySet<long>> StoredNodeIds { get; } = Task.FromResult<IReadOnlySet<long>>(new HashSet<long>());

    /// <summary>Whether what the tree changes reaches the storage.</summary>
    public virtual SavingState SavingState => SavingState.Saving;

    /// <summary>Notes that the node's own document must be written, or removed if the node is deleted.</summary>
    public abstract void SetNodeChanged(SGNode node);

    public virtual bool HasRunningProcess() => false;

    public virtual bool HasChangesNeedWriteToStorage() => false;
}
