/*
 * Holds the particle styles that the heroes' tricks share. Explosion is the base for single bursts
 * and Glitter for a steady stream; the styles made using "with" copy one of them and replace some
 * values, so a change to a base also reaches each copy that does not override it. Static fields
 * are set from top to bottom, so a base has to stand above its copies, and Lilac above the styles
 * that use it.
 */
using Orvane.Engine.Effects;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

static class HeroParticles
{
    public static readonly Color Lilac = Color.Hex(0xD9A8FF);

    public static readonly ParticleStyle Explosion = new()
    {
        Burst = 16,
        Duration = 0.1f,
        Look = ParticleLooks.Puff,
        Colors = [Cream, Gold, Ember],
        Shape = EmitterShape.Sphere(0.5f),
        Speed = (4, 9),
        Drag = 5,
        Gravity = -4,
        Size = (0.7f, 1.3f),
        Lifetime = (0.35f, 0.6f),
    };

    /// <summary>Travels with a hero, so that it stays on the lane that he strikes.</summary>
    public static readonly ParticleStyle Shockwave = Explosion with
    {
        IsLocal = true,
        Colors = [Cream, Lamplight, HeroBlue],
        Shape = EmitterShape.Box(new(1.6f, 0.3f, 4), Vector3.Up),
        Size = (0.5f, 0.9f),
    };

    /// <summary>
    /// Keeps the colours, speed, drag and lifetime of Explosion, but sends fewer puffs, and
    /// forwards instead of all around.
    /// </summary>
    public static readonly ParticleStyle Gunsmoke = Explosion with
    {
        Burst = 9,
        Shape = EmitterShape.Cone(Vector3.Forward, 40, 0.2f),
        Size = (0.5f, 0.9f),
    };

    /// <summary>
    /// Turns the gravity of -4 into 14, so that chips drop where puffs would rise.
    /// </summary>
    public static readonly ParticleStyle Splinters = Explosion with
    {
        Look = ParticleLooks.Chip,
        Colors = [Timber, Rope, Iron],
        Speed = (6, 12),
        Spin = (-400, 400),
        Gravity = 14,
        Drag = 2,
        Size = (0.25f, 0.5f),
    };

    /// <summary>
    /// Loops until it is stopped. At a rate of 50 and a lifetime of 0.35, about 17 sparks exist at
    /// once.
    /// </summary>
    public static readonly ParticleStyle WheelSparks = new()
    {
        Loops = true,
        Rate = 50,
        IsLocal = true,
        Colors = [Gold, Ember],
        Shape = EmitterShape.Box(new(1.9f, 0.1f, 0.4f), new Vector3(0, 0.5f, -1)),
        Speed = (4, 8),
        Gravity = 10,
        Size = (0.2f, 0.4f),
        Lifetime = 0.35f,
    };

    /// <summary>
    /// A rate of 14 and a lifetime of 0.9 keep about 13 stars in view; Beacon's rate of 22 makes
    /// that about 20.
    /// </summary>
    public static readonly ParticleStyle Glitter = new()
    {
        Loops = true,
        Rate = 14,
        IsLocal = true,
        Look = ParticleLooks.Star,
        Colors = [Lilac, Magic, Cream],
        Shape = EmitterShape.Box(new(2, 2, 1), Vector3.Up),
        Speed = (0.5f, 1.5f),
        Spin = (-90, 90),
        Size = (0.3f, 0.6f),
        Lifetime = 0.9f,
    };

    /// <summary>Rises from what the runner should make for.</summary>
    public static readonly ParticleStyle Beacon = Glitter with { Colors = [Magic, Cream], Rate = 22, Speed = (2, 4) };

    public static readonly ParticleStyle Vanishing = Explosion with
    {
        Look = ParticleLooks.Star,
        Colors = [Lilac, Magic, Cream],
    };
}
