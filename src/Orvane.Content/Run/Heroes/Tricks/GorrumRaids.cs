/*
 * Builds Gorrum's two raids, the tripwire that ends a hunt, and the axes he throws. Hero assembles
 * the figure and hands a set of Cues to a script, which returns the steps for a GorrumSequence;
 * the steps fire the cues as they start and finish. Enabling the raid hides him and arms a
 * lookout, the runner's entry there starts the sequence, and the first step's Appear cue makes him
 * visible. The axes come from templates and report back through HeroEvents.AxeThrown, which sets
 * off his throwing animation.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>
/// Gorrum bursts onto a random lane when the runner is nine lines away, and smashes any obstacle in his path. He needs
/// three lanes of flat floor. His axes can be jumped or dodged; he himself can only be dodged.
/// </summary>
public static class GorrumRaids
{
    const float Sight = 45;
    const float AxeHeight = 0.85f;
    const float AxeHoverSeconds = 0.8f;

    static readonly HeroSounds Sounds = HeroSounds.Of("gorrum");
    /// <summary>
    /// Offsets from the middle of the track. The sequence gets them as they are, while the axes get
    /// RunnerTuning.TrackX added.
    /// </summary>
    static readonly float[] Lanes = [-Track.LaneWidth, 0, Track.LaneWidth];

    /// <summary>He runs ahead, throws three axes back, then marks the runner's lane and charges down it.</summary>
    public static SceneObject Ambush() =>
        Hero(gorrum =>
            [
                new()
                {
                    // The first step has to fire Appear, since his figure, bulk and smasher are
                    // off until then. Aim comes before the charge because it shows the strip that
                    // Missed hides at the end. Hunt has no aiming step, so its opening charge
                    // fires Appear, Aim and Charge together, in that order.
                    Name = "Run ahead",
                    RelativeMoveSpeed = 1.25f,
                    Depth = 24,
                    RecalculateZ = true,
                    StartEvent = gorrum.Appear,
                },
                new()
                {
                    Name = "Throw",
                    RelativeMoveSpeed = 1.1f,
                    Depth = 24,
                    RecalculateZ = true,
                    MinMaxPhaseDuration = new(4.4f),
                    ThrownObjectSequence = Throws(AxeFromAhead, 0.2f, 1.4f, 1.4f),
                    StartEvent = HeroEvents.AttackTauntRequested.Raise,
                },
                new()
                {
                    Name = "Take aim",
                    RelativeMoveSpeed = 1.6f,
                    Depth = 32,
                    RecalculateZ = true,
                    ChasePlayer = true,
                    MinMaxPhaseDuration = new(0.8f),
                    StartEvent = gorrum.Aim,
                },
                Charge(gorrum, depth: 14, gorrum.Charge),
            ]
        );

    /// <summary>
    /// He charges past, turns and hunts the runner with axes from behind, while the camera looks back: so leave the
    /// track bare, from his cell until eight lines after the <see cref="Tripwire"/> that ends the hunt.
    /// </summary>
    public static SceneObject Hunt() =>
        Hero(gorrum =>
            [
                Charge(gorrum, depth: 24, gorrum.Appear + gorrum.Aim + gorrum.Charge),
                new()
                {
                    Name = "Hunt",
                    RelativeMoveSpeed = 1.4f,
                    Depth = -14,
                    RecalculateZ = true,
                    CameraFlippers = true,
                    MinMaxPhaseDuration = new(12),
                    ThrownObjectSequence = Throws(AxeFromBehind, 1.1f, 1.5f, 1.5f, 1.5f, 1.5f, 1.5f),
                    StartEvent = gorrum.Run + HeroEvents.AttackTauntRequested.Raise,
                },
                new()
                {
                    Name = "Fall",
                    RelativeMoveSpeed = 0.7f,
                    Depth = -6,
                    StayInLane = true,
                    CameraFlippers = true,
                    StartEvent = gorrum.Fall + DropAxes + HeroEvents.DefeatTauntRequested.Raise,
                },
                new()
                {
                    Name = "Lie there",
                    RelativeMoveSpeed = 1,
                    Depth = -17,
                    StayInLane = true,
                    CameraRestorer = true,
                    MinMaxPhaseDuration = new(1.2f),
                },
            ]
        );

    /// <summary>Trips a hunting Gorrum on any lane. The runner does not notice it.</summary>
    public static SceneObject Tripwire(int lane) =>
        new(
            "Tripwire",
            HeroArt.Tripwire.Build().At((2 - lane) * Track.LaneWidth, 0, 0),
            Solids
                .Zone(16, 4, 1)
                .With(new GorrumSequenceSkip { _animatorTrigger = true, _animatorTriggerName = "doTrip" })
        );

    /// <param name="depth">Chosen so that he ends up behind the camera, whatever the runner's speed.</param>
    static GorrumSequenceStep Charge(Cues gorrum, float depth, Action start) =>
        new()
        {
            Name = "Charge",
            RelativeMoveSpeed = 0.55f,
            Depth = depth,
            StayInLane = true,
            StartEvent = start,
            FinishedEvent = gorrum.Missed,
        };

    /// <summary>The camera is about to turn forward, and would hide an axe that is still on its way.</summary>
    static void DropAxes()
    {
        // The list is a snapshot, so that returning axes to the pool cannot disturb the search. It
        // takes in every ThrownObject in the world, not just those of one raid.
        foreach (var axe in World.FindAll<ThrownObject>().ToList())
            axe.ReturnToPool();
    }

    /// <summary>
    /// Makes one entry for each delay, in the given order and with the same template: 0.2, 1.4 and
    /// 1.4 give three axes.
    /// </summary>
    static GorrumThrownObjectType[] Throws(Template<ThrownObject> axe, params float[] delays) =>
        [.. delays.Select(delay => new GorrumThrownObjectType(delay, axe))];

    /// <summary>
    /// The script runs once, while the raid is being built, and only stores the cues in its steps.
    /// What a cue does happens later, when the sequence reaches that step.
    /// </summary>
    static SceneObject Hero(Func<Cues, GorrumSequenceStep[]> script)
    {
        var looks = HeroArt.Gorrum().With(new BlobShadow(1.2f));
        var animator = looks.Require<Animator>();
        // Lies under the figure, so it shows only while he does, and is switched on and off
        // separately by the Aim and Missed cues.
        var path = new SceneObject("Path", Warnings.Strip(-30, 0)).With(new Unturned());
        var figure = new SceneObject("Figure", looks, path).Sounding(HeroSounds.Gallop);
        var root = new SceneObject("Gorrum", figure) { Layer = Layers.Obstacles }.Turned(0, 180, 0);
        // A height of 3.4 around a centre of 1.7 reaches from the floor to 3.4. The collider sits
        // on the root, not on the figure, so hiding the figure does not disable it and Show has
        // to.
        var bulk = root.Add(
            new BoxCollider
            {
                Size = new(1.4f, 3.4f, 1.2f),
                Center = new(0, 1.7f, 0),
                IsTrigger = true,
            }
        );
        root.Add(new Body { IsKinematic = true });
        root.Add(new HeroStrike());

        // He faces the runner, so his lookout lies ahead of him.
        var lookout = root.AddChild(Solids.Zone(24, 24, Track.LineLength).At(0, 11, Sight));
        var smasher = root.AddChild(Smasher());
        var puff = root.AddEmitter(HeroParticles.Explosion, new(0, 1.2f, 0));
        // Appear also switches the lookout off, so a raid under way is not started again by it.
        var cues = new Cues(
            Appear: puff.Play + (Action)(() => Show(true, watches: false)),
            Aim: root.AddSound(Sounds.Warning) + (() => path.SetActive(true)),
            Charge: root.AddSound(Sounds.Strike) + (() => animator.SetTrigger("doCharge")),
            Missed: () => path.SetActive(false),
            Run: () => animator.SetTrigger("doRun"),
            Fall: root.AddSound(TrackSounds.GuardFelled) + puff.Play
        );

        // Being enabled hides him and arms the lookout. A cancelled start or a death hides him
        // with the lookout off, so the raid waits for the next enabling before it can start again.
        var sequence = root.Add(
            new GorrumSequence
            {
                _step = script(cues),
                _lane = Lanes,
                _playerMask = LayerMask.Of(Layers.Player, Layers.Default),
                _animator = animator,
                _obstacleDestroyer = smasher,
                _cameraFlip = [root.AddChild(Switching(HeroViews.Backwards()))],
                _cameraRestore = root.AddChild(Switching(HeroViews.Usual())),
                _cameraReset = HeroViews.Usual(),
                _onEnableEvent = () => Show(false, watches: true),
                _cancelOnStartEvent = () => Show(false, watches: false),
                _deathEvent = () => Show(false, watches: false),
            }
        );
        // Added last because it needs the finished sequence, whose own callbacks in turn switch
        // this lookout through Show.
        lookout.Add(new TriggerResponse { OnTriggerEnterEvent = sequence.StartSequence });
        figure.On(HeroEvents.AxeThrown, () => animator.SetTrigger("doThrow"));
        return new SceneObject("Gorrum's raid", root);

        void Show(bool shown, bool watches)
        {
            (figure.IsActive, bulk.Enabled, smasher.IsActive) = (shown, shown, shown);
            (lookout.IsActive, path.IsActive) = (watches, false);
            root.FindChild("View")?.SetActive(false);
            if (shown)
                animator.SetTrigger("doRun");
        }
    }

    /// <summary>
    /// Works by being activated: it starts inactive, so building it leaves the camera alone, and it
    /// looks up the runner only when it is enabled.
    /// </summary>
    static SceneObject Switching(LaneRunnerSetParameter view) =>
        new SceneObject("View") { IsActive = false }.With(
            new OnEnableResponse { OnEnableEvent = () => view.SetLaneParameter(TrackActors.Runner) }
        );

    /// <summary>
    /// The sound and splinters go to ObstacleSmasher as its callback, so they play only when an
    /// obstacle is really hit.
    /// </summary>
    static SceneObject Smasher()
    {
        var reach = Solids.Box("Smasher", Layers.PlayerReach, 1.6f, 0.2f, 3, 3, isTrigger: true);
        var smashed = reach.AddSound(TrackSounds.Smash) + reach.AddEmitter(HeroParticles.Splinters).Play;
        return reach.With(new Body { IsKinematic = true }, new ObstacleSmasher(smashed));
    }

    static ThrownObject AxeFromAhead() => Axe("Axe from ahead", way: -1, speed: 3);

    /// <summary>
    /// Needs far more speed than an axe from ahead, because it has to catch up with a runner who is
    /// moving away, while he runs towards the other.
    /// </summary>
    static ThrownObject AxeFromBehind() => Axe("Axe from behind", way: 1, speed: 36);

    /// <summary>It first keeps pace with him over its lane, which is marked, and then flies at the runner.</summary>
    static ThrownObject Axe(string name, float way, float speed)
    {
        // The strip has to point the way the axe flies. Unturned it covers -10 to 0, which suits a
        // way of -1; for a way of 1 the half turn brings it to 0 to 10.
        var path = Warnings.Strip(-10, 0).Turned(0, way < 0 ? 0 : 180, 0);
        var axe = new SceneObject(name, HeroArt.Axe.Build().Scaled(1.35f), path.At(0, -AxeHeight, 0))
        {
            Layer = Layers.Obstacles,
        };
        // The box is 0.4 high around an axe that hovers at 0.85, so it spans about 0.65 to 1.05
        // above the floor. The art's scale of 1.35 does not affect it.
        axe.With(
            new Body { IsKinematic = true },
            new BoxCollider { Size = new(1.3f, 0.4f, 1), IsTrigger = true },
            new HeroStrike()
        );

        // Trails the axe by 2 against its flight: at +2 for a way of -1, at -2 for a way of 1. The
        // axe therefore reaches the runner first, and the check for his death can tell a dodge
        // from a hit.
        var wake = axe.AddChild(Solids.Zone(16, 8, 0.5f).At(0, 2, -2 * way));
        var reward = wake.Add(
            new GetRunEventXP { _type = ActiveEventProgression.AbilityTriggerTypes.dodge_thrown_axes }
        );
        wake.Add(new TriggerResponse { OnTriggerEnterEvent = RewardTheLiving });
        // Delay, distance and speed are matched by index, one entry for each stage: first the
        // short move of 2.5, then the flight of 34. Multiplying by way gives both distances the
        // sign of the flight.
        return axe.Add(
            new ThrownObject
            {
                _description = name,
                _anchorOffset = AxeHeight,
                _lane = [.. Lanes.Select(x => RunnerTuning.TrackX + x)],
                _laneOverlap = true,
                _delay = [AxeHoverSeconds, 2],
                _distance = [2.5f * way, 34 * way],
                _speed = [50, speed],
                OnThrowObject = axe.AddSound(HeroSounds.AxeSpin) + HeroEvents.AxeThrown.Raise,
            }
        );

        void RewardTheLiving()
        {
            if (!TrackActors.Runner.IsDead)
                reward.OnGetEventXP();
        }
    }

    /// <summary>What a script can have him do, besides move and throw.</summary>
    sealed record Cues(Action Appear, Action Aim, Action Charge, Action Missed, Action Run, Action Fall);
}
