using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>Counts the runner's hits down. It ends with the last, which therefore kills him.</summary>
public sealed class PerkHealth() : PerkBase(PerkTypes.Health)
{
    public required RunnerConfig _runnerConfig;

    int _health;

    public void PlayerCollideWithObstacle()
    {
        _health = Math.Max(_health - 1, 0);
        if (_health == 0)
            Deactivate();
    }

    protected override void OnFirstFrame()
    {
        _health = _runnerConfig.Health;
        Activate();
    }
}
