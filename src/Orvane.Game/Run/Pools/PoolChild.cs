namespace Orvane.Data;

/// <summary>The pool settings of a component that is its object's <see cref="IPoolChild"/>.</summary>
public abstract class PoolChild : Component, IPoolChild
{
    public required string _description;
    internal int _defaultCapacityInPool = 10;
    internal int _maxInPool = 0;
    internal bool _usePool = true;

    public string GetId => _description;
    public int DefaultCapacity => _defaultCapacityInPool;
    public int Max => _maxInPool;

    public bool InPool() => _usePool;
}
