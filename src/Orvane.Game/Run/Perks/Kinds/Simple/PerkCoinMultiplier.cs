/*
 * Announces level 1 through _onCoinLevelUpdated while activations are held and 0 otherwise, and
 * plays the coin effect only during that time.
 */
using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>Doubles every coin on the track for as long as activations are held.</summary>
public sealed class PerkCoinMultiplier() : PerkBase(PerkTypes.CoinMultiplier)
{
    public required IntEvent _onCoinLevelUpdated;
    public required IntEvent _onCoinCollected;
    internal Action? _coinCollectedEffect;

    public override void SetPerkStateBasedOnActivationCount(int count)
    {
        base.SetPerkStateBasedOnActivationCount(count);
        _onCoinLevelUpdated.Raise(Activations != 0 ? 1 : 0);
    }

    public void CoinCollectedEffect(int quantity)
    {
        if (Activations > 0)
            _coinCollectedEffect?.Invoke();
    }

    protected override void OnFirstFrame() => _onCoinCollected.Subscribe(CoinCollectedEffect);

    protected override void OnDestroy()
    {
        // Sent even if activations are still held, so that listeners are not left at level 1.
        _onCoinLevelUpdated.Raise(0);
        _onCoinCollected.Unsubscribe(CoinCollectedEffect);
    }
}
