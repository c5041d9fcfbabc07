using Orvane.Controllers;
using Orvane.Data.Enums;
using Orvane.Managers;

namespace Orvane.LevelGeneration;

/// <summary>A place for an obstacle. The run's record counts it once it has been left behind.</summary>
public sealed class ObstacleGreyBoxController(ObstacleType type) : GreyBoxController
{
    readonly string _type = type.ToString();

    protected override Template<PooledObjectController>? GetVariant() => Orchestrator.GetPooledObject(_type);

    protected override void OnDisable()
    {
        base.OnDisable();
        Manager.Get<GameManager>()?.RunProgress.AddObstacle(_type);
    }
}
