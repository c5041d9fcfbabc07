using Orvane.Controllers;
using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>Fills every lane with a double of the runner, in place of those that are left from the last time.</summary>
public sealed class PerkDoppelganger() : PerkBase(PerkTypes.Doppelganger)
{
    public required Template<VorgathPerkDouble> _doublePrefab;
    public required RunnerController _runnerController;

    readonly List<VorgathPerkDouble> _doubles = [];

    /// <summary>Found beforehand, since in a cart the runner's root is the cart.</summary>
    SceneObject _home = null!;

    public override void Activate()
    {
        base.Activate();
        foreach (var earlier in _doubles)
            earlier.DoDeathCheck(instaDeath: true);
        _doubles.Clear();

        for (var lane = 1; lane <= _runnerController.CurrentRunnerLaneCount; lane++)
        {
            var clone = _doublePrefab();
            (clone.Transform.LocalPosition, clone.Transform.LocalRotation) = (Transform.Position, Transform.Rotation);
            clone.Initialize(lane, _runnerController);
            World.Spawn(clone.Object, _home);
            _doubles.Add(clone);
        }
    }

    public void OnJump()
    {
        foreach (var clone in _doubles)
            if (clone.IsRunning)
                clone.OnJump();
    }

    protected override void OnCreate() => _home = Object.Root;
}
