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

    /// <summary>
    /// A column of sooty puffs and the odd spark that rises from a scorched seat for as long as it is left to smoke,
    /// dark enough to read against the flames that he sits in.
    /// </summary>
    public static readonly ParticleStyle SeatSmoke = Smoke with
    {
        Burst = 3,
        Rate = 11,
        Loops = true,
        Colors = [Iron.WithAlpha(0.85f), Steel.WithAlpha(0.8f), Ink.WithAlpha(0.7f)],
        ColorOverLife = Gradient.Through(Color.White, Color.White, Color.White.WithAlpha(0)),
        Shape = EmitterShape.Cone(Vector3.Up, 15, 0.15f),
        Speed = (1.8f, 2.6f),
        Drift = new(0, 0, 1.2f),
        Drag = 1,
        Gravity = -2.5f,
        Size = (0.22f, 0.36f),
        SizeOverLife = Curve.Smooth((0, 0.5f), (1, 1.5f)),
        Lifetime = (0.8f, 1.2f),
    };

    /// <summary>The flash of fire as lava or a pit's flames catch him, licking up past his head.</summary>
    public static readonly ParticleStyle Flare = Smoke with
    {
        Burst = 30,
        Colors = [Lava, Ember, Gold, Danger],
        Shape = EmitterShape.Cone(Vector3.Up, 30, 0.5f),
        Speed = (5, 9),
        Drag = 3,
        Gravity = -5,
        Size = (0.5f, 1.1f),
        SizeOverLife = Shrinking,
        Lifetime = (0.35f, 0.6f),
    };

    /// <summary>The ring of a hero's blow landing on him.</summary>
    public static readonly ParticleStyle HeroClout = new()
    {
        Burst = 1,
        Duration = 0.05f,
        IsLocal = true,
        Look = ParticleLooks.Ring,
        Colors = [HeroBlue],
        ColorOverLife = Fading,
        Speed = 0,
        Size = 4,
        SizeOverLife = Curve.Smooth((0, 0.3f), (1, 1)),
        Lifetime = 0.35f,
    };

    public static readonly ParticleStyle HeroStars = CrashStars with { Colors = [HeroBlue, HeroSteel, Color.White] };

    /// <summary>Chips knocked off what he runs into, thrown back at the view and falling.</summary>
    public static readonly ParticleStyle Chips = Bump with
    {
        Burst = 18,
        Look = ParticleLooks.Chip,
        Colors = [Timber, OldTimber, Bone, Ink],
        Shape = EmitterShape.Cone(-Vector3.Forward + Vector3.Up, 60, 0.6f),
        Speed = (6, 10),
        Drag = 1,
        Gravity = 18,
        Spin = (-720, 720),
        Size = (0.2f, 0.42f),
        Lifetime = (0.5f, 0.8f),
    };

    /// <summary>Dust that the crash knocks up from the floor, rolling out to both sides.</summary>
    public static readonly ParticleStyle CrashDust = Landing with
    {
        Burst = 16,
        Shape = EmitterShape.Ring(0.6f),
        Speed = (2.5f, 4.5f),
        Drift = new(0, 0.8f, -1.5f),
        Size = (0.45f, 0.8f),
        Lifetime = (0.45f, 0.7f),
    };

    /// <summary>The flat ring of dust thrown out by a body coming down hard on what it should have jumped.</summary>
    public static readonly ParticleStyle TripDust = Landing with
    {
        Burst = 22,
        Speed = (5, 7),
        Drift = new(0, 0.3f, -1),
        Size = (0.35f, 0.6f),
    };

    /// <summary>Grit and stones of the brink that crumble after him as he drops out of sight.</summary>
    public static readonly ParticleStyle BrinkCrumbs = Bump with
    {
        Burst = 12,
        Look = ParticleLooks.Puff,
        Colors = [Bone, Iron, Steel, Cream.WithAlpha(0.7f)],
        Shape = EmitterShape.Box(new(1.4f, 0.2f, 0.3f)),
        Speed = (0.5f, 1.5f),
        Drag = 0.5f,
        Gravity = 14,
        Spin = 0,
        Size = (0.2f, 0.45f),
        Lifetime = (0.6f, 0.9f),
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
