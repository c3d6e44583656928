using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;
using Quarn.SaveGameSystem.StorageServices;

namespace Quarn.SaveGameSystem;

/// <summary>A node of the save tree: one typed value, or keyed children.</summary>
public sealed partial class SGNode : SGContainer
{
    internal SGNode(string key, Database database, SGNode? parent, NodeType nodeType, long nodeId)
        : base(database.SyncRoot)
    {
        Key = key;
        Database = database;
        Root = parent?.Root ?? this;
        Parent = parent;
        NodeType = nodeType;
        NodeId = nodeId;
    }

    public string Key { get; }

    public Database Database { get; }

    /// <summary>The root-level node above this one, or this node itself.</summary>
    public SGNode Root { get; }

    /// <summary>Null for a root-level node.</summary>
    public SGNode? Parent { get; }

    public NodeType NodeType { get; private set; }

    /// <summary>Names the node's own document. Given with the first child, kept for good and never reused.</summary>
    public long NodeId { get; private set; }

    public bool IsDeleted { get; private set; }

    public bool HasNodeId => NodeId > SGConstant.defaultNodeId;

    public bool IsPrimitive => NodeType != NodeType.Object;

    public bool IsRoot => Root == this;

    /// <summary>The container whose document holds this node's type, id and value.</summary>
    private SGContainer Owner => Parent ?? (SGContainer)Database;

    public void Delete() => Owner.DeleteChild(Key);

    internal void DeleteInternal()
    {
        if (IsDeleted)
            return;
        // A node without an id can still hold children that were supplied as a document, and has no file to remove.
        DeleteSubtree();
        IsDeleted = true;
        if (HasNodeId)
            MarkChanged();
    }

    internal override bool HasOwnDocument => HasNodeId;

    /// <summary>Reads and parses the document without the monitor, so that many nodes can do so at once.</summary>
    internal void LoadOutsideMonitor()
    {
        if (!HasNodeId || IsInitialized)
            return;
        var document = Fetch(() => Database.StorageService.LoadNodeDataJsonNoLock(NodeId));
        FromJsonNodeInternal(document, setChanged: false);
    }

    /// <summary>Gives the node another id. What it holds in memory goes with it, to be written under the new one.</summary>
    internal void MoveTo(long nodeId)
    {
        lock (SyncRoot)
        {
            NodeId = nodeId;
            if (IsInitialized)
                MarkChanged();
            if (Owner.HasOwnDocument)
                Owner.MarkChanged();
        }
    }

    /// <summary>Makes the node an empty one, which reads no document.</summary>
    internal void StartEmpty()
    {
        if (!IsInitialized)
            FromJsonNodeInternal(null, setChanged: false);
    }

    internal override void MarkChanged() => Database.StorageService.SetNodeChanged(this);

    private protected override SGNode NewChild(string key, NodeType nodeType, long nodeId) =>
        new(key, Database, this, nodeType, nodeId);

    private protected override void BecomeContainer()
    {
        if (NodeType == NodeType.Object)
            return;
        // An Object always has an id: should the id fail, the node stays as it was.
        var hadNodeId = HasNodeId;
        if (!hadNodeId)
            NodeId = Database.IncreaseNodeIdSeq(this);
        NodeType = NodeType.Object;
        foreignValue = null;
        holdsUnreadableValue = false;
        // Children that came from FromJson are there already, and until now had no document to go into.
        if (!hadNodeId)
            MarkChanged();
        Owner.MarkChanged();
    }

    private protected override Database Tree => Database;

    private protected override JsonNode? LoadDocument() =>
        HasNodeId ? Database.StorageService.LoadNodeDataJson(this) : null;

    private protected override JsonNode? LoadToUse() => Fetch(LoadDocument);

    private protected override void LogNotLoaded()
    {
        Log.Warning("Chưa initialize, to json sẽ lấy từ disk");
        Log.Info("NodeId: " + NodeId);
        Log.Info("Key: " + Key);
    }

    private protected override void MarkReplaced()
    {
        Owner.MarkChanged();
        if (HasNodeId)
            MarkChanged();
    }

    // A document that is there but cannot be read is left as it is, so that nothing overwrites what it may hold.
    private JsonNode? Fetch(Func<JsonNode?> load)
    {
        try
        {
            return load();
        }
        catch (UnreadableDocumentException exception)
        {
            Database.NodeIds.Rehome(this, $"has a document that cannot be read ({exception.Message})");
            return null;
        }
    }
}
