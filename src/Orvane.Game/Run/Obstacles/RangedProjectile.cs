/*
 * Moves a pooled shot along its own forward axis, whichever way its model looks. Initialize must
 * follow each launch, as it sets the heading and starts the lifetime; OnFrame then does the
 * flying, and either the timer or a hit ends in ReturnToPool.
 */
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.LevelGeneration.Obstacles;

/// <summary>Flies straight on until its time is up or it hits something solid.</summary>
public sealed class RangedProjectile : PoolChild, ITriggerListener
{
    public required float _speed;
    public required float _lifetime;
    public required Transform _visible;
    internal LayerMask _destroyMask = LayerMask.None;
    internal bool _faceCamera = false;

    public void Initialize(Vector3 direction, Vector3 lookat, Transform? player)
    {
        Transform.Rotation = Rotations.LookAlong(direction);
        _visible.Rotation = Rotations.LookAlong(lookat);
        this.Invoke(ReturnToPool, _lifetime);
    }

    public void OnTriggerEntered(Collider other)
    {
        // Triggers are passed through, even on a layer in _destroyMask.
        if (!other.IsTrigger && _destroyMask.Contains(other.Object.Layer))
            ReturnToPool();
    }

    /// <summary>
    /// Bound to being enabled, so a shot that is switched off gets no shifts.
    /// </summary>
    protected override void OnEnable() => WorldOrigin.Shifted += FollowOriginShift;

    protected override void OnDisable() => WorldOrigin.Shifted -= FollowOriginShift;

    protected override void OnFrame()
    {
        if (SceneCamera.Main is not { } camera)
            return;
        Transform.Position += Transform.Forward * (_speed * GameTime.Delta);
        if (_faceCamera)
            _visible.LookAt(camera.Transform.Position);
    }

    void FollowOriginShift(Vector3 delta) => Transform.Position -= delta;

    /// <summary>
    /// Must name the same pool type that RangedObstacle.Fire draws from.
    /// </summary>
    void ReturnToPool() => Manager.Get<PoolManager>()?.Release(PoolManager.PoolType.GameplaySpawn, Object);
}
