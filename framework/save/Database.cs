using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;
using Quarn.SaveGameSystem.StorageServices;

namespace Quarn.SaveGameSystem;

/// <summary>One save database: the root of a tree of nodes, with the storage service that keeps it.</summary>
public sealed class Database : SGContainer
{
    public Database(string databaseId, StorageService storageService) : base(new Lock())
    {
        DatabaseId = databaseId;
        StorageService = storageService;
        NodeIds = new(this);
    }

    public string DatabaseId { get; }

    public bool IsDatabaseClosed { get; private set; }

    /// <summary>The last node id handed out.</summary>
    public long NodeIdSeq
    {
        get
        {
            InitializeIfNot();
            return NodeIds.Sequence;
        }
        set => NodeIds.Sequence = value;
    }

    /// <summary>Whether what the game changes reaches the disk.</summary>
    public SavingState SavingState => StorageService.SavingState;

    internal StorageService StorageService { get; }

    internal NodeIds NodeIds { get; }

    /// <summary>Opens the storage and reads the database document; every other is read at its first use.</summary>
    public void OpenDatabase()
    {
        lock (SyncRoot)
        {
            try
            {
                StorageService.OpenService(this);
                InitializeIfNot();
            }
            catch
            {
                // Nobody keeps a database that failed to open, so nobody else would stop its writer, which writes
                // nothing of a database that was never loaded.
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

    /// <summary>Hands out the next node id to a node that is becoming an Object.</summary>
    internal long IncreaseNodeIdSeq(SGNode node)
    {
        lock (SyncRoot)
        {
            InitializeIfNot();
            return NodeIds.HandOut(node);
        }
    }

    internal override void MarkChanged() => StorageService.SetDatabaseChanged(this);

    private protected override SGNode NewChild(string key, NodeType nodeType, long nodeId) =>
        new(key, this, parent: null, nodeType, nodeId);

    private protected override JsonNode? LoadDocument() => StorageService.LoadDatabaseDataJson(this);

    private protected override void LogNotLoaded() => Log.Error("Chưa initialized, to json sẽ lấy từ disk");

    private protected override JsonObject NewDocument() => new() { [KeyDefine.nodeIdSequence] = NodeIds.Sequence };

    private protected override Database Tree => this;

    private protected override void ReadHeader(JsonNode? document) => NodeIds.ReadSequence(document);
}
