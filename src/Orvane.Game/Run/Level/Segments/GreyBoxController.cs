using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.LevelGeneration;

/// <summary>A place in a segment that the biome fills with a pooled variant for as long as it is switched on.</summary>
public abstract class GreyBoxController : Component
{
    PooledObjectController? _instantiatedObject;
    PoolManager? _poolManager;

    protected virtual PoolManager.PoolType Pool => PoolManager.PoolType.RecurrentAsset;
    protected OrchestratorController Orchestrator => field ??= Manager.Require<OrchestratorController>();

    protected override void OnCreate()
    {
        _poolManager = Manager.Get<PoolManager>();
        WorldOrigin.Shifted += FollowOriginShift;
    }

    protected override void OnEnable()
    {
        if (_poolManager is null)
            return;
        if (GetVariant() is not { } variant)
        {
            Object.SetActive(false);
            GameLog.Warning(GameLogCategory.Run).Log($"GreyBoxController wrongly configured object {Object.Name}");
            return;
        }

        _instantiatedObject = _poolManager.Get(Pool, variant) ?? World.Instantiate(variant);
        PlaceInstance();
        PostProcessInstance(_instantiatedObject.Object);
    }

    protected override void OnDisable()
    {
        if (_instantiatedObject.IsAlive())
            _poolManager?.Release(Pool, _instantiatedObject.Object);
        _instantiatedObject = null;
    }

    protected override void OnDestroy() => WorldOrigin.Shifted -= FollowOriginShift;

    protected abstract Template<PooledObjectController>? GetVariant();

    protected virtual void PostProcessInstance(SceneObject instance) { }

    /// <summary>The instance is the pool's child, so it does not move with the segment by itself.</summary>
    void FollowOriginShift(Vector3 delta) => PlaceInstance();

    void PlaceInstance()
    {
        _instantiatedObject?.Transform.Position = Transform.Position;
        _instantiatedObject?.Transform.Rotation = Transform.Rotation;
    }
}
