using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;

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
    /// The stored document of a node that has an id, or null when there is none. One that is there and cannot be read
    /// may throw <see cref="UnreadableDocumentException"/>, and the node then moves to a new id.
    /// </summary>
    public abstract JsonNode? LoadNodeDataJson(SGNode node);

    /// <summary>The same without the database monitor, for several threads at once.</summary>
    public virtual JsonNode? LoadNodeDataJsonNoLock(long nodeId) => throw new NotSupportedException(
        "InitializeAllChild will use LoadNodeDataJsonNoLock, but storage service in use not implement this method");

    /// <summary>The highest node id that a stored document bears, whether or not the tree still names it.</summary>
    public virtual long HighestStoredNodeId() => SGConstant.defaultNodeId;

    /// <summary>Notes that the node's own document must be written, or removed if the node is deleted.</summary>
    public abstract void SetNodeChanged(SGNode node);

    public virtual bool HasRunningProcess() => false;

    public virtual bool HasChangesNeedWriteToStorage() => false;
}
