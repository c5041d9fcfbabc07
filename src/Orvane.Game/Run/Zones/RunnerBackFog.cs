using Orvane.Controllers;

namespace Orvane.Generic;

/// <summary>Hides the end of the track behind the runner. He switches it on while the camera looks backwards.</summary>
public sealed class RunnerBackFog : Component
{
    internal RunnerController? _runner = null;

    /// <summary>From the lane runner; its x has no effect.</summary>
    internal Vector3 _offset = default;
    internal float _clampX = 0;

    protected override void OnFirstFrame()
    {
        // Not to the active scene, which need not be the run's yet and could outlive it.
        if (Object.Parent is not null)
            Object.SetParent(Object.Root);
        Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_runner is not null)
            Transform.Position = (_runner.GetLaneRunner.Transform.Position + _offset) with { X = _clampX };
    }
}
