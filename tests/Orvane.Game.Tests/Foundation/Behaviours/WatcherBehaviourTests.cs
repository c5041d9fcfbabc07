/*
 * Tests components that watch something else and call back: a particle effect, a looping tween or
 * a trigger collider. The first test counts calls over almost three cycles; the second moves
 * visitors through a zone one at a time and appends each answer to one string, so that order is
 * checked as well as number. Visitor supplies the moving bodies, and the constructor resets the
 * shared World.
 */
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Game.Tests.Foundation.Behaviours;

public class WatcherBehaviourTests
{
    public WatcherBehaviourTests() => World.Reset();

    /// <summary>
    /// The cycles start at 0, 1 and 2 s. A moment of 0.5 comes at 0.5, 1.5 and 2.5 s, which is 3
    /// calls, or 2 without the first cycle. A moment of 2 lies beyond the 1 s cycle and is never
    /// reached.
    /// </summary>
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

        // Stops short of 3 s, where a fourth cycle would begin. Each burst holds two particles,
        // yet the burst count is 3, since the signal comes once per burst.
        TestWorld.Run(2.9f);

        Assert.Equal((3, expected, expected), (bursts, particleLoops, tweenLoops));
    }

    [Fact]
    public void Triggers_answer_only_the_tag_or_layers_they_are_given()
    {
        var heard = "";
        // Both components share one collider. TriggerResponse is given no tag and answers to the
        // player's, while the other one goes by layer 3, so each visitor suits exactly one of
        // them.
        var zone = new SceneObject("Zone").With(
            new BoxCollider { Size = new(2, 2, 2), IsTrigger = true },
            new TriggerResponse
            {
                OnTriggerEnterEvent = () => heard += "in ",
                OnTriggerExitEvent = () => heard += "out ",
            },
            new GenericTriggerEditorEvent
            {
                _layerToCollide = LayerMask.Of(3),
                _onTriggerEnterGameEvent = () => heard += "layer-in ",
                _onTriggerExitGameEvent = () => heard += "layer-out ",
                _onEnableGameEvent = () => heard += "on ",
            }
        );
        World.Spawn(zone);
        var stranger = Visitor("Stranger", layer: 3, tag: "");
        var player = Visitor("Player", layer: 0, tag: Tags.Player);

        foreach (var visitor in new[] { stranger, player })
        {
            visitor.Teleport(Vector3.Zero);
            // Physics needs steps to notice the overlap after a teleport; leaving before the next
            // visitor enters keeps the order of answers fixed.
            TestWorld.Step(2);
            visitor.Teleport(new Vector3(0, 0, 10));
            TestWorld.Step(2);
        }

        Assert.Equal("on layer-in layer-out in out ", heard);
        // Even with a delay of 0 the forced event waits for the next step, and it needs no visitor
        // in the zone.
        zone.Require<TriggerResponse>().ForceTriggerEvent(0);
        Assert.Equal("on layer-in layer-out in out ", heard);
        TestWorld.Step(1);
        Assert.Equal("on layer-in layer-out in out in ", heard);
    }

    /// <summary>
    /// Starts 10 units away, well outside the zone, and without gravity, so a body moves just when
    /// the test teleports it.
    /// </summary>
    static Body Visitor(string name, int layer, string tag)
    {
        var body = new Body { UsesGravity = false };
        World.Spawn(
            new SceneObject(name) { Layer = layer, Tag = tag }
                .At(0, 0, 10)
                .With(body, new SphereCollider { Radius = 0.3f })
        );
        return body;
    }
}
