using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarn.SaveGameSystem.Core;

namespace Quarn.SaveGameSystem;

/// <summary>What a database and a node have in common: keyed children, loaded from a document at first touch.</summary>
public abstract partial class SGContainer : IEnumerable<SGNode>
{
    private const string EmptyKeyMessage = "Child key cannot empty";

    // Both exist once the container is initialized, and always hold the same children.
    private List<SGNode> listChildNode = null!;
    private Dictionary<string, SGNode> dictChildNode = null!;
    private long childKeySeq;

    private protected SGContainer(Lock syncRoot) => SyncRoot = syncRoot;

    /// <summary>The database monitor: the one re-entrant lock of the whole tree and of its change marks.</summary>
    public Lock SyncRoot { get; }

    public int ChildCount
    {
        get
        {
            InitializeIfNot();
            return listChildNode.Count;
        }
    }

    /// <summary>The number behind the last generated child key.</summary>
    public long ChildKeySeq
    {
        get
        {
            InitializeIfNot();
            return childKeySeq;
        }
        set => childKeySeq = value;
    }

    protected internal bool IsInitialized { get; private set; }

    /// <summary>The child with this key, created when missing. An empty key is logged and gives null.</summary>
    public SGNode this[string childKey]
    {
        get
        {
            if (!CheckKey(childKey))
                return null!;
            lock (SyncRoot)
            {
                LoadOnce();
                BecomeContainer();
                if (dictChildNode.TryGetValue(childKey, out var child))
                    return child;
                child = NewChild(childKey, NodeType.Undefined, SGConstant.defaultNodeId);
                dictChildNode.Add(childKey, child);
                listChildNode.Add(child);
                MarkChanged();
                return child;
            }
        }
    }

    public SGNode this[object childKey] => this[KeyText(childKey)];

    public SGNode AddChild(string key) => this[key];

    /// <summary>Adds a child under the next free generated key: "0", "1" and so on.</summary>
    public SGNode AddChild()
    {
        lock (SyncRoot)
        {
            LoadOnce();
            string key;
            do
                key = (++childKeySeq).ToString(CultureInfo.InvariantCulture);
            while (dictChildNode.ContainsKey(key));
            return this[key];
        }
    }

    public bool HasChild(string childKey)
    {
        if (string.IsNullOrEmpty(childKey))
            return false;
        lock (SyncRoot)
        {
            LoadOnce();
            return dictChildNode.ContainsKey(childKey);
        }
    }

    /// <summary>Unlike the indexer, never creates a child.</summary>
    public bool TryGetChild(string childKey, [NotNullWhen(true)] out SGNode? childNode)
    {
        lock (SyncRoot)
            childNode = CheckKey(childKey) && HasChild(childKey) ? this[childKey] : null;
        return childNode is not null;
    }

    public bool TryGetChild(object childKey, [NotNullWhen(true)] out SGNode? childNode) =>
        TryGetChild(KeyText(childKey), out childNode);

    /// <summary>Walks a path of existing children.</summary>
    public bool TryGetChild([NotNullWhen(true)] out SGNode? childNode, params string[] childKeys) =>
        TryWalk(childKeys, logEmptyPath: this is SGNode, out childNode);

    public bool TryGetChild([NotNullWhen(true)] out SGNode? childNode, params object[] childKeys) =>
        TryWalk(childKeys, logEmptyPath: true, out childNode);

    public SGNode GetChildAt(int childIndex)
    {
        lock (SyncRoot)
            return this[KeyAt(childIndex)];
    }

    public void DeleteChild(string childKey)
    {
        if (!CheckKey(childKey))
            return;
        lock (SyncRoot)
        {
            LoadOnce();
            if (dictChildNode.TryGetValue(childKey, out var child))
                DeleteChildren([child]);
            else
                Log.Info("Has no child with this key to delete: " + childKey);
        }
    }

    public void DeleteChildAt(int childIndex)
    {
        lock (SyncRoot)
            DeleteChild(KeyAt(childIndex));
    }

    public void DeleteAllChild() => DeleteAllChild(_ => true);

    /// <summary>Tests every child before it deletes any, and returns how many it deleted.</summary>
    public int DeleteAllChild(Predicate<SGNode> match)
    {
        lock (SyncRoot)
        {
            if (ChildCount == 0)
                return 0;
            var matches = listChildNode.FindAll(match);
            DeleteChildren(matches);
            return matches.Count;
        }
    }

    /// <summary>Walks the children in order of creation, holding the monitor from the first step to the end.</summary>
    public IEnumerator<SGNode> GetEnumerator() => GetEnumerableExactOrder().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<SGNode> GetEnumerableExactOrder()
    {
        SyncRoot.Enter();
        try
        {
            LoadOnce();
            foreach (var child in listChildNode)
                yield return child;
        }
        finally
        {
            SyncRoot.Exit();
        }
    }

    /// <summary>Does nothing: changes are never grouped.</summary>
    public void BeginTransaction()
    {
    }

    /// <summary>Does nothing: changes are never grouped.</summary>
    public void Commit()
    {
    }

    /// <summary>Whether the container has a document of its own, which <see cref="MarkChanged"/> can mark.</summary>
    internal virtual bool HasOwnDocument => true;

    /// <summary>Marks the document that lists this container's children as changed.</summary>
    internal abstract void MarkChanged();

    private protected abstract SGNode NewChild(string key, NodeType nodeType, long nodeId);

    /// <summary>Runs before a child is asked for, so that a node can turn into an Object.</summary>
    private protected virtual void BecomeContainer()
    {
    }

    /// <summary>Deletes every child without a mark: the deleted node's own document goes as a whole.</summary>
    private protected void DeleteSubtree()
    {
        LoadOnce();
        if (listChildNode.Count > 0)
            DeleteChildren([.. listChildNode], mark: false);
    }

    private void DeleteChildren(List<SGNode> doomed, bool mark = true)
    {
        // Loading can fail, so it all happens first: a subtree is deleted whole or not at all.
        foreach (var child in doomed)
            child.LoadSubtree();
        foreach (var child in doomed)
        {
            child.DeleteInternal();
            dictChildNode.Remove(child.Key);
        }
        listChildNode.RemoveAll(child => child.IsDeleted);
        if (mark)
            MarkChanged();
    }

    private void LoadSubtree()
    {
        LoadOnce();
        foreach (var child in listChildNode)
            child.LoadSubtree();
    }

    private bool TryWalk(object[]? path, bool logEmptyPath, [NotNullWhen(true)] out SGNode? reached)
    {
        reached = null;
        if (path is null or [])
        {
            if (logEmptyPath)
                Log.Error("Child keys cannot empty");
            return false;
        }
        lock (SyncRoot)
        {
            foreach (var key in path)
            {
                if (!(reached ?? this).TryGetChild(key, out reached))
                    return false;
            }
        }
        return reached is not null;
    }

    private string KeyAt(int index) =>
        index >= 0 && index < ChildCount ? listChildNode[index].Key : throw new IndexOutOfRangeException();

    private static string KeyText(object? key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

    private static bool CheckKey(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            return true;
        Log.Error(EmptyKeyMessage);
        return false;
    }
}
