using Orvane.Engine.UI;

namespace Orvane.Engine.Effects;

/// <summary>Draws the particle effect of its object as part of the interface, around the object's pivot.</summary>
/// <example><c>new SceneObject("Confetti").With(new ParticleEffect(Confetti), new CanvasParticles { Scale = 100 })</c></example>
public sealed class CanvasParticles : Graphic
{
    ParticleEffect? _effect;

    /// <summary>Canvas units to a unit of the effect's style.</summary>
    public float Scale { get; set; } = 1;

    protected override void OnCreate()
    {
        _effect = Object.Require<ParticleEffect>();
        _effect.IsOnCanvas = true;
    }

    internal override void Paint(Painter painter, Rect area)
    {
        if (_effect?.Style is not { Look.Texture: { } texture } style)
            return;
        var patch = new Patch(texture, new Rect(0, 0, 1, 1));
        foreach (ref readonly var particle in _effect.Particles)
        {
            var (size, color) = style.Appearance(particle);
            var travel = particle.Velocity.XY * style.Stretch;
            var (sin, cos) = MathF.SinCos(
                travel == Vector2.Zero ? particle.Angle * Maths.ToRadians : MathF.Atan2(travel.Y, travel.X)
            );
            var right = new Vector2(cos, sin) * ((size + travel.Length()) * Scale / 2);
            var up = new Vector2(-sin, cos) * (size * Scale / 2);
            painter.Card(patch, particle.Position.XY * Scale, right, up, color * Color);
        }
    }
}
