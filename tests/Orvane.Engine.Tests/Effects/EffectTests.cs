/*
 * Checks particle effects and feedback sequences by what they leave behind after a stretch of
 * simulated time. Each test starts from a reset world, spawns an object with the component, moves
 * on with TestWorld.Run, which takes seconds, and compares counts, colours or the words that the
 * sequence's calls have added to a list.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.Effects;

public class EffectTests
{
    public EffectTests() => World.Reset();

    /// <summary>
    /// A burst of 3 and 16 a second for half a second make 11 particles, and at 0.75 none is a
    /// second old yet. Without speed they stay at 500, which the shift by 490 turns into 10. The
    /// last, born by 0.5, is gone at 1.75.
    /// </summary>
    [Fact]
    public void Particles_come_at_their_rate_follow_an_origin_shift_and_die_out()
    {
        var style = new ParticleStyle
        {
            Burst = 3,
            Rate = 16,
            Duration = 0.5f,
            Lifetime = 1,
            Speed = 0,
        };
        var effect = World
            .Spawn(new SceneObject().At(0, 0, 500))
            .Add(new ParticleEffect(style) { PlayOnEnable = true });

        TestWorld.Run(0.75f);
        WorldOrigin.Announce(new Vector3(0, 0, 490));
        Assert.Equal(Enumerable.Repeat(10f, 11), effect.Particles.ToArray().Select(particle => particle.Position.Z));

        TestWorld.Run(1);
        Assert.Equal((false, 0), (effect.IsEmitting, effect.Count));
    }

    [Fact]
    public void Particles_on_the_canvas_are_drawn_over_the_scene_and_not_in_it()
    {
        // Gives the scene a view that could draw the sparks, so that its empty batches prove
        // something. The overlay gets 4 vertices for each of the 5 particles.
        World.Spawn(new SceneObject().At(0, 0, -5)).Add(new SceneCamera());
        var sparks = new SceneObject().With(
            new ParticleEffect(new ParticleStyle { Burst = 5 }) { PlayOnEnable = true },
            new CanvasParticles { Scale = 100 }
        );
        World.Spawn(new SceneObject("Canvas", sparks).With(new Canvas()));

        TestWorld.Run(0.125f);

        Assert.Equal(5 * 4, Overlay.Current.Vertices.Length);
        Assert.True(World.System<RenderSystem>().ScreenView!.Batches.IsEmpty);
    }

    [Fact]
    public void A_sequence_waits_holds_at_a_pause_and_leaves_nothing_half_done_when_stopped()
    {
        var root = World.Spawn(new SceneObject());
        var renderer = root.Add(new MeshRenderer());
        List<string> steps = [];
        var player = root.Add(
            new FeedbackPlayer(
                Feedback.Call(() => steps.Add("first")),
                Feedback.Wait(0.5f),
                Feedback.Call(() => steps.Add("second")),
                Feedback.Pause(),
                new FlickerFeedback { Target = renderer, Seconds = 9 },
                Feedback.Animate(root, Motions.Punch(1), 9),
                Feedback.Wait(1),
                Feedback.Call(() => steps.Add("never"))
            )
        );

        player.Play();
        TestWorld.Run(0.4f);
        Assert.Equal(["first"], steps);
        // Passes the rest of the half second and then stands at the pause, so the flicker hasn't
        // touched the emission however long this runs.
        TestWorld.Run(3);
        Assert.Equal(Color.Clear, renderer.Emission);

        player.Resume();
        TestWorld.Run(0.5f);
        Assert.NotEqual(Color.Clear, renderer.Emission);
        // Flicker and punch are set to 9 seconds, so they can't have run out by themselves: Stop
        // has to put emission and scale back. The 2 seconds after it outlast the wait and show
        // that the last step is dropped.
        player.Stop();
        TestWorld.Run(2);
        Assert.Equal((Color.Clear, Vector3.One), (renderer.Emission, root.Transform.LocalScale));
        Assert.Equal(["first", "second"], steps);
    }

    [Fact]
    public void Skipping_a_wait_starts_the_steps_after_it_at_once_and_skips_no_pause()
    {
        var root = World.Spawn(new SceneObject());
        List<string> steps = [];
        var player = root.Add(
            new FeedbackPlayer(
                Feedback.Wait(5),
                Feedback.Call(() => steps.Add("after the wait")),
                Feedback.Pause(),
                Feedback.Call(() => steps.Add("after the pause"))
            )
        );

        player.Play();
        TestWorld.Run(0.1f);
        // Runs the next step inside the call, with no frame between. The second SkipWait finds the
        // sequence at the pause and leaves it there.
        player.SkipWait();
        Assert.Equal(["after the wait"], steps);
        player.SkipWait();
        TestWorld.Run(1);
        Assert.Equal(["after the wait"], steps);
    }
}
