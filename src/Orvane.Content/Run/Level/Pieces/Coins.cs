/*
 * Builds the coins of a run and what goes with them. A spawner calls the coin factory for a place
 * on the track, and a burst spills particles that are drawn to the runner. Both hand
 * LevelEvents.CoinsCollected to the component that does the collecting, and the sparkle the runner
 * carries listens to that same event, so it needs no link to any coin. Each method builds a new
 * object; the particle styles are shared.
 */
using Orvane.Content.Kit;
using Orvane.Content.RunUI;
using Orvane.Data;
using Orvane.Data.Managers.Controllers.Behaviors.Generic;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Content.Run;

public static class Coins
{
    /// <summary>Of a coin's centre: in reach whether the runner stands or slides.</summary>
    public const float Height = 0.75f;

    /// <summary>How many coins a felled guard spills, each worth one.</summary>
    public const int BurstSize = 10;

    /// <summary>Long enough for every coin of a burst to reach a runner who goes on at full speed.</summary>
    const float BurstSeconds = 5;

    static readonly ParticleStyle Twinkle = new()
    {
        Burst = 5,
        Duration = 0.05f,
        IsLocal = true,
        Look = ParticleLooks.Star,
        Colors = [Paints.Gold, Paints.Cream],
        Shape = EmitterShape.Circle(0.45f),
        Speed = (2.5f, 4.5f),
        Drift = new(0, 2, -1),
        Drag = 5,
        Size = (0.35f, 0.6f),
        Spin = (-200, 200),
        Lifetime = (0.22f, 0.34f),
    };

    /// <summary>
    /// Here the particles are the coins themselves, so their number comes from BurstSize and the
    /// curve holds them at full size until they end. Emission and life take at most 0.05 + 4 = 4.05
    /// seconds, which must stay below BurstSeconds, or the burst would be destroyed with coins
    /// still in flight.
    /// </summary>
    static readonly ParticleStyle Spill = new()
    {
        Burst = BurstSize,
        IsCounted = true,
        Duration = 0.05f,
        Mesh = Pickups.CoinShape().ToMesh(),
        Look = Material.Lit,
        Shape = EmitterShape.Cone(Vector3.Up, 50),
        Speed = (6, 10),
        Drag = 3,
        Size = 0.8f,
        SizeOverLife = Engine.Animation.Curve.Constant(1),
        Spin = (300, 600),
        Lifetime = 4,
    };

    public static Currency Coin()
    {
        var plain = Pickups.Coin.Build();
        // The pair is offset on all three axes, 0.4 across, 0.2 up and 0.2 in depth, so the two
        // coins overlap without lying in one plane. It starts inactive, leaving the plain coin to
        // show at first.
        var doubled = new SceneObject(
            "Doubled",
            Pickups.Coin.Build().At(-0.2f, 0.14f, 0.1f),
            Pickups.Coin.Build().At(0.2f, -0.06f, -0.1f)
        )
        {
            IsActive = false,
        };
        // Both looks are children of this object, so the turn from CoinRipple and the scale from
        // CoinOutOfTheWay reach whichever is showing.
        return new SceneObject("Coin", plain, doubled) { Layer = Layers.Collectables, Tag = Tags.Coin }
            .With(
                new SphereCollider { Radius = 0.7f, IsTrigger = true },
                new CoinRipple(),
                new CoinOutOfTheWay { _died = RunnerEvents.Died, _revived = RunnerEvents.ReviveEnded }
            )
            .Add(
                new Currency
                {
                    _description = "Coin",
                    _visibleLevel = [plain, doubled],
                    _playerMask = LayerMask.Of(Layers.Player, Layers.Default),
                    _attractionSpeed = 60,
                    _attractionOffset = Vector3.Up * Height,
                    _onCoinLevelUpdated = LevelEvents.CoinLevel,
                    _onCoinsCollected = LevelEvents.CoinsCollected,
                }
            );
    }

    /// <summary>
    /// The place is given the Coin method, not a built coin, so nothing is there to collect until
    /// the spawner calls it.
    /// </summary>
    public static SceneObject Spawner(Vector3 position) =>
        new SceneObject("Coin place").At(position).With(new CoinSpawner { _coin = Coin });

    /// <summary>Ten coins that spill from where it is instantiated, fly to the runner, and are gone five seconds later.</summary>
    public static SceneObject Burst()
    {
        var root = new SceneObject("Coin burst").Sounding(TrackSounds.CoinSpill);
        // Made ahead of the rest because the enable response needs its method to start the
        // countdown.
        var expiry = root.Add(new DestroyGO { _destroyAfterTime = BurstSeconds });
        return root.With(
            new OnEnableResponse { OnEnableEvent = expiry.DestroyAfterFixedTime },
            new MagneticCoinsExplode
            {
                _particles = root.Add(new ParticleEffect(Spill)),
                _onCoinsCollected = LevelEvents.CoinsCollected,
                _autoInitialize = true,
                _delay = 0.25f,
                _magnetism = 60,
                _captureDistance = 0.6f,
                _offset = Vector3.Up,
            }
        );
    }

    /// <summary>For the runner to carry: it twinkles and chimes at each coin.</summary>
    public static SceneObject Sparkle()
    {
        var root = new SceneObject("Coin sparkle").At(0, 1, 0.4f);
        var twinkle = root.Add(new ParticleEffect(Twinkle));
        var chime = root.Add(new CoinChime(root.AddEffect(TrackSounds.Coin)));
        // The response ignores the amount, so an event worth several coins still gives one twinkle
        // and one ring. The chime may stay silent where the twinkle does not, as it skips a ring
        // less than 0.045 seconds after the last.
        return root.With(
            new GameEventListenerInt
            {
                _event = LevelEvents.CoinsCollected,
                _response = _ =>
                {
                    twinkle.Play();
                    chime.Ring();
                },
            }
        );
    }
}
