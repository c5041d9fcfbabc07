/*
 * Carries an activation over to the next landing in a single flag, so several before one landing
 * still give one effect.
 */
using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>An activation arms the next landing.</summary>
public sealed class PerkFastFallAoE() : PerkBase(PerkTypes.FastFallAoE)
{
    internal Action? _onPlayerLand;

    bool _queuedLanding;

    public override void Activate()
    {
        // Spend raises the villain's event before the counts are refreshed, so the last activation
        // still counts here.
        _queuedLanding = Activations > 0;
        base.Activate();
    }

    public void OnPlayerLand()
    {
        if (!_queuedLanding)
            return;
        _queuedLanding = false;
        _onPlayerLand?.Invoke();
    }
}
