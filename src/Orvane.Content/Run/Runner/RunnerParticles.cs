using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>
/// The recipes of the runner's effects. Whatever stays behind in the world has passed the camera within a tenth of a
/// second, so these travel with him and drift back at a pace that can be seen.
/// </summary>
static class RunnerParticles
{
    static readonly Curve Shrinking = Curve.Smooth((0, 1), (1, 0));
    static readonly Gradient Fading = Gradient.Through(Color.White, Color.White.WithAlpha(0));
    static readonly Gradient InAndOut = Gradient.Through(
        Color.White.WithAlpha(0),
        Color.White,
        Color.White.WithAlpha(0)
    );

    public static readonly ParticleStyle Footfall = new()
    {
        Burst = 2,
        Duration = 0.1f,
        IsLocal = true,
        Look = ParticleLooks.Puff,
        Colors = [Cream.WithAlpha(0.55f), Bone.WithAlpha(0.45f)],
        Shape = EmitterShape.Ring(0.2f),
        Speed = (0.3f, 0.9f),
        Drift = new(0, 0.7f, -4.5f),
        Size = (0.2f, 0.34f),
        Lifetime = (0.25f, 0.35f),
    };

    public static readonly ParticleStyle TakeOff = Footfall with
    {
        Burst = 8,
        Speed = (1.5f, 2.5f),
        Drift = new(0, -7, -4),
        Lifetime = (0.18f, 0.25f),
    };

    public static readonly ParticleStyle Landing = Footfall with
    {
        Burst = 14,
        Colors = [Cream.WithAlpha(0.8f), Bone.WithAlpha(0.7f)],
        Shape = EmitterShape.Ring(0.35f),
        Speed = (3, 4.5f),
        Drag = 4,
        Size = (0.3f, 0.5f),
    };

    public static readonly ParticleStyle SlideDust = Footfall with
    {
        Burst = 4,
        Rate = 45,
        Duration = 0.6f,
        Shape = EmitterShape.Ring(0.45f),
        Speed = (0.8f, 2),
        Drift = new(0, 1, -7),
        Size = (0.25f, 0.45f),
    };

    public static readonly ParticleStyle Swish = new()
    {
        Burst = 6,
        Duration = 0.1f,
        IsLocal = true,
        Look = ParticleLooks.Chip,
        Colors = [Cream.WithAlpha(0.7f)],
        ColorOverLife = Fading,
        Shape = EmitterShape.Box(new(0.6f, 1.3f, 0.4f), Vector3.Forward),
        Speed = (6, 10),
        Size = (0.03f, 0.05f),
        Stretch = 0.1f,
        Lifetime = 0.16f,
    };

    public static readonly ParticleStyle Embers = new()
    {
        Burst = 6,
        Duration = 0.1f,
        IsLocal = true,
        Colors = [Lava, Gold, Ember],
        Shape = EmitterShape.Cone(Vector3.Up, 45, 0.25f),
        Speed = (3, 6),
        Drift = new(0, 0, -3),
        Gravity = 14,
        Size = (0.2f, 0.4f),
        SizeOverLife = Shrinking,
        Lifetime = (0.3f, 0.5f),
    };

    public static readonly ParticleStyle Bump = new()
    {
        Burst = 7,
        Duration = 0.1f,
        IsLocal = true,
        Look = ParticleLooks.Star,
        Colors = [Gold, Cream],
        Shape = EmitterShape.Sphere(0.4f),
        Speed = (3, 5),
        Drag = 4,
        Spin = (-360, 360),
        Size = (0.35f, 0.6f),
        Lifetime = (0.3f, 0.45f),
    };

    public static readonly ParticleStyle CrashStars = Bump with
    {
        Burst = 16,
        Speed = (4, 8),
        Drift = new(0, 2, -1.5f),
        Size = (0.5f, 0.9f),
        Lifetime = (0.6f, 0.9f),
    };

    public static readonly ParticleStyle Smoke = new()
    {
        Burst = 14,
        Duration = 0.1f,
        IsLocal = true,
        Look = ParticleLooks.Puff,
        Colors = [Cream, Bone],
        Shape = EmitterShape.Sphere(0.5f),
        Speed = (2, 4),
        Drag = 5,
        Gravity = -1.5f,
        Size = (0.5f, 0.9f),
        Lifetime = (0.3f, 0.5f),
    };

    /// <summary>Grey puffs and the odd spark that rise from a scorched seat for as long as it is left to smoke.</summary>
    public static readonly ParticleStyle SeatSmoke = Smoke with
    {
        Burst = 0,
        Rate = 16,
        Loops = true,
        Colors = [Steel, Iron, Steel, Ember],
        Shape = EmitterShape.Cone(Vector3.Up, 25, 0.15f),
        Speed = (1.6f, 2.6f),
        Drag = 1.5f,
        Gravity = -2,
        Size = (0.3f, 0.55f),
        Lifetime = (0.5f, 0.8f),
    };

    public static readonly ParticleStyle MagicBurst = CrashStars with { Colors = [Magic, Cream], Drift = default };

    public static readonly ParticleStyle StaffSparks = Bump with
    {
        Burst = 0,
        Rate = 22,
        Loops = true,
        Colors = [Magic, Cream],
        Shape = EmitterShape.Ring(1.05f),
        Speed = 0.6f,
        Drift = new(0, -0.5f, -4),
        Drag = 0,
        Size = (0.2f, 0.4f),
    };

    public static readonly ParticleStyle SpeedLines = Swish with
    {
        Burst = 0,
        Rate = 130,
        Loops = true,
        Colors = [Cream.WithAlpha(0.6f)],
        ColorOverLife = InAndOut,
        SizeOverLife = Curve.Constant(1),
        Shape = new EmitterShape(static () => (AroundTheView(), -Vector3.Forward)),
        Speed = (45, 60),
        Size = (0.04f, 0.08f),
        Stretch = 0.06f,
        Lifetime = 0.3f,
    };

    public static readonly ParticleStyle Frost = StaffSparks with
    {
        Colors = [Ice, Color.White],
        Shape = EmitterShape.Box(new(1, 1.4f, 0.6f)),
        Drift = new(0, 0.3f, -2),
    };

    public static readonly ParticleStyle IceShards = CrashStars with { Colors = [Ice, Color.White], Gravity = 12 };

    public static readonly ParticleStyle BackFog = new()
    {
        Rate = 14,
        Loops = true,
        IsLocal = true,
        Look = ParticleLooks.Mist,
        Colors = [Color.Hex(0xF29E6B)],
        ColorOverLife = InAndOut,
        SizeOverLife = Curve.Constant(1),
        Shape = EmitterShape.Box(new(30, 1, 6)),
        Speed = 1,
        Size = (9, 13),
        Lifetime = 2,
    };

    /// <summary>A ring wide enough to leave the middle of the picture clear.</summary>
    static Vector3 AroundTheView() =>
        Rotations.Euler(0, 0, Rng.Range(0f, 360f)).Rotate(Vector3.Up * Rng.Range(2.2f, 4.5f));
}
