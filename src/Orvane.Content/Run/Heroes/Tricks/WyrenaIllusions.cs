/*
 * Builds the portals and the blinding dust that lie on the track, and the teleport sequence that
 * answers the portals. Each ring holds a PlayerTeleporter that is handed two events,
 * HeroEvents.Teleport and HeroEvents.TeleportTo, and AddTo has one sequence beside the runner
 * listen to both. The pieces on the track therefore need no reference to the runner, but nothing
 * here answers a portal until AddTo has been called for his rig. The dust raises
 * HeroEvents.Blinded instead and leaves the rest to whoever listens.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>A teleported runner comes out with a jump, and misses every zone and mark that lay in between.</summary>
public static class WyrenaIllusions
{
    /// <summary>
    /// The lookout zone begins this far before the piece and is one line deep, so the warning needs
    /// that much track in front.
    /// </summary>
    const float Sight = 40;

    static readonly HeroSounds Sounds = HeroSounds.Of("wyrena");

    /// <summary>Sweeps across three lanes, and sends the runner to a free place on any lane, three or four lines on.</summary>
    public static SceneObject WanderingPortal(int lane) =>
        Portal([Vector3.Right * (1 - lane) * Track.LaneWidth, Vector3.Right * (3 - lane) * Track.LaneWidth]);

    /// <summary>Stays on its lane, and sends the runner that many lines down it: the way past a wall or a chasm.</summary>
    public static Template Gateway(int lines) =>
        () =>
        {
            // Made inside the template, so that each copy has an exit of its own. With 4 lines it
            // stands four line lengths past the portal.
            var exit = new SceneObject("Exit").At(0, 0, lines * Track.LineLength);
            // The exit's transform is handed over before the exit has a parent. Adding it to the
            // gateway afterwards makes its distance count from wherever the gateway is put.
            var gateway = Portal([Vector3.Zero, Vector3.Up * 0.2f], exit.Transform);
            gateway.AddChild(exit);
            return gateway;
        };

    /// <summary>Blinds the runner who does not dodge it, and moves him to another lane: keep six lines clear after it.</summary>
    public static SceneObject BlindingDust()
    {
        var cloud = new SceneObject(
            "Dust",
            HeroArt.DustCloud.Build(),
            Emitters.WhileShown(HeroParticles.Glitter).At(0, 1.3f, 0)
        );
        // Sound and particles are joined into one action here, and the trigger below runs them
        // before it raises the event.
        var burst = cloud.AddSound(HeroSounds.Dust) + cloud.AddEmitter(HeroParticles.Vanishing, new(0, 1.3f, 0)).Play;
        // AddChild returns the zone, so the response sits on the trigger itself and not on the
        // cloud.
        cloud
            .AddChild(Solids.Zone(1.5f, 2.6f, 1.6f))
            .Add(new TriggerResponse { OnTriggerEnterEvent = burst + HeroEvents.Blinded.Raise });
        cloud.AddChild(Warnings.Lookout(Sight, cloud.AddSound(Sounds.Warning)));
        return cloud;
    }

    /// <summary>
    /// Call it once for a rig: a second call would subscribe a second sequence to the same events.
    /// The runner's state components must be filled by then, as the first of them supplies the
    /// visible body.
    /// </summary>
    internal static void AddTo(RunnerRig rig)
    {
        var runner = rig.Runner;
        var (departure, arrival) = (Whirlpool(), Whirlpool());
        var understudy = Vorgath.Build(VorgathAnimators.Runner);
        // Switched off at once, like both whirlpools, so that no second figure is seen before a
        // teleport.
        understudy.IsActive = false;
        var root = rig.Root.AddChild(new SceneObject("Teleports", departure, arrival, understudy));
        // It works on the live parts of the rig, not on copies. The whirlpools go in twice, as
        // transforms for their places and as objects to show. The three x values are the lanes of
        // a three-lane track, and the distances, 14 to 21, are in track units, not lines.
        var sequence = root.Add(
            new PlayerTeleportSequence
            {
                _runnerController = runner,
                _runnerCamera = rig.Camera,
                _laneRunner = rig.LaneRunner.Transform,
                _collider = runner._capsuleCollider,
                _rigidbody = runner._rb,
                _playerVisual = runner._stateComponents[0].Visible.Transform,
                _teleportStart = departure.Transform,
                _teleportEnd = arrival.Transform,
                _double = understudy.Transform,
                _visibleTeleports = [departure, arrival],
                _popOffset = Vector3.Down * 2,
                _popSpeed = 4,
                _fallOffset = Vector3.Down * 2.4f,
                _fallSpeed = 4,

                _teleportEndXCoordinate = [-Track.LaneWidth, 0, Track.LaneWidth],
                _teleportMinMaxDistance = (14, 21),
                _groundMask = LayerMask.Of(Layers.Ground),
                _surfaceMask = LayerMask.Of(Layers.Ground),
                _rayLength = 7,
                _rayRadius = 0.3f,

                // Room for the jump with which he comes out.
                _obstacleMask = LayerMask.Of(Layers.Obstacles),
                _obstacleCheckBox = new(0.8f, 1.5f, 9),
            }
        );
        // Teleport carries no place, so the sequence must find one from the lanes, distances and
        // masks above. TeleportTo carries a position, and its listener binds the overload that
        // takes it.
        root.On(HeroEvents.Teleport, sequence.StartTeleportSequence);
        root.Add(
            new GameEventListenerVector3 { _event = HeroEvents.TeleportTo, _response = sequence.StartTeleportSequence }
        );
        departure.Sounding(VorgathSounds.Vanish);
        arrival.Sounding(Sounds.Strike);
    }

    /// <summary>
    /// Patrol points are offsets from the portal's own lane: WanderingPortal on lane 3 passes -2
    /// and 0 lane widths, which is lane 1 to lane 3. It passes no exits, so the array is empty,
    /// while a gateway passes one.
    /// </summary>
    static SceneObject Portal(Vector3[] patrol, params Transform[] exits)
    {
        // Kept apart from the ring, so that the looks can be switched without switching off the
        // collider and the teleporter.
        var looks = new SceneObject(
            "Looks",
            HeroArt.Portal.Build(),
            Emitters.WhileShown(HeroParticles.Glitter).At(0, 1.2f, 0)
        );
        // The centre is at half the height, so the trigger stands on the floor and reaches from 0
        // to 3.
        var ring = new SceneObject("Ring", looks).With(
            new BoxCollider
            {
                Size = new(1.8f, 3, 0.8f),
                Center = new(0, 1.5f, 0),
                IsTrigger = true,
            },
            new PlayerTeleporter
            {
                _visible = looks,
                _playerMask = LayerMask.Of(Layers.Player, Layers.Default),
                _patrolPoint = patrol,
                _patrolSpeed = 1.5f,
                _patrolCurve = Curve.Smooth((0, 0), (1, 1)),
                _destination = exits,
                _teleportEvent = HeroEvents.Teleport,
                _teleportToPositionEvent = HeroEvents.TeleportTo,
            }
        );
        var portal = new SceneObject("Portal", ring);
        // The lookout hangs from the root beside the ring, so its distance does not depend on
        // where the ring is.
        portal.AddChild(Warnings.Lookout(Sight, portal.AddSound(Sounds.Warning)));
        return portal;
    }

    /// <summary>A portal that lies on the ground.</summary>
    static SceneObject Whirlpool() =>
        new(
            "Whirlpool",
            HeroArt.Portal.Build().Turned(90, 0, 0).At(0, 0.1f, -1.2f),
            Emitters.WhileShown(HeroParticles.Vanishing).At(0, 0.5f, 0)
        )
        {
            IsActive = false,
        };
}
