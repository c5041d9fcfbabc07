/*
 * Lends out instances of templates and takes them back, with one stack of idle instances for each
 * pool child id. A Get finds or creates the pool in PoolFor, and Take then reuses an idle instance
 * or builds one; ReturnToPool looks the pool up by id, and Release parks the instance or destroys
 * it when the pool is full. Gets for a named sequence also note the pool's id, so that
 * ClearSequence can later free what old sequences used. OnCreate registers the controller with the
 * PoolManager, so a subclass that overrides it must call the base.
 */
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Serves one kind of pool for as long as its scene lives. Its instances are its children.</summary>
public class PoolController : Component, IPool
{
    const int SequencesBeforeClearing = 5;
    const int SequencesKept = 2;

    public required PoolManager.PoolType _type;

    /// <summary>Lower bounds for what each template asks for.</summary>
    internal int _defaultCapacity = 1;
    internal int _maxSize = 1;

    readonly Dictionary<string, ObjectPool> _pools = [];
    readonly List<Sequence> _sequences = [];
    PoolManager? _poolManager;

    /// <summary>Before whatever takes from it as the scene wakes.</summary>
    protected override int Order => -200;

    public SceneObject? Get(Template<Component> template) => Get(template, poolChild: null);

    public SceneObject? Get(Template<Component> template, IPoolChild? poolChild) =>
        PoolFor(template, poolChild, refusesDoubleRelease: true) is { } pool ? Take(pool, template) : null;

    public SceneObject? Get(Template<Component> template, string sub) => Get(template, sub, null);

    public SceneObject? Get(Template<Component> template, string sub, IPoolChild? poolChild)
    {
        // Added before the pool is looked up, so a sequence counts towards clearing even if its
        // templates aren't pooled, and the list has a last entry below.
        if (!_sequences.Exists(sequence => sequence.name == sub))
            _sequences.Add(new Sequence(sub));
        if (PoolFor(template, poolChild, refusesDoubleRelease: false) is not { } pool)
            return null;
        var used = _sequences[^1].SequencePools;
        if (!used.Contains(pool.Id))
            used.Add(pool.Id);
        return Take(pool, template);
    }

    public void ReturnToPool(SceneObject instance)
    {
        if (instance.Get<IPoolChild>() is { } poolChild && _pools.TryGetValue(poolChild.GetId, out var pool))
            Release(pool, instance);
    }

    public void ReturnToPool(SceneObject instance, IPoolChild? poolChild)
    {
        if (poolChild is null)
            return;
        // Clear forgets the ids, so an instance that was in use at the time may come back to no
        // pool; it is then destroyed here if active.
        if (_pools.TryGetValue(poolChild.GetId, out var pool))
            Release(pool, instance);
        else if (instance.IsActive)
            OnDestroyItem(instance);
    }

    /// <summary>Like all clearing, it destroys only the idle instances.</summary>
    public void Clear()
    {
        ClearByType(_type);
        _pools.Clear();
    }

    public void ClearByType(PoolManager.PoolType type)
    {
        if (type != _type)
            return;
        foreach (var pool in _pools.Values)
            DestroyIdle(pool);
    }

    /// <summary>Once many sequences have been played, frees the instances of all but the newest.</summary>
    public void ClearSequence()
    {
        if (_sequences.Count < SequencesBeforeClearing)
            return;
        // At 5 sequences the three oldest go and two stay. A pool that a kept sequence also drew
        // on loses its idle instances too, and fills again from later returns.
        for (; _sequences.Count > SequencesKept; _sequences.RemoveAt(0))
            foreach (var id in _sequences[0].SequencePools)
                if (_pools.TryGetValue(id, out var pool))
                    DestroyIdle(pool);
    }

    public void DestroyPool()
    {
        _sequences.Clear();
        // Unsubscribe makes the manager call Clear on the pool it removes, which destroys the idle
        // instances.
        _poolManager?.Unsubscribe(_type);
    }

    protected override void OnCreate()
    {
        _poolManager = Manager.Get<PoolManager>();
        _poolManager?.Subscribe(_type, this);
    }

    protected override void OnDestroy() => DestroyPool();

    protected virtual SceneObject CreateItem(Template<Component> template) =>
        World.Instantiate<Component>(template.Copy, Object).Object;

    protected virtual void OnGet(SceneObject instance) => instance.SetActive(true);

    protected virtual void OnRelease(SceneObject instance) => instance.SetActive(false);

    protected virtual void OnDestroyItem(SceneObject instance) => instance.Destroy();

    ObjectPool? PoolFor(Template<Component> template, IPoolChild? poolChild, bool refusesDoubleRelease)
    {
        poolChild ??= template.PoolChild()
            ?? throw new ArgumentException($"{template.Copy()} has no pool child.", nameof(template));
        if (!poolChild.InPool())
            return null;
        // The first Get for an id fixes the pool's limits and its double-release check; templates
        // that share the id share the pool. With PoolChild's defaults of 10 and 0 and the bounds
        // of 1 here, the stack has room for 10 but keeps at most 1 idle.
        if (!_pools.TryGetValue(poolChild.GetId, out var pool))
            _pools[poolChild.GetId] = pool = new ObjectPool(
                poolChild.GetId,
                new Stack<SceneObject>(Math.Max(poolChild.DefaultCapacity, _defaultCapacity)),
                Math.Max(poolChild.Max, _maxSize),
                refusesDoubleRelease
            );
        return pool;
    }

    SceneObject Take(ObjectPool pool, Template<Component> template)
    {
        SceneObject? instance;
        // TryPop sets the instance to null once the stack is empty, so when only destroyed
        // instances were left, a new one is created below.
        while (pool.Idle.TryPop(out instance) && !instance.IsAlive()) { }
        instance ??= CreateItem(template);
        OnGet(instance);
        return instance;
    }

    void Release(ObjectPool pool, SceneObject instance)
    {
        if (pool.RefusesDoubleRelease && pool.Idle.Contains(instance))
            throw new InvalidOperationException($"{instance} is already in its pool.");
        OnRelease(instance);
        if (pool.Idle.Count < pool.Max)
            pool.Idle.Push(instance);
        else
            OnDestroyItem(instance);
    }

    void DestroyIdle(ObjectPool pool)
    {
        while (pool.Idle.TryPop(out var instance))
            OnDestroyItem(instance);
    }

    sealed record ObjectPool(string Id, Stack<SceneObject> Idle, int Max, bool RefusesDoubleRelease);
}
