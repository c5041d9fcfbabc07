/*
 * Swaps the target's material while the inherited tween runs, then puts its own back.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

/// <summary>Lends a renderer another material for a while.</summary>
public sealed class MaterialFeedback(Material material) : TimedFeedback
{
    Material? _own;

    public Renderer? Target { get; set; }

    /// <summary>
    /// Play completes any earlier run first, so this does not note the lent material.
    /// </summary>
    protected override void Begin() => _own = Target?.Material;

    protected override void Apply(float progress)
    {
        if (_own is not null)
            Target?.Material = progress < 1 ? material : _own;
    }
}
