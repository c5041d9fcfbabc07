/*
 * Installs the coin multiplier and the coin magnet. Both perks are given the event for collected
 * coins, and a listener passes the same event on to the controller, which can then activate a
 * stored perk. The magnet works through a trigger box that starts switched off under the perk's
 * own object, with its rings and hum attached.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Generic;
using Orvane.Player.Perks;

namespace Orvane.Content.Run;

// The perks that make him richer.
sealed partial class PerkRig
{
    /// <summary>The magnet's field, which reaches from a metre behind him to 11 m ahead.</summary>
    internal static readonly Vector3 MagnetField = new(22, 8, 12);

    void AddCoinPerks()
    {
        AddMagnet();
        Install(
            new PerkCoinMultiplier
            {
                _onCoinLevelUpdated = LevelEvents.CoinLevel,
                _onCoinCollected = LevelEvents.CoinsCollected,
                _coinCollectedEffect =
                    Root.AddEmitter(PerkParticles.GoldBubbles, Chest).Play + UsedSound(PerkTypes.CoinMultiplier),
            }
        );
        // The amount in the event is ignored: one event makes one call to the controller, however
        // many coins it reports.
        Root.Add(
            new GameEventListenerInt
            {
                _event = LevelEvents.CoinsCollected,
                _response = _ => _controller.ActivatePerkOnCoinCollectedActivationStored(),
            }
        );
    }

    void AddMagnet()
    {
        // The rings hang under the field and play on being enabled, so switching the field on is
        // enough to start them.
        var rings = new SceneObject("Rings")
            .At(Feet)
            .With(new ParticleEffect(PerkParticles.MagnetField) { PlayOnEnable = true });
        var field = new SceneObject("Field", rings) { Layer = Layers.PlayerReach, IsActive = false };
        // The box is 12 long and centred at 12 / 2 - 1 = 5, so it runs from -1 to 11. Its height
        // of 8 around 1.5 covers -2.5 to 5.5. Change the size and the centre follows only along
        // the track.
        var perk = Install(
            new PerkCoinAttractor
            {
                _coinAttractionTrigger = field.Add(
                    new BoxCollider
                    {
                        Size = MagnetField,
                        Center = new(0, 1.5f, MagnetField.Z / 2 - 1),
                        IsTrigger = true,
                    }
                ),
                _currencyMask = LayerMask.Of(Layers.Collectables),
                _delayAttractOnActivation = 0.1f,
                _perkSpendTolerance = Track.LaneWidth / 2,
                _onCoinCollected = LevelEvents.CoinsCollected,
                _coinCollectedEffect = Root.AddEmitter(PerkParticles.MagnetSnap, Chest).Play,
                _onCoinAttracted =
                    _controller.ActivatePerkOnCoinAttractActivationStored + UsedSound(PerkTypes.CoinMagnet),
            }
        );
        perk.Object.With(new Body { IsKinematic = true }).AddChild(field.Sounding(PerkSounds.MagnetHum));

        // The field stays on while he lies dead, to carry on after a revive, but its rings would lie on his body.
        _events.OnPlayerDeath += () => rings.SetActive(false);
        // This restores only the rings' own switch. If the field is off, they stay unseen until it
        // comes on.
        _events.OnRevive += () => rings.SetActive(true);
    }
}
