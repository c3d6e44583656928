namespace Quarn.PoolSystem;

/// <summary>Reuses copies of a model, and makes one more whenever none is free.</summary>
public abstract class PoolBase<TMember> : IPoolMaintainable where TMember : Entity
{
    // A member keeps one node for life, so moving it between the lists takes no search and no allocation.
    private readonly Dictionary<TMember, LinkedListNode<TMember>> listAll = [];
    private readonly LinkedList<TMember> listNotUsing = [];
    private readonly LinkedList<TMember> listUsing = [];
    private Transform? parentWhenInstantiate;
    private bool isDisposed;

    private protected PoolBase(object id, TMember model)
    {
        this.id = id;
        Model = model.IsAlive() ? model : throw new Exception("Model of pool cannot null");
    }

    public object id { get; }
    public TMember Model { get; }
    public int CountAll => listAll.Count;
    public int CountUsing => listUsing.Count;
    public int CountNotUsing => listNotUsing.Count;

    public TMember? GetOut() => GetOut(active: true);

    /// <summary>The member that has been free the longest, or a new one; null once the pool is disposed.</summary>
    public TMember? GetOut(bool active)
    {
        if (isDisposed)
        {
            Log.Error("Cannot get out because pool has been disposed");
            return null;
        }

        while (listNotUsing.First is { Value.IsDestroyed: true } dead) Forget(dead);
        // Only what was scheduled earlier is cancelled, since the member's enable hook may schedule its own return.
        if (listNotUsing.First is { } node) PoolManager.RemoveActionDelay(node.Value);
        else node = AddMember();
        Move(node, listUsing, active);
        return node.Value;
    }

    public TMember? GetOut(Transform? parent)
    {
        var member = GetOut();
        TransformOf(member)?.SetParent(parent);
        return member;
    }

    public TMember? GetOut(Vector3 position)
    {
        var member = GetOut();
        TransformOf(member)?.Position = position;
        return member;
    }

    public TMember? GetOut(Vector3 position, Quaternion rotation)
    {
        var member = GetOut(position);
        TransformOf(member)?.Rotation = rotation;
        return member;
    }

    public TMember? GetOut(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var member = GetOut(position, rotation);
        TransformOf(member)?.SetParent(parent);
        return member;
    }

    /// <summary>Deactivates the member where it is. An object that this pool cannot take is destroyed.</summary>
    public void PutIn(TMember member)
    {
        if (isDisposed) Reject(member, "Cannot put in because pool has been disposed -> destroy obj");
        else if (member is not null && listAll.TryGetValue(member, out var node)) Release(node);
        else Reject(member, "Cannot put in because object not in list of pool -> destroy object");
    }

    /// <summary>Puts the member back later, unless it comes back sooner. Throws if one is due on this clock.</summary>
    public void PutIn(TMember member, float delay, bool ignoreTimeScale)
    {
        if (isDisposed)
        {
            PutIn(member);
            return;
        }

        var putBack = new ActionDelayData(Time.GetTime(ignoreTimeScale), delay, () => PutIn(member));
        PoolManager.AddActionDelay(member, putBack, ignoreTimeScale);
    }

    /// <summary>Makes free members until the pool holds this many in all.</summary>
    public void Prewarm(int number)
    {
        if (isDisposed)
        {
            Log.Error("Cannot prewarm because pool has been disposed");
            return;
        }

        for (var missing = number - CountAll; missing > 0; missing--) Move(AddMember(), listNotUsing, active: false);
    }

    public void SetParentWhenInstantiate(Transform? parent) => parentWhenInstantiate = parent;

    public bool IsModelNull() => Model.IsDestroyed;

    public void CheckAndRemoveAllNullObject()
    {
        ForgetDestroyed(listUsing, nameof(listUsing));
        ForgetDestroyed(listNotUsing, nameof(listNotUsing));
    }

    public void RemoveAll(bool destroyMembers)
    {
        if (destroyMembers)
        {
            foreach (var member in listAll.Keys) DestroyIfAlive(member);
        }

        listAll.Clear();
        listUsing.Clear();
        listNotUsing.Clear();
    }

    public void Dispose()
    {
        isDisposed = true;
        RemoveAll(destroyMembers: true);
    }

    private protected abstract SceneObject ObjectOf(TMember member);

    private protected abstract TMember CloneModel(Transform? parent);

    private Transform? TransformOf(TMember? member) => member is null ? null : ObjectOf(member).Transform;

    private LinkedListNode<TMember> AddMember()
    {
        var member = CloneModel(parentWhenInstantiate.IsAlive() ? parentWhenInstantiate : null);
        return listAll[member] = new LinkedListNode<TMember>(member);
    }

    private void Release(LinkedListNode<TMember> node)
    {
        if (node.List == listNotUsing) return;
        PoolManager.RemoveActionDelay(node.Value);
        if (node.Value.IsDestroyed) Forget(node);
        else Move(node, listNotUsing, active: false);
    }

    private void Move(LinkedListNode<TMember> node, LinkedList<TMember> list, bool active)
    {
        node.List?.Remove(node);
        list.AddLast(node);
        ObjectOf(node.Value).SetActive(active);
    }

    private void Forget(LinkedListNode<TMember> node)
    {
        node.List!.Remove(node);
        listAll.Remove(node.Value);
        // A put-back left pending would later be reported as that of a stranger.
        PoolManager.RemoveActionDelay(node.Value);
    }

    private void ForgetDestroyed(LinkedList<TMember> list, string listName)
    {
        var destroyed = list.Where(member => member.IsDestroyed).ToList();
        foreach (var member in destroyed) Forget(listAll[member]);
        if (destroyed.Count > 0) Log.Info($"Pool({listName}) remove all null object count: {destroyed.Count}", Model);
    }

    private void Reject(TMember? member, string error)
    {
        Log.Error(error);
        DestroyIfAlive(member);
    }

    private void DestroyIfAlive(TMember? member)
    {
        if (member.IsAlive()) ObjectOf(member).Destroy();
    }
}
