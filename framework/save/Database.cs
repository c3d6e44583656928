using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;
using Quarn.SaveGameSystem.StorageServices;

namespace Quarn.SaveGameSystem;

/// <summary>One save database: the root of a tree of nodes, with the storage service that keeps it.</summary>
public sealed class Database(string databaseId, StorageService storageService) : SGContainer(new Lock())
{
    private long nodeIdSeq;

    public string DatabaseId { get; } = databaseId;

    public bool IsDatabaseClosed { get; private set; }

    /// <summary>The last node id handed out.</summary>
    public long NodeIdSeq
    {
        get
        {
            InitializeIfNot();
            return nodeIdSeq;
        }
        set => nodeIdSeq = value;
    }

    internal StorageService StorageService { get; } = storageService;

    /// <summary>Opens the storage and reads the database document; every other is read at its first use.</summary>
    public void OpenDatabase()
    {
        lock (SyncRoot)
        {
            StorageService.OpenService(this);
            try
            {
                InitializeIfNot();
            }
            catch
            {
                // Nobody keeps a database that failed to open, so nobody else would stop its writer.
                CloseDatabase();
                throw;
            }
        }
    }

    /// <summary>Writes what is pending. The tree stays usable, but later changes are not written.</summary>
    public void CloseDatabase()
    {
        if (IsDatabaseClosed)
            return;
        IsDatabaseClosed = true;
        StorageService.CloseService();
    }

    public void SaveAllChangesImmediately()
    {
        if (IsDatabaseClosed)
            Log.Error("Cannot save because database closed");
        else
            StorageService.SaveAllChangesImmediately();
    }

    public bool HasChangesNeedWriteToStorage() => StorageService.HasChangesNeedWriteToStorage();

    public bool IsStorageServiceHasRunningProcess() => StorageService.HasRunningProcess();

    /// <summary>Deletes every root child whose time value matches.</summary>
    public int DeleteAllChildValue(Predicate<DateTime> match) => DeleteAllChildValue_Time(match);

    /// <summary>Hands out the next node id.</summary>
    internal long IncreaseNodeIdSeq()
    {
        lock (SyncRoot)
        {
            NodeIdSeq++;
            MarkChanged();
            return nodeIdSeq;
        }
    }

    internal override void MarkChanged() => StorageService.SetDatabaseChanged(this);

    private protected override SGNode NewChild(string key, NodeType nodeType, long nodeId) =>
        new(key, this, parent: null, nodeType, nodeId);

    private protected override JsonNode? LoadDocument() => StorageService.LoadDatabaseDataJson(this);

    private protected override void LogNotLoaded() => Log.Error("Chưa initialized, to json sẽ lấy từ disk");

    private protected override JsonObject NewDocument() => new() { [KeyDefine.nodeIdSequence] = nodeIdSeq };

    private protected override void ReadHeader(JsonNode? document) =>
        nodeIdSeq = document?.Get(KeyDefine.nodeIdSequence)?.AsLong ?? SGConstant.defaultNodeIdSeq;
}
