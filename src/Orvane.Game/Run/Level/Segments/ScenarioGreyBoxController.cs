using Orvane.Controllers;
using Orvane.Data.Enums;

namespace Orvane.LevelGeneration;

/// <summary>A place for a piece of track or scenery. Out-of-bounds scenery is made for the left, and mirrored on the right.</summary>
public sealed class ScenarioGreyBoxController(ScenarioType scenarioType) : GreyBoxController
{
    /// <summary>A place whose local x is greater is on the right.</summary>
    public const float RIGHT_OFFSET = 10;

    readonly string _type = scenarioType.ToString();

    bool IsOnRight => Transform.LocalPosition.X > RIGHT_OFFSET;

    protected override Template<PooledObjectController>? GetVariant() =>
        !scenarioType.IsOOB() ? Orchestrator.GetPooledObject(_type)
        : IsOnRight ? Orchestrator.GetRightOOBPooledObject(_type)
        : Orchestrator.GetLeftOOBPooledObject(_type);

    protected override void PostProcessInstance(SceneObject instance)
    {
        if (scenarioType.IsOOB())
            instance.Transform.LocalScale = instance.Transform.LocalScale with { X = IsOnRight ? -1 : 1 };
    }
}
