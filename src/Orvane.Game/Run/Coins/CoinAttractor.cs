/*
 * Hands its own transform to each active coin that enters the trigger; the coin then flies by
 * itself, and may refuse because the pull is not forced.
 */
using Orvane.Data;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>Pulls in the coins that enter its trigger.</summary>
public sealed class CoinAttractor : Component, ITriggerListener
{
    public const string CoinTag = Tags.Coin;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Object is { IsActiveInHierarchy: true, Tag: CoinTag } coin)
            coin.Get<IAttractable>()?.StartPlayerAttract(Transform, forced: false);
    }
}
