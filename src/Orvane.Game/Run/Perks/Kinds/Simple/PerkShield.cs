using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>A hit raises it, and for as long as it is up no obstacle kills.</summary>
public sealed class PerkShield() : PerkBase(PerkTypes.Shield)
{
    public required SceneObject _shieldVisual;
    public required float _maxDuration;
    internal float _durationIncreaseOnItemPickup;

    /// <summary>A pickup also raises the shield anew, even one that was down.</summary>
    internal bool _extendDurationOnItemPickup = false;

    public void PlayerCollideWithObstacle()
    {
        if (Activations > 0)
            Activate();
    }

    public void IncreaseDurationFromItemPickup() => IncreaseDuration(_durationIncreaseOnItemPickup);

    /// <summary>The change lasts for the rest of the run.</summary>
    public void IncreaseDuration(float value)
    {
        Duration = Math.Clamp(Duration + value, 0, _maxDuration);
        if (!_extendDurationOnItemPickup)
            return;
        Deactivate();
        Activate();
    }

    protected override void OnFirstFrame() => _shieldVisual.SetActive(false);
}
