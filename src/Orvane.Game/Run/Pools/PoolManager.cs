using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Where the run's objects are taken from and handed back, by kind of pool.</summary>
public sealed class PoolManager : Manager
{
    readonly Dictionary<PoolType, IPool> _pools = [];

    public enum PoolType
    {
        Segment = 0,

        /// <summary>The grey boxes' obstacles and scenery.</summary>
        RecurrentAsset = 1,

        /// <summary>Coins, projectiles and thrown objects.</summary>
        GameplaySpawn = 2,
    }

    /// <summary>The first pool to register for a kind keeps it.</summary>
    public void Subscribe(PoolType type, IPool pool) => _pools.TryAdd(type, pool);

    public void Unsubscribe(PoolType type)
    {
        if (_pools.Remove(type, out var pool))
            pool.Clear();
    }

    /// <returns>
    /// An active instance; none for a template that does not use pooling; and without a pool of that kind, the
    /// template's own detached object.
    /// </returns>
    public T? Get<T>(PoolType type, Template<T> obj, string? sub = null)
        where T : Component
    {
        if (obj.PoolChild()?.InPool() == false)
            return null;
        if (!_pools.TryGetValue(type, out var pool))
            return (T)obj.Copy();
        return (sub is null ? pool.Get(obj) : pool.Get(obj, sub))?.Get<T>();
    }

    /// <param name="useiPoolChild">Destroys an active instance whose id has no pool, instead of leaving it be.</param>
    public void Release(PoolType type, SceneObject obj, bool useiPoolChild = false)
    {
        var poolChild = obj.Get<IPoolChild>();
        if (poolChild?.InPool() == false)
            obj.Destroy();
        else if (useiPoolChild)
            _pools.GetValueOrDefault(type)?.ReturnToPool(obj, poolChild);
        else
            _pools.GetValueOrDefault(type)?.ReturnToPool(obj);
    }
}
