/*
 * Installs the keg's blast, the beam, the anvil and the paper doubles. The keg, the anvil and the
 * shield's bash share one kind of obstacle destroyer, which Destroyer sets up: the keg's is a perk
 * known to the controller, the others are helpers made by Sweeper. The beam finds its obstacles
 * itself but uses the same wreckage and raises the same smash event. The doubles are built on
 * demand, each with a body and collider of its own.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Player.Perks;

namespace Orvane.Content.Run;

// The perks that break things.
sealed partial class PerkRig
{
    const float AnvilReach = 20;

    /// <summary>A guard that the beam hits within this distance falls and spills his coins for the runner.</summary>
    internal const float BeamFellingReach = 45;

    void AddWeapons()
    {
        AddKeg();
        AddBeam();
        AddAnvil();
        AddDoubles();
    }

    /// <summary>The blast is a unit long and reaches ahead of him; at its full range it spans five lanes.</summary>
    void AddKeg()
    {
        var fire = PerkArt.KegBlast.Build().Scaled(0.17f, 0.15f, 0.5f).At(0, 0, 0.55f);
        // The box runs from 0 to 1 ahead of its origin, so scaling its parent stretches it
        // forwards only. Scaled evenly to the range of 36, it is 21.6 wide, 14.4 high and 36 long.
        var blast = new SceneObject("Blast", fire) { Layer = Layers.PlayerReach, IsActive = false }.With(
            new BoxCollider
            {
                Size = new(0.6f, 0.4f, 1),
                Center = new(0, 0, 0.5f),
                IsTrigger = true,
            }
        );
        var perk = Install(Destroyer(range: 36));
        // Must follow Install, which puts the perk on an object; before that there is nothing to
        // hang the blast on.
        perk._colliderGroup = perk.Object.With(new Body { IsKinematic = true }).AddChild(blast).Transform;
        // Grows fastest at the start. Against the range of 36 the keys come to 5.4, 23.4, 32.4 and
        // 36, with the full size reached at 0.45.
        perk._sizeCurve = Curve.Linear((0, 0.15f), (0.12f, 0.65f), (0.25f, 0.9f), (0.45f, 1));
        perk.OnPerkActivated +=
            Root.AddEmitter(PerkParticles.KegSparks, Chest).Play + UsedSound(perk.PerkType) + Shake(0.3f, 0.4f);
    }

    /// <summary>Its near end keeps about level with him while the far end races off.</summary>
    void AddBeam()
    {
        // The two length curves are shares of the range of 100 and mark the beam's near and far
        // ends. At 0.2 it spans about 3 to 55, at 0.75 about 14 to 86, and at the end 60 to 100.
        // The near curve must stay below the far one, or the beam turns inside out.
        var perk = Install(
            new PerkDestroyingLaser
            {
                _range = 100,
                _duration = 1,
                _lengthMinCurve = Curve.Linear((0, -0.01f), (0.75f, 0.14f), (1, 0.6f)),
                _lengthMaxCurve = Curve.Linear((0, 0), (0.2f, 0.55f), (1, 1)),
                _overlapBoxHeight = 4,
                _groundRayLength = 10,
                _enemyCoinDropMaxDistance = BeamFellingReach,
                _layerMask = Obstacles,
                _groundMask = Ground,
                _obstacleParticles = Wreckage(),
                _shootParticles = Root.AddEmitter(PerkParticles.LampFlash),
                _dustParticles = Root.AddEmitter(PerkParticles.BeamScorch),
                _lineRenderer = Child("Beam").Add(PerkLooks.Beam()),
                _laserBase = Child("Lamp").At(0, 1.2f, 0.5f).Transform,
                _laserTip = Child("Tip").Sounding(PerkSounds.BeamHum).Transform,
                _obstacleDestroyEvent = PerkEvents.ObstacleSmashed.Raise,
            }
        );
        // The tip carries the beam's hum and must start switched off. The perk has it as
        // _laserTip.
        perk._laserTip.Object.SetActive(false);
        perk.OnPerkActivated += UsedSound(perk.PerkType) + Shake(0.06f, 0.8f);
    }

    void AddAnvil()
    {
        var anvil = Hidden(PerkLooks.PoppingUp(PerkArt.Anvil.Build().Scaled(2.2f)).At(0, 0.55f, 1.7f));
        // A slide in the air asks the controller for a stored activation, and the activation shows
        // the anvil. The landing then goes to the perk, whose own landing event sets off the
        // sweep, the sound and the sparks.
        var perk = Install(new PerkFastFallAoE());
        perk.OnPerkActivated += () => anvil.SetActive(true);
        perk._onPlayerLand += Sweeper(AnvilReach).DestroyObstaclesInRange;
        perk._onPlayerLand += UsedSound(perk.PerkType) + Shake(0.35f, 0.4f);
        // Two method groups can't be added together in C#, so one is cast to Action. Elsewhere
        // UsedSound already supplies an Action to add to.
        perk._onPlayerLand +=
            Root.AddEmitter(PerkParticles.AnvilWave, Feet).Play
            + (Action)Root.AddEmitter(PerkParticles.AnvilSparks, Feet).Play;
        // Leaves the anvil in sight for 0.15 s after the landing before hiding it.
        perk._onPlayerLand += Child("Anvil").Add(new FeedbackPlayer(Feedback.Wait(0.15f), Feedback.Hide(anvil))).Play;

        _events.OnSlideOnAir += _controller.ActivatePerkOnFastFallActivationStored;
        _events.OnPlayerLanded += perk.OnPlayerLand;
        // After a death or at the start of a flight the landing that would hide the anvil may not
        // come, so it is hidden directly.
        _events.OnPlayerDeath += () => anvil.SetActive(false);
        _events.OnFlyModeStartAscent += () => anvil.SetActive(false);
    }

    void AddDoubles()
    {
        // One emitter serves all the doubles. The splinters hang under it, so a double needs only
        // the one reference.
        var scraps = Root.AddEmitter(PerkParticles.PaperScraps);
        scraps.Object.AddEmitter(PerkParticles.Splinters);
        // The prefab is a function, so each call builds a new double with a new body.
        var perk = Install(
            new PerkDoppelganger { _runnerController = _rig.Runner, _doublePrefab = () => Double(scraps) }
        );
        perk.OnPerkActivated += UsedSound(perk.PerkType);
        _events.OnJumpPerformed += perk.OnJump;
    }

    /// <summary>It runs far enough ahead to clear his own lane for him.</summary>
    static VorgathPerkDouble Double(ParticleEffect scraps)
    {
        var config = RunnerTuning.Config;
        // Physics may move the double only up and down. It can't be turned or pushed along or
        // across the track, which leaves the lanes to the double's own code.
        var body = new Body { FrozenRotation = Axes.All, FrozenPosition = Axes.X | Axes.Z };
        var root = new SceneObject("Double", PerkLooks.Double(body)) { Layer = Layers.Doubles };
        // With gives back the object and Add the component, so the chain ends in the double
        // itself. The body is attached while that component is being set up, and must be the same
        // one that PerkLooks.Double was given.
        return root.With(
                new CapsuleCollider
                {
                    Radius = RunnerTuning.Radius,
                    Height = config.RunnerColliderHeightDefault,
                    Center = config.RunnerColliderCenterDefault,
                },
                new BlobShadow(0.6f) { Ground = config.GroundLayer },
                new VorgathPerkDoubleCollider
                {
                    _obstacleLayer = Obstacles,
                    _instaDeathLayer = config.InstaDeathLayer,
                    _smashParticles = scraps,
                }
            )
            .Add(
                new VorgathPerkDouble
                {
                    _runnerConfig = config,
                    _groundLayer = config.GroundLayer,
                    _rigidbody = root.Add(body),
                    _hitPoints = 2,
                    _laneChangeSpeed = 15,
                    _worldOffset = RunnerTuning.TrackX,
                    _zOffset = 3.5f,
                }
            );
    }

    /// <summary>An area effect for another perk. It is not one of the controller's perks.</summary>
    PerkObstacleDestroyer Sweeper(float range) => Child("Area effect").Add(Destroyer(range));

    /// <summary>
    /// Returned without an object: the caller must attach it, through Install for a perk or through
    /// Sweeper for a helper.
    /// </summary>
    PerkObstacleDestroyer Destroyer(float range) =>
        new()
        {
            _range = range,
            _layerMask = Obstacles,
            _obstacleParticles = Wreckage(),
            _obstacleDestroyEvent = PerkEvents.ObstacleSmashed,
        };

    /// <summary>
    /// Each call makes a new pair of emitters on the runner, so each weapon has its own. The rubble
    /// hangs under the splinters, and only the splinters are handed out.
    /// </summary>
    ParticleEffect Wreckage()
    {
        var splinters = Root.AddEmitter(PerkParticles.Splinters);
        splinters.Object.AddEmitter(PerkParticles.Rubble);
        return splinters;
    }
}
