using Orvane.Engine.Effects;

namespace Orvane.UI;

/// <summary>Keeps its object's interface particles at the scale of the object itself.</summary>
public sealed class UIParticleTrailSizeFixer : Component
{
    CanvasParticles? _uiParticle;

    protected override void OnFirstFrame() => _uiParticle = Object.Get<CanvasParticles>();

    protected override void OnFrame() => _uiParticle?.Scale = Transform.LocalScale.X;
}
