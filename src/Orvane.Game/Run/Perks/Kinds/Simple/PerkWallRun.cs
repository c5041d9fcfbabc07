using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>Lets the runner run along a wall instead of bouncing off it.</summary>
public sealed class PerkWallRun() : PerkBase(PerkTypes.WallRun)
{
    public required RunnerConfig _runnerConfig;

    public override void SetPerkStateBasedOnActivationCount(int count)
    {
        base.SetPerkStateBasedOnActivationCount(count);
        _runnerConfig.CanWallRun = Activations > 0;
    }

    /// <summary>The configuration outlives the run.</summary>
    protected override void OnDestroy() => _runnerConfig.CanWallRun = false;
}
