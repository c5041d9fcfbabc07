/*
 * Takes a coin from the pool when enabled, holds it on this spot frame by frame until something
 * attracts it, and gives it back when disabled.
 */
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>A place for a coin: it holds one from the pool for as long as it is switched on.</summary>
public sealed class CoinSpawner : Component
{
    public required Template<Currency> _coin;

    Currency? _spawnedCoin;
    PoolManager? _poolManager;

    protected override void OnEnable()
    {
        _poolManager = Manager.Get<PoolManager>();
        _spawnedCoin = _poolManager?.Get(PoolManager.PoolType.GameplaySpawn, _coin);
        if (_spawnedCoin is null)
            return;
        _spawnedCoin.Transform.Position = Transform.Position;
        _spawnedCoin.Object.SetActive(true);
        // A pooled coin still carries the flags of its last use, and this clears them.
        _spawnedCoin.OnCoinSpawnerEnable();
    }

    protected override void OnFrame()
    {
        // An attracted coin moves itself, and resetting its position here would undo its flight
        // each frame.
        if (_spawnedCoin is { IsAttracted: false } coin && coin.Transform.Position != Transform.Position)
            coin.Transform.Position = Transform.Position;
    }

    protected override void OnDisable()
    {
        if (_spawnedCoin.IsAlive())
            _poolManager?.Release(PoolManager.PoolType.GameplaySpawn, _spawnedCoin.Object);
        _spawnedCoin = null;
    }
}
