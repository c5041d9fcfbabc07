/*
 * Tests components whose results are partly random, mostly by asserting what must hold for any
 * draw and repeating the draw until variety is all but certain. Where a single result is needed,
 * the choice is narrowed to one value, such as one angle or equal force limits. Most of the
 * components act in their first frame, so the tests step or run the world after spawning and
 * before they look.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Game.Tests.Foundation.Behaviours;

public class VarietyBehaviourTests
{
    public VarietyBehaviourTests() => World.Reset();

    /// <summary>
    /// Halves round to the even number: 5 * 0.5 = 2.5 gives 2 and 5 * 0.7 = 3.5 gives 4. Rounding
    /// halves up would give 3 in the first case.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0.7f, 4)]
    [InlineData(0, 0)]
    public void A_random_toggle_rounds_its_share_to_even_and_reshuffles_when_enabled_again(float probability, int shown)
    {
        var root = new SceneObject("", [.. "abcde".Select(name => new SceneObject($"{name}"))]);
        World.Spawn(root.With(new RandomToggle { _probability = probability, _groupToggle = [.. root.Children] }));
        HashSet<string> seen = [];

        for (var i = 0; i < 20; i++)
        {
            TestWorld.Step(1);
            Assert.Equal(shown, Shown(root).Length);
            seen.Add(Shown(root));
            // Switching the parent off and on asks for a new draw, which the next round's step and
            // count then check.
            root.SetActive(false);
            root.SetActive(true);
        }

        // Showing none can happen in one way only, so variety is asked for just when something is
        // shown: two of five children allow 10 sets, four of five allow 5.
        Assert.True(shown == 0 || seen.Count > 1);
    }

    [Fact]
    public void Rotations_come_from_the_given_angles_and_only_on_the_chosen_axes()
    {
        var rotate = World
            .Spawn(new SceneObject().With(new RandomRotate { _randomRotateY = [0, 90, 180, 270] }))
            .Require<RandomRotate>();
        var turned = World.Spawn(
            new SceneObject()
                .Turned(30, 0, 0)
                .With(new RandomObjectRotation { _useDiscreteRotation = true, _discreteYRotations = [45] })
        );
        HashSet<float> faced = [];

        TestWorld.Step(1);
        // With even draws, 40 rounds miss one of the four angles about once in 25,000 runs.
        for (var i = 0; i < 40; i++)
        {
            var euler = rotate.Transform.LocalEuler;
            Assert.Equal((0, 0), (MathF.Round(euler.X), MathF.Round(euler.Z)));
            // Euler angles may come back negative, so -90 is folded to 270 before it is compared.
            faced.Add((MathF.Round(euler.Y) + 360) % 360);
            rotate.OnRandomRotate();
        }

        Assert.Equal([0, 90, 180, 270], faced.Order());
        // The X turn of 30 was there before and survives, because angles were given for Y alone.
        Assert.Equal(new Vector3(30, 45, 0), Rounded(turned.Transform.Euler));
    }

    [Fact]
    public void A_spawner_keeps_only_its_latest_spawn_and_spawns_beside_itself_when_it_goes()
    {
        var parent = World.Spawn(new SceneObject("Parent").At(5, 0, 0));
        var spawner = new RandomSpawner { Pool = [() => new SceneObject("Crate")], SpawnOnDisable = true };
        var home = parent.AddChild(new SceneObject("Spawner").At(1, 2, 3).With(spawner));

        TestWorld.Step(1);
        var first = home.FindDescendant("Crate")!;
        // The replaced crate is gone after the next step, not necessarily within the call, hence
        // the step before the checks.
        spawner.Spawn(false);
        TestWorld.Step(1);
        Assert.False(first.IsAlive());
        Assert.Single(home.Children);

        home.SetActive(false);
        TestWorld.Step(1);
        var left = parent.Children.Single(child => child.Name == "Crate");
        // The crate lands under the parent, at the spawner's own place: (5, 0, 0) + (1, 2, 3) =
        // (6, 2, 3).
        Assert.Equal(new Vector3(6, 2, 3), left.Transform.Position);
        Assert.Empty(home.Children);
    }

    [Fact]
    public void A_piece_is_knocked_loose_and_comes_back_whole_but_untouchable_for_a_while()
    {
        var (body, collider) = (new Body { IsKinematic = true }, new BoxCollider());
        var piece = World.Spawn(new SceneObject().At(0, 5, 0).With(body, collider, new ResetPhysicsOnReEnable()));
        // Differs from the piece in having no ResetPhysicsOnReEnable. It overlaps the same trigger
        // and yet stays kinematic, so the forces free just bodies that can be put back.
        var loose = new Body { IsKinematic = true };
        World.Spawn(new SceneObject().At(0, 5, 0).With(loose, new BoxCollider()));
        // Serves as both the lower and the upper limit, which leaves nothing random in the force.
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
        Assert.True(loose.IsKinematic);

        piece.SetActive(false);
        piece.SetActive(true);
        // Enabling restores the place and the kinematic state, but the collider stays off for a
        // while: still off at 0.9 s, on again by 1.1 s.
        TestWorld.Run(0.9f);
        Assert.Equal(
            (new Vector3(0, 5, 0), true, false),
            (piece.Transform.Position, body.IsKinematic, collider.Enabled)
        );
        TestWorld.Run(0.2f);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void An_animator_is_triggered_now_and_then_within_the_delays()
    {
        var controller = new AnimatorController();
        var layer = controller.Layer("Base Layer");
        var (idle, fidget) = (
            layer.State(Clip.Loop("Idle", 1)),
            layer.State(Clip.Once("Fidget", 0.1f).Cue(0.5f, "Fidgeted"))
        );
        fidget.Then(idle);
        layer.On("Fidget", fidget);
        var fidgets = 0;
        var animator = new Animator { Controller = controller };
        World.Spawn(
            new SceneObject().With(
                animator,
                new RandomAnimationTrigger
                {
                    minDelay = 1,
                    maxDelay = 2,
                    animatorString = "Fidget",
                }
            )
        );
        // Counts cues from the clip, so a fidget counts when it has really played, not when its
        // trigger was set.
        animator.Cued += _ => fidgets++;

        TestWorld.Run(0.9f);
        Assert.Equal(0, fidgets);
        TestWorld.Run(9.2f);
        // In 0.9 + 9.2 = 10.1 s, delays of 2 s fit 5 times and delays of 1 s fit 10 times.
        Assert.InRange(fidgets, 5, 10);
    }

    /// <summary>
    /// Folds X and Y into 0 to 359 after rounding, so -315 and 45 compare as equal; Z is rounded
    /// but not folded.
    /// </summary>
    static Vector3 Rounded(Vector3 angles) =>
        new((MathF.Round(angles.X) + 360) % 360, (MathF.Round(angles.Y) + 360) % 360, MathF.Round(angles.Z));

    /// <summary>
    /// Each child has a one-letter name, so the length of the result is also the number of children
    /// shown.
    /// </summary>
    static string Shown(SceneObject root) =>
        string.Concat(root.Children.Where(child => child.IsActive).Select(child => child.Name));
}
