/*
 * Paints the target and the extras with gradient colours at the inherited tween's progress.
 * Nothing is restored afterwards: the colours at progress 1 stay on the renderers.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

/// <summary>Runs renderers' emission, tint or both through a gradient: a flash, a fade.</summary>
public sealed class MaterialPropertyFeedback : TimedFeedback
{
    public Renderer? Target { get; set; }
    public List<Renderer> ExtraTargets { get; } = [];
    public Gradient? Emission { get; init; }
    public Gradient? Tint { get; init; }

    protected override void Apply(float progress)
    {
        Paint(Target, progress);
        foreach (var extra in ExtraTargets)
            Paint(extra, progress);
    }

    void Paint(Renderer? renderer, float progress)
    {
        // A gradient left null leaves its property untouched, so a tint-only feedback keeps the
        // emission.
        if (Emission is not null)
            renderer?.Emission = Emission.Evaluate(progress);
        if (Tint is not null)
            renderer?.Tint = Tint.Evaluate(progress);
    }
}
