namespace Orvane.Engine.Animation;

/// <summary>Which clip plays when: layers of states, shared by any number of animators.</summary>
/// <example><code>
/// var controller = new AnimatorController();
/// var body = controller.Layer("Base Layer");
/// var run = body.State(Run);
/// var jump = body.State(Jump).When(a => a.GetBool("isGrounded"), run);
/// var lean = body.State(Lean).Then(run);
/// body.On("doJump", jump, fade: 0.05f);
/// run.On("doLeftLane", lean);
/// </code></example>
public sealed class AnimatorController
{
    readonly List<AnimatorLayer> _layers = [];

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>A controller that plays one clip and nothing else.</summary>
    public static implicit operator AnimatorController(Clip clip)
    {
        var controller = new AnimatorController();
        controller.Layer("Base Layer").State(clip);
        return controller;
    }

    /// <summary>Adds a layer over the earlier ones. The first always shows where no other covers it.</summary>
    /// <param name="additive">Adds to the layers beneath instead of replacing them.</param>
    public AnimatorLayer Layer(string name, float weight = 1, bool additive = false)
    {
        var layer = new AnimatorLayer(name, weight, additive);
        _layers.Add(layer);
        return layer;
    }
}
