using Orvane.Animation;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Game.Tests.Foundation;

public class BehaviourTests
{
    public BehaviourTests() => World.Reset();

    [Fact]
    public void A_tween_group_plays_by_id_at_its_speed_with_shortened_delays()
    {
        var (jaw, brow) = (Mover("jaw"), Mover("brow"));
        var group = World
            .Spawn(new SceneObject("", jaw, brow).With(new TweenGroupController { PlaybackSpeed = 2 }))
            .Require<TweenGroupController>();

        group.RestartAll("jaw");
        TestWorld.Run(0.75f);
        Assert.Equal((0.5f, 0), (jaw.Transform.LocalPosition.X, brow.Transform.LocalPosition.X));

        group.CompleteAll();
        group.RewindAll("no such id");
        Assert.Equal((1, 1), (jaw.Transform.LocalPosition.X, brow.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_tween_group_first_acts_at_its_first_frame_and_later_as_it_is_enabled()
    {
        var mover = Mover("");
        var root = World.Spawn(
            new SceneObject("", mover).With(
                new TweenGroupController
                {
                    AutoPlayOnEnable = AutoPlayAction.Complete,
                    AutoPlayOnDisable = AutoPlayAction.Rewind,
                }
            )
        );
        List<float> seen = [];

        foreach (
            var act in new Action[]
            {
                () => { },
                () => TestWorld.Run(0.05f),
                () => root.SetActive(false),
                () => root.SetActive(true),
            }
        )
        {
            act();
            seen.Add(mover.Transform.LocalPosition.X);
        }

        Assert.Equal([0, 1, 0, 1], seen);
    }

    [Fact]
    public void Children_are_revealed_in_turn_and_from_the_start_after_an_interruption()
    {
        var root = World.Spawn(
            new SceneObject("", new("A"), new("off") { IsActive = false }, new("B"), new("C")).With(
                new GameObjectEnableSequence { SequenceDelay = 0.25f }
            )
        );
        var finished = 0;
        root.Require<GameObjectEnableSequence>().OnEnableSequenceFinished += () => finished++;
        Assert.Equal("", Shown(root));

        TestWorld.Run(0.4f);
        Assert.Equal("AB", Shown(root));
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal("A", Shown(root));

        TestWorld.Run(2);
        Assert.Equal(("ABC", 1), (Shown(root), finished));
    }

    [Fact]
    public void A_delayed_call_starts_over_with_each_call_and_can_ignore_a_pause()
    {
        var calls = 0;
        var call = World
            .Spawn(new SceneObject())
            .Add(
                new GenericEventCall
                {
                    CallDelay = 1,
                    UnscaledTime = true,
                    EventCall = () => calls++,
                }
            );
        GameTime.Scale = 0;

        call.Call();
        TestWorld.Run(0.75f);
        call.Call();
        TestWorld.Run(0.75f);
        Assert.Equal(0, calls);
        TestWorld.Run(2);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0.7f, 4)]
    public void A_random_toggle_rounds_its_share_to_even(float probability, int shown)
    {
        var root = new SceneObject("", [.. "abcde".Select(name => new SceneObject($"{name}"))]);
        World.Spawn(root.With(new RandomToggle { _probability = probability, _groupToggle = [.. root.Children] }));

        Assert.Equal(shown, Shown(root).Length);
    }

    [Fact]
    public void A_piece_is_knocked_loose_and_comes_back_whole_but_untouchable_for_a_while()
    {
        var (body, collider) = (new Body { IsKinematic = true }, new BoxCollider());
        var piece = World.Spawn(new SceneObject().At(0, 5, 0).With(body, collider, new ResetPhysicsOnReEnable()));
        var push = new Vector3(9, 0, 0);
        World.Spawn(
            new SceneObject()
                .At(0, 5, 0)
                .With(
                    new SphereCollider { IsTrigger = true },
                    new ApplyRandomForces { _mask = LayerMask.All, _minMaxForce = (push, push) }
                )
        );

        TestWorld.Run(0.5f);
        Assert.True(piece.Transform.Position is { X: > 3, Y: < 5 });

        piece.SetActive(false);
        piece.SetActive(true);
        TestWorld.Run(0.9f);
        Assert.Equal(
            (new Vector3(0, 5, 0), true, false),
            (piece.Transform.Position, body.IsKinematic, collider.Enabled)
        );
        TestWorld.Run(0.2f);
        Assert.True(collider.Enabled);
    }

    [Theory]
    [InlineData(0.5f, true, 3)]
    [InlineData(0.5f, false, 2)]
    [InlineData(2, true, 0)]
    public void Watchers_signal_each_burst_and_one_moment_of_each_cycle(float moment, bool fromFirstLoop, int expected)
    {
        var (bursts, particleLoops, tweenLoops) = (0, 0, 0);
        World.Spawn(
            new SceneObject().With(
                new ParticleEffect(
                    new ParticleStyle
                    {
                        Burst = 2,
                        Loops = true,
                        Lifetime = 0.3f,
                    }
                )
                {
                    PlayOnEnable = true,
                },
                new TweenPlayer(Motions.Punch(1), 1) { Loops = Tween.Forever },
                new TriggerOnParticlesEmission { _onParticleEmittedEvent = () => bursts++ },
                new TriggerOnParticlesLoop
                {
                    _delayForEvent = moment,
                    _runInFirstLoop = fromFirstLoop,
                    OnLoop = () => particleLoops++,
                },
                new TriggerOnEffectTweenerLoop
                {
                    _delayForEvent = moment,
                    _runInFirstLoop = fromFirstLoop,
                    OnThreshold = () => tweenLoops++,
                }
            )
        );

        TestWorld.Run(2.9f);

        Assert.Equal((3, expected, expected), (bursts, particleLoops, tweenLoops));
    }

    static SceneObject Mover(string id) =>
        new SceneObject().With(
            new TweenPlayer(Motions.MoveBy(Vector3.UnitX), 1)
            {
                Id = id,
                Delay = 1,
                Ease = Ease.Linear,
                AutoPlay = false,
            }
        );

    static string Shown(SceneObject root) =>
        string.Concat(root.Children.Where(child => child.IsActive).Select(child => child.Name));
}
