using Orvane.Engine.Effects;

namespace Orvane.Content.Kit;

/// <summary>Places particle effects in the world.</summary>
static class Emitters
{
    /// <summary>An effect on a new child, for the caller to play.</summary>
    public static ParticleEffect AddEmitter(this SceneObject parent, ParticleStyle style, Vector3 place = default) =>
        parent.AddChild(new SceneObject("Particles").At(place)).Add(new ParticleEffect(style));

    /// <summary>An effect that plays whenever its object is switched on.</summary>
    public static SceneObject WhileShown(ParticleStyle style) =>
        new SceneObject("Particles").With(new ParticleEffect(style) { PlayOnEnable = true });
}
