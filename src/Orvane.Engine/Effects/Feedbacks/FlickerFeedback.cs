/*
 * Switches emission between a colour and clear as the inherited tween advances.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

/// <summary>Makes renderers blink with a light.</summary>
public sealed class FlickerFeedback : TimedFeedback
{
    public Renderer? Target { get; set; }
    public List<Renderer> ExtraTargets { get; } = [];
    public Color Color { get; init; } = Color.White.WithAlpha(0.6f);
    public int Blinks { get; init; } = 4;

    protected override void Apply(float progress)
    {
        // With 4 blinks, progress 0.1 gives 0.4 (lit) and 0.2 gives 0.8 (dark); the first test
        // keeps the end dark.
        var light = progress < 1 && progress * Blinks % 1 < 0.5f ? Color : Color.Clear;
        Target?.Emission = light;
        foreach (var extra in ExtraTargets)
            extra.Emission = light;
    }
}
