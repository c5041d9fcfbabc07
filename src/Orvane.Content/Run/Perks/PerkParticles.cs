/*
 * Defines the bursts, rings and trails that PerkRig turns into emitters for the perks. The
 * factories at the end hold the shared defaults: Sparks for a short burst, Wave for a ring that
 * swells and fades, Wake for a trail that loops until stopped. Most styles take one of them and
 * override a few settings, so a change to a factory reaches each style that doesn't set that value
 * itself. Static fields are initialised from top to bottom, so the colours and curves must stay
 * above the styles that use them.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The perks' particles. Each perk keeps to the colours of its villain, so that a glance tells them apart.</summary>
static class PerkParticles
{
    static readonly Color Toad = Color.Hex(0x9BE04A);
    static readonly Color Gecko = Color.Hex(0x3FD97F);
    static readonly Color Marsh = Color.Hex(0x7DF9E0);
    static readonly Color Paper = Color.Hex(0xE4D8FA);

    /// <summary>
    /// A ring starts at 15% of its size and grows to all of it, so the anvil's ring of 30 starts at
    /// 4.5. It must stay above the first call to Wave, which would otherwise read it before it is
    /// set.
    /// </summary>
    static readonly Curve Swell = Curve.Smooth((0, 0.15f), (1, 1));
    /// <summary>
    /// The keys are all white, so only the alpha changes: full until half of the particle's life,
    /// then down to nothing. With Wave's lifetime of 0.4 s the fade starts at 0.2 s.
    /// </summary>
    static readonly Gradient FadeOut = new((0, Color.White), (0.5f, Color.White), (1, Color.White.WithAlpha(0)));

    public static readonly ParticleStyle Twinkle = Sparks(8, Magic, Cream) with
    {
        Speed = (1.5f, 3),
        Size = (0.2f, 0.4f),
    };
    public static readonly ParticleStyle PickedUp = Sparks(18, Magic, Cream);

    /// <summary>
    /// Wave's speed of 0 would leave the three rings where they start. The range of 1 to 6 sends
    /// them down at different speeds, so that they draw apart.
    /// </summary>
    public static readonly ParticleStyle SpringRings = Wave(Toad, 2.6f) with
    {
        Burst = 3,
        LiesFlat = true,
        Shape = EmitterShape.Box(new(0, 0.8f, 0), Vector3.Down),
        Speed = (1, 6),
    };

    /// <summary>
    /// Serves two emitters in PerkRig: one for a hit that leaves the shield up, one for the moment
    /// it goes down.
    /// </summary>
    public static readonly ParticleStyle MirrorShards = Sparks(22, Ice, Color.White) with
    {
        Look = ParticleLooks.Chip,
        Shape = EmitterShape.Sphere(1.1f),
        Size = (0.12f, 0.26f),
    };

    /// <summary>Closes in on the runner, as the coins do.</summary>
    public static readonly ParticleStyle MagnetField = Wave(Danger.WithAlpha(0.75f), 7) with
    {
        Loops = true,
        Duration = 0.35f,
        Lifetime = 0.7f,
        LiesFlat = true,
        SizeOverLife = Curve.Linear((0, 1), (1, 0.1f)),
        ColorOverLife = Gradient.Through(Color.White.WithAlpha(0), Color.White),
    };

    public static readonly ParticleStyle MagnetSnap = Sparks(4, Danger, HeroSteel);

    /// <summary>
    /// The negative gravity makes the bubbles rise. Splinters, with a positive one, come down
    /// again.
    /// </summary>
    public static readonly ParticleStyle GoldBubbles = Sparks(7, Gold, Lamplight) with
    {
        Look = ParticleLooks.Puff,
        Shape = EmitterShape.Circle(0.6f),
        Speed = (2, 4),
        Gravity = -12,
        Size = (0.15f, 0.3f),
    };

    /// <summary>
    /// Local, so the sparks keep up with the runner while they fly ahead of him.
    /// </summary>
    public static readonly ParticleStyle KegSparks = new()
    {
        Burst = 26,
        Duration = 0.1f,
        IsLocal = true,
        Look = ParticleLooks.Star,
        Colors = [Ember, Gold, Lamplight],
        Shape = EmitterShape.Cone(Vector3.Forward, 50, 1),
        Speed = (14, 40),
        Drag = 3,
        Size = (0.7f, 1.5f),
        Spin = (-300, 300),
        Lifetime = (0.35f, 0.6f),
    };

    /// <summary>
    /// The mesh comes from PerkArt's debris, so the first use of this class builds that model too.
    /// The cap of 96 holds ten full bursts of 9, which matters when obstacles break in quick
    /// succession.
    /// </summary>
    public static readonly ParticleStyle Splinters = new()
    {
        Burst = 9,
        Duration = 0.05f,
        MaxParticles = 96,
        Mesh = PerkArt.Debris.Rig.Flattened.ToMesh(),
        Look = Material.Lit,
        Colors = [Color.White, Bone, Ember],
        Shape = EmitterShape.Cone(Vector3.Up, 70, 0.8f),
        Speed = (7, 14),
        Drift = Vector3.Forward * 9,
        Gravity = 26,
        Size = (0.8f, 1.5f),
        Spin = (200, 700),
        Lifetime = (0.6f, 0.9f),
    };

    /// <summary>
    /// The dust that PerkRig.Wreckage hangs under the splinters. Sawdust is a copy of it, so a
    /// change here shows at the ramp as well.
    /// </summary>
    public static readonly ParticleStyle Rubble = new()
    {
        Burst = 7,
        Duration = 0.05f,
        Look = ParticleLooks.Puff,
        Colors = [Cream, Bone, Lamplight],
        Shape = EmitterShape.Sphere(0.7f),
        Speed = (2, 6),
        Drag = 4,
        Size = (0.9f, 1.6f),
        Lifetime = (0.25f, 0.4f),
    };

    public static readonly ParticleStyle LampFlash = Sparks(12, Lamplight, Cream) with { Size = (0.6f, 1.2f) };
    /// <summary>
    /// Keeps Wake's looping, so whatever plays it must also stop it.
    /// </summary>
    public static readonly ParticleStyle BeamScorch = Wake(Lamplight, Ember) with { Size = (0.8f, 1.4f) };

    /// <summary>
    /// With looping off, the trail ends by itself after 1.2 s, even if no jump or landing stops it
    /// first. The particles travel with the runner, so it is the backward drift that makes them
    /// trail behind him.
    /// </summary>
    public static readonly ParticleStyle GeckoPrints = Wake(Gecko, Toad) with
    {
        Loops = false,
        Duration = 1.2f,
        IsLocal = true,
        Look = ParticleLooks.Star,
        Size = (0.35f, 0.6f),
        Drift = Vector3.Forward * -7,
    };

    /// <summary>
    /// Undoes Wave's local setting, so the ring stays where he landed while he runs on.
    /// </summary>
    public static readonly ParticleStyle AnvilWave = Wave(Cream, 30) with
    {
        LiesFlat = true,
        IsLocal = false,
        Lifetime = 0.55f,
    };

    /// <summary>
    /// Spin is set to 0 to cancel the tumbling that Sparks gives, as it is in Feathers, the other
    /// style that adds a stretch to Sparks.
    /// </summary>
    public static readonly ParticleStyle AnvilSparks = Sparks(36, Gold, Ember, HeroSteel) with
    {
        Look = ParticleLooks.Chip,
        Shape = EmitterShape.Ring(0.5f),
        Speed = (14, 26),
        Drift = Vector3.Up * 4,
        Stretch = 0.06f,
        Size = (0.1f, 0.18f),
        Spin = 0,
    };

    /// <summary>
    /// It loops, so AddHazardWalk pairs its Play with a Stop. The flames travel with the runner;
    /// the drift carries them up and back, and the negative gravity lifts them further.
    /// </summary>
    public static readonly ParticleStyle MarshFire = Wake(Marsh, Magic, HeroBlue) with
    {
        IsLocal = true,
        Shape = EmitterShape.Ring(0.5f),
        Drift = new(0, 2, -3),
        Gravity = -5,
        Rate = 90,
        Size = (0.2f, 0.42f),
        Stretch = 0.12f,
    };

    /// <summary>
    /// Copies Rubble as it stands at this point, so it must stay below it.
    /// </summary>
    public static readonly ParticleStyle Sawdust = Rubble with { Burst = 10, Colors = [Timber, Rope, Cream] };

    public static readonly ParticleStyle Feathers = Sparks(16, Color.Hex(0x8A70A0), Color.Hex(0x57407A), Cream) with
    {
        Look = ParticleLooks.Puff,
        Stretch = 0.12f,
        Size = (0.15f, 0.25f),
        Spin = 0,
    };

    public static readonly ParticleStyle HookSplash = Sparks(18, HeroSteel, Danger, Cream);

    /// <summary>
    /// Not local, unlike other Sparks: the emitter sits on the runner, but the scraps belong to a
    /// double ahead of him and must not be dragged along by his moves.
    /// </summary>
    public static readonly ParticleStyle PaperScraps = Sparks(20, Paper, Color.Hex(0xB9A5E6), Cream) with
    {
        Look = ParticleLooks.Chip,
        IsLocal = false,
        Drift = Vector3.Forward * 22,
        Drag = 1.5f,
        Gravity = 8,
        Size = (0.15f, 0.3f),
        Lifetime = (0.5f, 0.8f),
    };

    /// <summary>A burst that travels with the runner.</summary>
    static ParticleStyle Sparks(int count, params Color[] colors) =>
        new()
        {
            Burst = count,
            Duration = 0.05f,
            IsLocal = true,
            Look = ParticleLooks.Star,
            Colors = colors,
            Speed = (4, 8),
            Drag = 4,
            Size = (0.3f, 0.6f),
            Spin = (-300, 300),
            Lifetime = (0.3f, 0.55f),
        };

    /// <summary>
    /// The size given is the one reached at the end of the ring's life, because Swell scales it.
    /// With no speed, the ring only grows where it was born; a style that asks for more than one
    /// needs a speed too, as SpringRings has.
    /// </summary>
    static ParticleStyle Wave(Color color, float size) =>
        new()
        {
            Burst = 1,
            Duration = 0.05f,
            IsLocal = true,
            IsCounted = true,
            Look = ParticleLooks.Ring,
            Colors = [color],
            Speed = 0,
            Size = size,
            SizeOverLife = Swell,
            ColorOverLife = FadeOut,
            Lifetime = 0.4f,
        };

    /// <summary>
    /// Sets no locality, so a style that must travel with the runner says so itself, as GeckoPrints
    /// and MarshFire do.
    /// </summary>
    static ParticleStyle Wake(params Color[] colors) =>
        new()
        {
            Loops = true,
            Rate = 60,
            Look = ParticleLooks.Puff,
            Colors = colors,
            Shape = EmitterShape.Sphere(0.3f),
            Speed = (0.3f, 1.2f),
            Size = (0.2f, 0.4f),
            Lifetime = (0.3f, 0.5f),
        };
}
