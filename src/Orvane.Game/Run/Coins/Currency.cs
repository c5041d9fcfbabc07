/*
 * Lives in a pool and is made ready by OnCoinSpawnerEnable each time a spawner takes it. An
 * attractor sets _player through StartPlayerAttract, and OnFrame then flies the coin there until a
 * collider on the player's layers touches it. Collection hides the looks and raises the coin event
 * once, while the object itself stays active.
 */
using Orvane.Data;
using Orvane.Data.Interfaces;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.ExtensionMethods;

namespace Orvane.Generic;

/// <summary>A coin. It only reports its worth, which is its level plus one; whoever listens does the counting.</summary>
public sealed class Currency : PoolChild, IAttractable, IResettable, ITriggerListener
{
    const float UnattractableSeconds = 0.25f;

    /// <summary>One look for each level.</summary>
    public required SceneObject[] _visibleLevel;
    public required LayerMask _playerMask;
    public required IntEvent _onCoinLevelUpdated;
    public required IntEvent _onCoinsCollected;
    internal float _attractionSpeed = 0;
    internal Vector3 _attractionOffset = default;
    internal Transform[] _rotatedObject = [];

    /// <summary>The yaw, in degrees, that each rotated object starts with.</summary>
    internal float[] _rotatedReset = [];

    bool _isInitialized;
    bool _hasBeenCollected;
    bool _unattractable;
    int _currentLevel;
    Transform? _player;

    /// <summary>
    /// Collection ends the attraction although _player is still set, so the flight stops there.
    /// </summary>
    public bool IsAttracted => _player.IsAlive() && !_hasBeenCollected;

    /// <summary>Makes a coin that a spawner has taken from the pool as good as new.</summary>
    public void OnCoinSpawnerEnable()
    {
        // The coin passes here on each reuse, but must subscribe only once, or one level change or
        // origin shift would be handled several times.
        if (!_isInitialized)
        {
            _onCoinLevelUpdated.Subscribe(ShowLevel);
            WorldOrigin.Shifted += FollowOriginShift;
            _isInitialized = true;
        }
        (_player, _hasBeenCollected, _unattractable) = (null, false, false);
        // Runs after the flags are cleared, because ShowLevel ignores a collected coin. With three
        // looks, a last value of 5 is capped to level 2.
        ShowLevel(Math.Min(_onCoinLevelUpdated.LastValue, _visibleLevel.Length - 1));
    }

    public bool StartPlayerAttract(Transform attractor, bool forced)
    {
        if (_unattractable && !forced)
            return false;
        _player = attractor;
        return true;
    }

    public void PlayerAttractMove()
    {
        if (_player.IsAlive())
            Transform.Position = Maths.MoveTowards(
                Transform.Position,
                _player.Position + _attractionOffset,
                _attractionSpeed * GameTime.Delta
            );
    }

    public void SetUnattractable()
    {
        // The subscription to origin shifts outlasts a stay in the pool, so inactive coins get
        // here too and start no timer.
        if (!Object.IsActiveInHierarchy)
            return;
        _unattractable = true;
        this.Invoke(() => _unattractable = false, UnattractableSeconds);
    }

    public void ResetActive()
    {
        if (_isInitialized)
            Object.SetActive(true);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (_hasBeenCollected || !_playerMask.Contains(other.Object.Layer))
            return;
        foreach (var look in _visibleLevel)
            look.SetActive(false);
        _hasBeenCollected = true;
        // Level 0 is worth 1 and level 2 is worth 3.
        _onCoinsCollected.Raise(_currentLevel + 1);
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < _rotatedObject.Length && i < _rotatedReset.Length; i++)
            _rotatedObject[i].Euler = new Vector3(0, _rotatedReset[i], 0);
    }

    protected override void OnFrame()
    {
        if (IsAttracted)
            PlayerAttractMove();
    }

    protected override void OnDestroy()
    {
        _onCoinLevelUpdated.Unsubscribe(ShowLevel);
        WorldOrigin.Shifted -= FollowOriginShift;
    }

    void ShowLevel(int level)
    {
        // Keeps the looks of a collected coin hidden. A level beyond the last look is ignored, so
        // the present look and worth stay.
        if (_hasBeenCollected || level >= _visibleLevel.Length)
            return;
        for (var i = 0; i < _visibleLevel.Length; i++)
            _visibleLevel[i].SetActive(i == level);
        _currentLevel = level;
    }

    void FollowOriginShift(Vector3 delta)
    {
        Transform.Position -= delta;
        // For 0.25 seconds only a forced pull can start; a coin already in flight keeps its target
        // and flies on.
        SetUnattractable();
    }
}
