using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;

namespace Quarn.SaveGameSystem;

// A container's document lists its direct children only; each Object child has a document of its own.
public abstract partial class SGContainer
{
    /// <summary>The document as it is in memory, or the stored one when it has not been loaded yet.</summary>
    public JsonNode? ToJsonNode()
    {
        lock (SyncRoot)
        {
            if (!IsInitialized)
            {
                LogNotLoaded();
                return LoadDocument();
            }
            var entries = new JsonObject();
            foreach (var child in listChildNode)
                entries.Add(child.Key, ToEntry(child));

            var document = NewDocument();
            document.Add(KeyDefine.childKeySeq, childKeySeq);
            document.Add(KeyDefine.listChild, entries);
            return document;
        }
    }

    public string? ToJson() => ToJsonNode()?.ToString();

    /// <summary>Builds the children from a document. Works only before the first load.</summary>
    public void FromJsonNode(JsonNode? document) => FromJsonNodeInternal(document, setChanged: true);

    public void FromJson(string? json) => FromJsonNode(string.IsNullOrEmpty(json) ? null : JsonNode.Parse(json));

    public void InitializeAllChild()
    {
        SGNode[] children = [.. GetEnumerableExactOrder()];
        Parallel.ForEach(children, child => child.LoadOutsideMonitor());
    }

    /// <summary>Loads the documents of the children at these positions, both ends included, in parallel.</summary>
    public void InitializeChildRange(int fromIndex, int toIndex)
    {
        SGNode[] children = [.. GetEnumerableExactOrder()];
        if (fromIndex < 0)
            throw new IndexOutOfRangeException();
        if (toIndex < fromIndex)
            throw new ArgumentException("FromIndex cannot larger toIndex");
        if (toIndex >= children.Length)
            throw new IndexOutOfRangeException();
        Parallel.For(fromIndex, toIndex + 1, index => children[index].LoadOutsideMonitor());
    }

    internal void InitializeIfNot()
    {
        lock (SyncRoot)
            LoadOnce();
    }

    internal void FromJsonNodeInternal(JsonNode? document, bool setChanged)
    {
        lock (SyncRoot)
        {
            if (IsInitialized)
            {
                Log.Error("Do thời gian có hạn nên tính năng này hiện tại chỉ ở mức dùng để init");
                return;
            }
            ReadHeader(document);
            childKeySeq = document?.Get(KeyDefine.childKeySeq)?.AsLong ?? SGConstant.defaultChildKeySeq;
            listChildNode = [];
            dictChildNode = [];
            foreach (var (key, entry) in document?.Get(KeyDefine.listChild) as JsonObject ?? [])
            {
                var child = FromEntry(key, entry);
                dictChildNode.Add(key, child);
                listChildNode.Add(child);
            }
            IsInitialized = true;
            // A document from elsewhere can name ids that the sequence has not reached yet, an Object without an id,
            // or the id of a node met before, whose document the later one would read and overwrite.
            Tree.NodeIds.Claim(listChildNode);
            if (setChanged)
                MarkReplaced();
        }
    }

    /// <summary>The whole tree, whose sequence hands out the node ids.</summary>
    private protected abstract Database Tree { get; }

    private protected abstract JsonNode? LoadDocument();

    /// <summary>The document as a first load uses it, which may repair what it cannot read.</summary>
    private protected virtual JsonNode? LoadToUse() => LoadDocument();

    private protected abstract void LogNotLoaded();

    /// <summary>A document that holds the members which come before the common ones.</summary>
    private protected virtual JsonObject NewDocument() => [];

    private protected virtual void ReadHeader(JsonNode? document)
    {
    }

    /// <summary>Marks what must be written after a caller has supplied the whole document.</summary>
    private protected virtual void MarkReplaced() => MarkChanged();

    // The caller holds the monitor.
    private void LoadOnce()
    {
        if (!IsInitialized)
            FromJsonNodeInternal(LoadToUse(), setChanged: false);
    }

    private static JsonObject ToEntry(SGNode child)
    {
        var entry = new JsonObject { [KeyDefine.nodeType] = (int)child.NodeType };
        if (child.HasNodeId)
            entry.Add(KeyDefine.nodeId, child.NodeId);
        NodeTypeHandler.ImportNodeIntoJChild(child, entry);
        return entry;
    }

    private SGNode FromEntry(string key, JsonNode entry)
    {
        var nodeType = (NodeType)(entry.Get(KeyDefine.nodeType)?.AsInt ?? 0);
        var nodeId = NodeIds.Read(entry);
        var value = entry.Get(KeyDefine.value);
        if (nodeType == NodeType.Object && value is not null)
        {
            Log.Warning($"The node saved under \"{key}\" is an object that carries a value, so the value is dropped");
            value = null;
            // Without an id it has no children either; unset, it takes an id with its first child, as a new node does.
            if (nodeId == SGConstant.defaultNodeId)
                nodeType = NodeType.Undefined;
        }
        var child = NewChild(key, nodeType, nodeId);
        if (value is not null)
            NodeTypeHandler.ImportJChildValueIntoNode(value, child);
        return child;
    }
}
