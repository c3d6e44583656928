using System.Globalization;
using Quarn.JsonSystem;
using Quarn.SaveGameSystem.Core;

namespace Quarn.SaveGameSystem;

/// <summary>
/// The rules of node ids, which name the nodes' documents: which stored ids count, where new ones come from, and that no
/// two nodes ever share a document. Its database owns it, and uses it under the database monitor.
/// </summary>
internal sealed class NodeIds(Database database)
{
    /// <summary>
    /// The largest id that counts. Ids go up by one for each object that a save ever made, so one that is played for years
    /// holds some thousands; an id past this came from elsewhere, and is none. The room above keeps ids from running out.
    /// </summary>
    public const long Largest = 1_000_000_000;

    private const long First = SGConstant.defaultNodeIdSeq + 1;

    // The ids that a loaded document names, or that this run handed out.
    private readonly HashSet<long> inUse = [];

    // This run's ids whose own documents have not been written yet: such a node can still move to another id.
    private readonly Dictionary<long, SGNode> unwritten = [];

    private long highestInUse;

    // The ids that the node files bore at the opening, once the storage has listed them. Until then, new ids are
    // handed out all the same, and one that a stored file turns out to bear moves before it is written.
    private IReadOnlySet<long>? stored;
    private long highestStored;

    /// <summary>The last id handed out, stored as "nIdSeq".</summary>
    public long Sequence { get; set; } = SGConstant.defaultNodeIdSeq;

    /// <summary>An entry's id, when it is a whole number that counts, else none: 117.5 is not 117.</summary>
    public static long Read(JsonNode entry) =>
        entry.Get(KeyDefine.nodeId) is { } stored && stored.TryGetDouble(out var id) && id == Math.Floor(id) &&
        id is >= 1 and <= Largest
            ? (long)id
            : SGConstant.defaultNodeId;

    /// <summary>The id that a document's name bears, as in "n.101", or none: names of other things count for nothing.</summary>
    public static long FromDocumentName(string name) =>
        name.StartsWith("n.", StringComparison.Ordinal) &&
        long.TryParse(name.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out var id) &&
        id is >= 1 and <= Largest
            ? id
            : SGConstant.defaultNodeId;

    /// <summary>Reads "nIdSeq" from the database document; one that is not usable gives way to the ids in use.</summary>
    public void ReadSequence(JsonNode? document)
    {
        Sequence = SGConstant.defaultNodeIdSeq;
        if (document?.Get(KeyDefine.nodeIdSequence) is not { } stored)
            return;
        if (long.TryParse(stored.AsText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) &&
            value is >= 0 and <= Largest)
        {
            Sequence = value;
            return;
        }
        // The ids in use, which the load looks at next, say where new ones can start.
        Log.Warning($"The save's node id sequence {stored} is not a usable number, so new ids follow those in use");
        database.MarkChanged();
    }

    /// <summary>The next id for a node that is becoming an Object. There is always one.</summary>
    public long HandOut(SGNode node)
    {
        LearnStored();
        // The sequence may have been set from outside to anything, the largest long included.
        var id = Math.Min(Math.Max(Math.Max(Sequence, highestInUse), highestStored), Largest) + 1;
        // Only a damaged save gets here, and the ids really in use lie far below.
        if (id > Largest || IsTaken(id))
            id = LowestFree();
        inUse.Add(id);
        unwritten[id] = node;
        highestInUse = Math.Max(highestInUse, id);
        Sequence = Math.Min(Largest, Math.Max(Sequence, id));
        database.MarkChanged();
        return id;
    }

    /// <summary>
    /// Takes in the children of a document just read: an id named before stays with the first node that named it, and
    /// an Object without a usable id gets a new one, where it starts empty. A new node of this run that had taken the id
    /// of a stored node moves instead, as nothing of it was written yet.
    /// </summary>
    public void Claim(IReadOnlyList<SGNode> children)
    {
        var highest = children.Select(child => child.NodeId).DefaultIfEmpty().Max();
        KeepAbove(highest);
        foreach (var child in children)
        {
            if (!child.HasNodeId)
            {
                if (child.NodeType == NodeType.Object)
                    RehomeEmpty(child, "has no usable id");
            }
            else if (unwritten.Remove(child.NodeId, out var newcomer))
            {
                Move(newcomer, $"{child.NodeId} being the id of a stored node");
            }
            else if (!inUse.Add(child.NodeId))
            {
                RehomeEmpty(child, $"has no usable id, {child.NodeId} being another node's");
            }
        }
    }

    /// <summary>
    /// Before documents are written: once the storage has listed its node files, a new node that took an id which one
    /// of them bears moves to another. <paramref name="storedIds"/> is that list.
    /// </summary>
    public void Settle(IReadOnlySet<long> storedIds)
    {
        Learn(storedIds);
        foreach (var (id, node) in unwritten.Where(entry => storedIds.Contains(entry.Key)).ToList())
        {
            unwritten.Remove(id);
            Move(node, $"{id} being the id of a stored file");
        }
    }

    /// <summary>The node's own document is on its way to the disk, so its id is settled.</summary>
    public void NoteWritten(long id) => unwritten.Remove(id);

    private void KeepAbove(long id)
    {
        highestInUse = Math.Max(highestInUse, id);
        if (Sequence >= highestInUse)
            return;
        Log.Warning($"The save's node id sequence was at {Sequence}, below the id {highestInUse} in use, " +
            "so new nodes take ids after that");
        Sequence = highestInUse;
        database.MarkChanged();
    }

    /// <summary>Moves a stored node whose document it cannot have to an id of its own, where it starts empty.</summary>
    public void Rehome(SGNode node, string reason)
    {
        node.MoveTo(HandOut(node));
        Log.Warning($"The node saved under \"{node.Key}\" {reason}, so it starts again, empty, under the id {node.NodeId}");
    }

    // Its document, if any, is another node's or none, so it must never read the one under its new id either.
    private void RehomeEmpty(SGNode node, string reason)
    {
        Rehome(node, reason);
        node.StartEmpty();
    }

    // All of it is in memory, so it goes whole.
    private void Move(SGNode node, string reason)
    {
        var old = node.NodeId;
        node.MoveTo(HandOut(node));
        Log.Warning($"The new node \"{node.Key}\" moves from the id {old} to {node.NodeId}, {reason}");
    }

    private void LearnStored()
    {
        if (stored is null && database.StorageService.StoredNodeIds is { IsCompletedSuccessfully: true } listing)
            Learn(listing.Result);
    }

    private void Learn(IReadOnlySet<long> storedIds)
    {
        if (stored is not null)
            return;
        stored = storedIds;
        highestStored = storedIds.DefaultIfEmpty().Max();
    }

    private bool IsTaken(long id) => inUse.Contains(id) || stored?.Contains(id) == true;

    private long LowestFree()
    {
        var id = First;
        while (IsTaken(id))
            id++;
        return id;
    }
}
