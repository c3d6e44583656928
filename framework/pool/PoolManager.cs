/*
 * Holds a static registry of pools, through which callers create, find, use and refill a pool by
 * its id alone. Register adds a pool under the key that KeyOf makes, and Find looks it up and
 * checks its kind. PoolBase files its delayed put-backs in two static lists here, one for scaled
 * and one for unscaled time, and cancels them when a member is taken, returned or forgotten. The
 * component supplies only callbacks: OnFrame runs the put-backs that are due, and a scene load
 * prunes what was destroyed.
 */
using Quarn.Utilities;

namespace Quarn.PoolSystem;

/// <summary>Keeps the pools by id, and runs their delayed put-backs. The case of a text id does not matter.</summary>
public sealed class PoolManager : NodalBehaviour
{
    /// <summary>
    /// Keys are in the form KeyOf returns, so a lookup with a raw text id would miss one that has
    /// capitals.
    /// </summary>
    private static readonly Dictionary<object, IPoolMaintainable> dictPool = [];
    private static readonly DelayedActions onScaledTime = new();
    private static readonly DelayedActions onUnscaledTime = new();
    private static PoolManager? instance;

    public static Pool CreatePool(object id, SceneObject model) => Register(id, model, Pool.CreateInstance);

    public static Pool<TComp> CreatePool<TComp>(object id, TComp model) where TComp : Component =>
        Register(id, model, Pool<TComp>.CreateInstance);

    /// <summary>Null for an id that is not registered. Throws when the id names a pool of another kind.</summary>
    public static Pool? GetPool(object id) => Find<Pool>(id);

    /// <inheritdoc cref="GetPool(object)"/>
    public static Pool<TComp>? GetPool<TComp>(object id) where TComp : Component => Find<Pool<TComp>>(id);

    /// <summary>
    /// The model counts only when the id is new; a pool that exists keeps the model it was created
    /// with.
    /// </summary>
    public static Pool GetOrCreatePool(object id, SceneObject model) => GetPool(id) ?? CreatePool(id, model);

    public static Pool<TComp> GetOrCreatePool<TComp>(object id, TComp model) where TComp : Component =>
        GetPool<TComp>(id) ?? CreatePool(id, model);

    /// <summary>
    /// The result is null if the pool was disposed on its own, since PoolBase.Dispose leaves it
    /// registered here.
    /// </summary>
    public static SceneObject? GetOut(object poolId, SceneObject model, out Pool pool) =>
        (pool = GetOrCreatePool(poolId, model)).GetOut();

    public static SceneObject? GetOut(object poolId, SceneObject model) => GetOut(poolId, model, out _);

    public static SceneObject? GetOut(SceneObject poolIdAndModel, out Pool pool) =>
        GetOut(poolIdAndModel, poolIdAndModel, out pool);

    public static SceneObject? GetOut(SceneObject poolIdAndModel) => GetOut(poolIdAndModel, out _);

    public static TComp? GetOut<TComp>(object poolId, TComp model, out Pool<TComp> pool) where TComp : Component =>
        (pool = GetOrCreatePool(poolId, model)).GetOut();

    public static TComp? GetOut<TComp>(object poolId, TComp model) where TComp : Component =>
        GetOut(poolId, model, out _);

    public static TComp? GetOut<TComp>(TComp poolIdAndModel, out Pool<TComp> pool) where TComp : Component =>
        GetOut(poolIdAndModel, poolIdAndModel, out pool);

    public static TComp? GetOut<TComp>(TComp poolIdAndModel) where TComp : Component => GetOut(poolIdAndModel, out _);

    public static Pool PutIn(object poolId, SceneObject obj) => PutBack<Pool, SceneObject>(poolId, obj);

    public static Pool<TComp> PutIn<TComp>(object poolId, TComp obj) where TComp : Component =>
        PutBack<Pool<TComp>, TComp>(poolId, obj);

    public static void DisposeAllPool()
    {
        foreach (var pool in dictPool.Values) pool.Dispose();
        // Disposing a pool cancels no put-backs, so both lists are emptied here; one left over
        // would later hand a member to a disposed pool.
        onScaledTime.Clear();
        onUnscaledTime.Clear();
        dictPool.Clear();
    }

    internal static void AddActionDelay(object key, ActionDelayData actionDelayData, bool ignoreTimeScale) =>
        (ignoreTimeScale ? onUnscaledTime : onScaledTime).Add(key, actionDelayData);

    /// <summary>
    /// A member may be pending on either clock, and the callers do not know which, so both are
    /// asked.
    /// </summary>
    internal static void RemoveActionDelay(object key)
    {
        onScaledTime.Remove(key);
        onUnscaledTime.Remove(key);
    }

    protected override void OnCreate()
    {
        if (SingleInstance.Claim(this, ref instance)) Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnFrame()
    {
        // Each list runs on the clock that stamped its entries in PoolBase.PutIn. A put-back calls
        // PutIn, which comes back to RemoveActionDelay while RunDue is still working.
        onScaledTime.RunDue(Time.Scaled);
        onUnscaledTime.RunDue(Time.Unscaled);
    }

    protected override void OnDestroy()
    {
        // Tested before Release, which takes the field by reference and may clear it. Only the
        // instance that won the claim subscribed.
        if (instance == this) Scenes.Loaded -= OnSceneLoaded;
        SingleInstance.Release(this, ref instance);
    }

    [LoadHook]
    private static void AutoInit()
    {
        Log.Info("Pool Manager -> Auto Init");
        // The static methods need no component, but delayed put-backs run only from its OnFrame.
        new SceneObject("Pool Manager").AddComponent<PoolManager>();
    }

    private static void OnSceneLoaded(string sceneName)
    {
        List<object> orphans = [];
        foreach (var (id, pool) in dictPool)
        {
            // With its model destroyed a pool has nothing left to copy, so its id is freed. Its
            // surviving members are not destroyed here.
            if (pool.IsModelNull()) orphans.Add(id);
            else pool.CheckAndRemoveAllNullObject();
        }

        foreach (var id in orphans) dictPool.Remove(id);
        if (orphans.Count > 0) Log.Info($"PoolManager remove pool has model null: {orphans.Count}");
    }

    /// <summary>
    /// The ids "Enemy" and "ENEMY" both become "enemy", while the number 1 and the text "1" stay
    /// different keys.
    /// </summary>
    private static object KeyOf(object? id) => id switch
    {
        null => throw new Exception("Pool id cannot null"),
        string text => text.ToLowerInvariant(),
        _ => id,
    };

    private static TPool Register<TPool, TMember>(object id, TMember model, Func<object, TMember, TPool> create)
        where TPool : PoolBase<TMember> where TMember : Entity
    {
        var key = KeyOf(id);
        if (!model.IsAlive()) throw new Exception("Pool model cannot null");
        var pool = create(key, model);
        return dictPool.TryAdd(key, pool) ? pool : throw new Exception("Storage already exists!");
    }

    private static TPool? Find<TPool>(object id) where TPool : class => dictPool.TryGetValue(KeyOf(id), out var pool)
        ? pool as TPool ?? throw new Exception("PoolStorage type not correct")
        : null;

    private static TPool PutBack<TPool, TMember>(object poolId, TMember member)
        where TPool : PoolBase<TMember> where TMember : Entity
    {
        var pool = Find<TPool>(poolId) ?? throw new Exception($"Cannot find this pool to PutIn: {poolId}");
        pool.PutIn(member);
        return pool;
    }
}
