/*
 * Steps an Animator by hand and checks what it does to a joint. The constructor resets the world
 * and hangs Hips under Figure, whose animator holds an empty controller; each test fills or
 * replaces that controller before its first step. Poses are mostly read through X, the local X of
 * Hips, which rests at 0.
 */
using Orvane.Engine.Animation;

namespace Orvane.Engine.Tests.Animation;

public class AnimatorTests
{
    readonly SceneObject _hips = new SceneObject("Hips").At(0, 1, 0);
    readonly AnimatorController _controller = new();
    readonly Animator _animator;

    public AnimatorTests()
    {
        World.Reset();
        _animator = new SceneObject("Figure", _hips).Add(new Animator { Controller = _controller });
    }

    float X => _hips.Transform.LocalPosition.X;

    [Fact]
    public void Triggers_apply_in_order_fade_from_the_shown_pose_and_do_not_linger()
    {
        var body = _controller.Layer("Body");
        var run = body.State(At("Run", 0));
        var jump = body.State(At("Jump", 4)).On("land", run, fade: 0);
        body.On("jump", jump, fade: 1);

        // Run has no transition for this trigger, so the next step must drop it. If it lingered,
        // it would cut Jump back to Run and X would not reach 4.
        _animator.SetTrigger("land");
        _animator.Step(0.1f);
        _animator.SetTrigger("jump");
        _animator.Step(0.5f);
        Assert.InRange(X, 1, 3.5f);
        _animator.Step(0.5f);
        Assert.Equal(new Vector3(4, 1, 0), _hips.Transform.LocalPosition);

        // Land cuts to Run, then jump fades back to Jump within the same step. That fade starts
        // from the shown pose at 4, so X stays there; from Run's own pose it would be near 0.
        _animator.SetTrigger("land");
        _animator.SetTrigger("jump");
        _animator.Step(0.01f);
        Assert.Equal("Jump", _animator.CurrentClip()?.Name);
        Assert.Equal(4, X, 0.01f);
    }

    [Fact]
    public void Cues_sound_once_per_pass_and_a_finished_clip_leads_on()
    {
        var body = _controller.Layer("Body");
        var bow = body.State(Clip.Once("Bow", 1).Cue(0, "begin").Cue(1, "end"));
        bow.Then(body.State(Clip.Loop("Walk", 1).Cue(0.5f, "step")));
        List<string> cues = [];
        _animator.Cued += cues.Add;

        // Three seconds: one for Bow, then two passes of Walk with one step cue each.
        for (var i = 0; i < 12; i++)
            _animator.Step(0.25f);

        Assert.Equal(["begin", "end", "step", "step"], cues);
    }

    [Fact]
    public void Layers_blend_by_weight_and_a_new_controller_starts_from_the_rest_pose()
    {
        _controller.Layer("Body").State(At("Run", 2));
        _controller.Layer("Flight", weight: 0).State(At("Fly", 10));
        _controller.Layer("Limp", additive: true).State(At("Limp", 1));
        _hips.Turned(0, 30, 0);

        _animator.SetLayerWeight("Flight", 0.5f);
        _animator.Step(1);
        // Fly at half weight over Run gives 2 + (10 - 2) * 0.5 = 6, and the additive Limp adds 1.
        Assert.Equal(7, X, 0.001f);

        _animator.Controller = At("Stand", -1);
        // Shifting from the pose shown last would give 7 - 1 = 6 instead of -1.
        _animator.Step(0);
        Assert.Equal(-1, X, 0.001f);
        Assert.Equal(30, _hips.Transform.LocalEuler.Y, 0.01f);
    }

    [Fact]
    public void A_looping_clip_flows_from_its_last_key_into_its_first()
    {
        _animator.Controller = Clip.Loop("Sway", 1).Move("Hips", (0.25f, 1), (0.75f, -1));

        float[] seen = [.. Enumerable.Range(0, 5).Select(_ => StepAndRead(0.25f))];

        // At one second X is 0, halfway between the key at 0.75 and the first key of the next pass
        // at 1.25.
        Assert.Equal([1, 0, -1, 0, 1], seen);
    }

    static Clip At(string name, float x) => Clip.Loop(name, 1).Shift("Hips", x).Hold("A joint that is missing", x);

    float StepAndRead(float seconds)
    {
        _animator.Step(seconds);
        return MathF.Round(X, 3);
    }
}
