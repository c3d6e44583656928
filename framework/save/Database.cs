using System.Globalization;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;
using Quarn.SaveGameSystem.StorageServices;

namespace Quarn.SaveGameSystem;

/// <summary>One save database: the root of a tree of nodes, with the storage service that keeps it.</summary>
public sealed class Database(string databaseId, StorageService storageService) : SGContainer(new Lock())
{
    private long nodeIdSeq;

    // The highest id that a loaded document names, a stored document bears or this run handed out.
    private long highestIdInUse;
    private bool hasLookedAtStoredIds;

    // Every id that a loaded document names or this run handed out, so that no two nodes share one document.
    private readonly HashSet<long> claimedIds = [];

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

    /// <summary>Hands out the next node id, never one that is in use or that a file could not hold.</summary>
    internal long IncreaseNodeIdSeq()
    {
        lock (SyncRoot)
        {
            InitializeIfNot();
            // The look costs time that grows with the save, so only a run that needs a new id pays for it.
            if (!hasLookedAtStoredIds)
            {
                hasLookedAtStoredIds = true;
                KeepIdsAbove(StorageService.HighestStoredNodeId());
            }
            var last = nodeIdSeq;
            if (last >= SGConstant.maxNodeId)
            {
                // Only a damaged sequence gets here; the ids really in use lie far below.
                if (highestIdInUse >= SGConstant.maxNodeId)
                    throw new InvalidOperationException("The save has no node id left to hand out");
                Log.Warning($"The save's node ids ran out at {last}, so they go on after {highestIdInUse}");
                last = highestIdInUse;
            }
            // The sequence may have been set from outside since.
            nodeIdSeq = highestIdInUse = Math.Max(last, highestIdInUse) + 1;
            claimedIds.Add(nodeIdSeq);
            MarkChanged();
            return nodeIdSeq;
        }
    }

    /// <summary>Raises the sequence past an id in use, so that no new node takes over its document.</summary>
    internal void KeepIdsAbove(long id)
    {
        lock (SyncRoot)
        {
            highestIdInUse = Math.Max(highestIdInUse, id);
            if (nodeIdSeq >= highestIdInUse)
                return;
            Log.Warning($"The save's node id sequence was at {nodeIdSeq}, below the id {highestIdInUse} in use, " +
                "so new nodes take ids after that");
            nodeIdSeq = highestIdInUse;
            MarkChanged();
        }
    }

    /// <summary>Whether the id was still free; the first node to claim it keeps its document.</summary>
    internal bool ClaimId(long id)
    {
        lock (SyncRoot)
            return claimedIds.Add(id);
    }

    internal override void MarkChanged() => StorageService.SetDatabaseChanged(this);

    private protected override SGNode NewChild(string key, NodeType nodeType, long nodeId) =>
        new(key, this, parent: null, nodeType, nodeId);

    private protected override JsonNode? LoadDocument() => StorageService.LoadDatabaseDataJson(this);

    private protected override void LogNotLoaded() => Log.Error("Chưa initialized, to json sẽ lấy từ disk");

    private protected override JsonObject NewDocument() => new() { [KeyDefine.nodeIdSequence] = nodeIdSeq };

    private protected override Database Tree => this;

    private protected override void ReadHeader(JsonNode? document)
    {
        nodeIdSeq = SGConstant.defaultNodeIdSeq;
        if (document?.Get(KeyDefine.nodeIdSequence) is not { } stored)
            return;
        if (long.TryParse(stored.AsText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) &&
            value is >= 0 and <= SGConstant.maxNodeId)
        {
            nodeIdSeq = value;
            return;
        }
        // The ids in use, which the load looks at next, say where new ones can start.
        Log.Warning($"The save's node id sequence {stored} is not a usable number, so new ids follow those in use");
        MarkChanged();
    }
}
