namespace Quarn.PoolSystem;

/// <summary>What the manager does to a pool of either kind.</summary>
public interface IPoolMaintainable
{
    bool IsModelNull();

    /// <summary>Forgets the members that have been destroyed.</summary>
    void CheckAndRemoveAllNullObject();

    /// <summary>Destroys every member, and refuses all further use.</summary>
    void Dispose();
}
