/*
 * Starts the attraction of coins in two ways: the trigger volume reports those that enter it, and
 * a delayed overlap catches those already inside when it is switched on. The volume is active only
 * while activations are held. Either way, _onCoinAttracted is invoked only if a coin accepts.
 */
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.ExtensionMethods;

namespace Orvane.Player.Perks;

/// <summary>Pulls in the coins of the other lanes. Those that he would collect anyway cost nothing.</summary>
public sealed class PerkCoinAttractor() : PerkBase(PerkTypes.CoinMagnet), ITriggerListener
{
    /// <summary>
    /// Must stay a constant, since the pattern in OnTriggerEntered matches against it.
    /// </summary>
    public const string CoinTag = Tags.Coin;

    public required BoxCollider _coinAttractionTrigger;
    public required LayerMask _currencyMask;
    public required IntEvent _onCoinCollected;
    internal float _delayAttractOnActivation;

    /// <summary>A coin this near across the track counts as in his lane.</summary>
    internal float _perkSpendTolerance;
    internal Action? _coinCollectedEffect;
    internal Action? _onCoinAttracted;

    /// <summary>
    /// Refilled by each overlap; its length limits one grab to 20 coins.
    /// </summary>
    readonly Collider[] _collidersInside = new Collider[20];

    public override void SetPerkStateBasedOnActivationCount(int count)
    {
        base.SetPerkStateBasedOnActivationCount(count);
        var volume = _coinAttractionTrigger.Object;
        // Has to be read before the volume is switched below. Going from 0 to 1 activation grabs,
        // from 1 to 2 does not.
        var isSwitchingOn = Activations > 0 && !volume.IsActive;
        volume.SetActive(Activations > 0);
        if (isSwitchingOn)
            this.Invoke(GrabCoinsInside, _delayAttractOnActivation);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (other.Object is not { IsActiveInHierarchy: true, Tag: CoinTag } coin)
            return;
        // Only the distance across the track counts: with a tolerance of 0.5, a coin 2 to the side
        // is pulled and one 0.3 away is left.
        var isAside = Math.Abs(coin.Transform.Position.X - Transform.Position.X) > _perkSpendTolerance;
        if (isAside && coin.Get<IAttractable>()?.StartPlayerAttract(Transform, forced: false) == true)
            _onCoinAttracted?.Invoke();
    }

    public void CoinCollectedEffect(int quantity)
    {
        if (Activations > 0)
            _coinCollectedEffect?.Invoke();
    }

    protected override void OnFirstFrame() => _onCoinCollected.Subscribe(CoinCollectedEffect);

    protected override void OnDestroy() => _onCoinCollected.Unsubscribe(CoinCollectedEffect);

    void GrabCoinsInside()
    {
        var volume = ConvexShape.Box(
            Transform.Position + _coinAttractionTrigger.Center,
            _coinAttractionTrigger.Size / 2,
            Transform.Rotation
        );
        var hasGrabbed = false;
        // The non-short-circuiting operator asks every coin found, even after one has accepted.
        // The lane test is not applied here, and the whole batch invokes the event once.
        foreach (var coin in _collidersInside.AsSpan(0, Probe.Overlap(volume, _currencyMask, _collidersInside)))
            hasGrabbed |= coin.Object.Get<IAttractable>()?.StartPlayerAttract(Transform, forced: true) == true;
        if (hasGrabbed)
            _onCoinAttracted?.Invoke();
    }
}
