/*
 * Sculpts the small charms from primitive shapes. Each property hands a builder to its Model as a
 * delegate, and the builder paints primitives, adds them together with + and returns a Shape, or a
 * Joint once something in it moves. Calls chain in order, so colours picked by face position go on
 * before or after a turn on purpose, and a part sways or spins about wherever the origin lies at
 * that moment; a later At carries the moving part to its place. The player sees the -z side, so
 * details meant for him are layered toward -z or put on both faces.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

// The charms: each about 0.6 m across and centred, to hover at the runner's shoulder or inside a pickup's ring.
public static partial class PerkArt
{
    /// <summary>Its mouth is toward +z, tilted up so that the horseshoe shows from behind.</summary>
    public static Model Magnet { get; } =
        new("Magnet", () => Horseshoe().Scaled(0.8f).Turned(50, 0, 0).Swaying(new(0, 14, 0), 0.9f));

    public static Model Flask { get; } = new("Flask", GoldFlask);

    public static Model Keg { get; } = new("Keg", PowderKeg);

    /// <summary>Oculon's lamp room, with a lens toward +z and his eye toward the player.</summary>
    public static Model Lantern { get; } = new("Lantern", Lighthouse);

    public static Model Anvil { get; } = new("Anvil", ScowlingAnvil);

    public static Model Clock { get; } = new("Clock", PocketWatch);

    public static Model Wisp { get; } = new("Wisp", MarshFlame);

    public static Model Spring { get; } = new("Spring", SpringBoot);

    public static Model Gecko { get; } = new("Gecko", ClimbingGecko);

    public static Model Hammer { get; } = new("Hammer", Mallet);

    public static Model PaperDoll { get; } = new("Paper doll", DollChain);

    public static Model MirrorCharm { get; } = new("Mirror charm", MirrorSnail);

    public static Model Parcel { get; } = new("Parcel", WingedParcel);

    /// <summary>
    /// The ring is stood upright before it is painted, because the test reads X and Y of the
    /// standing ring. The sign of their product changes at each axis, which gives four alternating
    /// quarters: a face at (0.2, 0.1) is Danger, one at (-0.2, 0.1) is Cream, and a product of zero
    /// is Cream too.
    /// </summary>
    public static Model Lifebuoy { get; } =
        new("Lifebuoy", () =>
            Torus(0.24f, 0.1f, 12, 6)
                .Turned(0, 15, 0)
                .Turned(90, 0, 0)
                .Paint(face => face.Center.X * face.Center.Y > 0 ? Danger : Cream)
                .Glowing(0.4f)
                .Outlined(Line)
        );

    public static Model Hourglass { get; } = new("Hourglass", SandGlass);

    /// <summary>
    /// Modelled upright with its mouth toward +y; the turn of 50 degrees in Magnet is what tips the
    /// mouth toward +z.
    /// </summary>
    static Shape Horseshoe()
    {
        var bow = CurvedTube(
            4,
            (-0.24f, 0.18f, 0, 0.12f),
            (-0.27f, -0.12f, 0, 0.12f),
            (-0.12f, -0.3f, 0, 0.12f),
            (0.12f, -0.3f, 0, 0.12f),
            (0.27f, -0.12f, 0, 0.12f),
            (0.24f, 0.18f, 0, 0.12f)
        );
        // Flat, so it needs both sides to be seen from in front and from behind.
        var spark = Cutout((0, 0), (-0.06f, 0.12f), (0, 0.11f), (-0.02f, 0.22f), (0.07f, 0.06f), (0.01f, 0.07f))
            .TwoSided()
            .Paint(Magic)
            .Glowing();
        // The steel tip and its spark sit at (0.24, 0.18), the last point of the bow, and the
        // mirroring puts the same pair on the other end. The spark starts at 0.2, just clear of
        // the block's height of 0.16.
        return bow.Inked(Danger, 0.4f)
            + (Block(0.19f, 0.16f, 0.19f).Inked(HeroSteel, 0.5f) + spark.At(0, 0.2f, 0)).At(0.24f, 0.18f, 0).Mirrored();
    }

    /// <summary>
    /// The colour goes by the centre of a face, so the gold ends at a ring of the profile and not
    /// at 0.02 itself: the faces from -0.08 to 0.04 centre on -0.02 and are gold, the next centre
    /// on 0.085 and are pale. The emblem's 0.54 is twice the belly's radius of 0.27. The coins are
    /// moved off the axis before they spin, so they circle it on opposite sides.
    /// </summary>
    static Joint GoldFlask() =>
        Lathe(
                10,
                (0.13f, -0.32f),
                (0.25f, -0.22f),
                (0.27f, -0.08f),
                (0.21f, 0.04f),
                (0.08f, 0.13f),
                (0.08f, 0.27f),
                (0.12f, 0.29f),
                (0.12f, 0.33f)
            )
            .Paint(face => face.Center.Y < 0.02f ? Gold : Color.Hex(0xCFF5EE))
            .Glowing(0.6f)
            .Outlined(Line)
        + Props.Emblem().Scaled(0.22f).Paint(Ember).Glowing().OnBothFaces(0.54f).At(0, -0.12f, 0)
        + (
            Pickups.CoinShape().Scaled(0.22f).At(0.1f, 0.46f, 0) + Pickups.CoinShape().Scaled(0.15f).At(-0.1f, 0.6f, 0)
        ).Spinning(Vector3.UnitY, 1.4f);

    /// <summary>
    /// The fuse starts at 0.25, just inside the barrel's top at 0.26. The burning star spins before
    /// it is moved to the fuse's end, so it turns on its own centre; moved first, it would swing
    /// round the whole keg.
    /// </summary>
    static Joint PowderKeg() =>
        Props.Barrel(0.27f, 0.56f, Timber, Iron).Mottled(0.15f).Glowing(0.25f).Outlined(Line).At(0, -0.3f, 0)
        + (Star(8, 0.14f, 0.6f).Paint(Danger) + Star(8, 0.09f, 0.6f).Paint(Gold).At(0, 0, -0.01f))
            .Glowing()
            .OnBothFaces(0.52f)
            .At(0, -0.02f, 0)
        + CurvedTube(4, (0, 0.25f, 0, 0.025f), (0, 0.4f, 0, 0.025f), (0.14f, 0.45f, 0, 0.025f)).Paint(Cream)
        + (Star(6, 0.15f).Paint(Ember) + Star(6, 0.08f).Paint(Cream).At(0, 0, -0.02f))
            .Glowing()
            .OnBothFaces(0.04f)
            .Spinning(Vector3.UnitZ, 0.5f)
            .At(0.17f, 0.46f, 0);

    /// <summary>
    /// The tower's three rings of faces centre on about -0.4, -0.31 and -0.21, so only the middle
    /// one falls in the Cream range. The lens is shaped along y and its top painted Cream before
    /// the turn of 90 degrees brings that top round to +z; after the turn the test on Normal.Y
    /// would pick other faces.
    /// </summary>
    static Joint Lighthouse() =>
        Lathe(8, (0.23f, -0.45f), (0.21f, -0.35f), (0.19f, -0.26f), (0.17f, -0.16f))
            .Paint(face => face.Center.Y is > -0.35f and < -0.26f ? Cream : Danger)
            .Glowing(0.3f)
            .Outlined(Line)
        + Cylinder(0.27f, 0.06f).Paint(Iron).At(0, -0.17f, 0)
        + Cylinder(0.2f, 0.27f).Inked(Lamplight, 1).At(0, -0.12f, 0)
        + Lathe(8, (0.3f, 0.14f), (0.1f, 0.27f), (0, 0.34f)).Inked(Danger)
        + Ball(0.045f, 5).Paint(Gold).At(0, 0.37f, 0)
        + Lathe(8, (0.09f, 0.18f), (0.14f, 0.3f))
            .Paint(Brass)
            .Paint(Cream, face => face.Normal.Y > 0.9f)
            .Glowing(0.7f)
            .Turned(90, 0, 0)
        + Eye(0.1f, Color.White, Ember).At(0, 0.01f, -0.2f)
        + Props.Halo(0.55f, Lamplight.WithAlpha(0.5f)).AsLight();

    /// <summary>
    /// The second Paint recolours just the faces that point up, so it must follow the first. The
    /// scowl's two copies stand 0.3 apart on a body 0.28 deep, which leaves 0.01 clear on each
    /// side, and the shift of 0.02 centres them on the waist, which runs from -0.15 to 0.19.
    /// </summary>
    static Joint ScowlingAnvil() =>
        Extrude(
                0.28f,
                (-0.26f, -0.26f),
                (-0.26f, -0.18f),
                (-0.15f, -0.1f),
                (-0.15f, 0.05f),
                (-0.32f, 0.11f),
                (-0.46f, 0.25f),
                (0.33f, 0.25f),
                (0.33f, 0.11f),
                (0.19f, 0.04f),
                (0.19f, -0.1f),
                (0.3f, -0.18f),
                (0.3f, -0.26f)
            )
            .Paint(Steel)
            .Paint(HeroSteel, face => face.Normal.Y > 0.95f)
            .Glowing(0.35f)
            .Outlined(0.035f)
        + (
            Props.Glare(Gold).Scaled(0.36f).At(0, 0.1f, 0)
            + Panel(0.2f, 0.08f).Paint(Ink).At(0, -0.08f, 0)
            + Panel(0.15f, 0.04f).Paint(Ember).At(0, -0.085f, -0.01f)
        )
            .Glowing()
            .OnBothFaces(0.3f)
            .At(0.02f, 0, 0);

    /// <summary>
    /// The dial is on the player's side alone, in layers that must keep their order toward -z: face
    /// at -0.07, marks at -0.08, hands at -0.095 and the hub over them at -0.11. The case is 0.12
    /// thick, so its front lies at -0.06, behind them all.
    /// </summary>
    static Joint PocketWatch()
    {
        var body = (
            Wheel(0.33f, 0.12f, 14)
            + Block(0.1f, 0.08f, 0.08f).At(0, 0.31f, 0)
            + Torus(0.07f, 0.022f, 6).Turned(90, 0, 0).At(0, 0.45f, 0)
        ).Inked(Gold, 0.4f);
        var dial =
            Disc(0.26f, 14).Paint(Cream)
            + Panel(0.022f, 0.05f).Paint(Ink).At(0, 0.215f, -0.01f).AroundZ(12)
            + Disc(0.035f, 6).Paint(Danger).At(0, 0, -0.04f);
        return body + dial.Glowing(0.8f).At(0, 0, -0.07f) + Hand(0.21f, -1.5f) + Hand(0.14f, -9);

        // The outline's foot is on the z axis and At moves it in z only, so the hand turns about
        // the dial's centre. With periods of 1.5 and 9, the long hand goes round six times for
        // each turn of the short one.
        static Joint Hand(float length, float period) =>
            Cutout((-0.028f, 0), (0, length), (0.028f, 0)).Paint(Ink).At(0, 0, -0.095f).Spinning(Vector3.UnitZ, period);
    }

    static Joint MarshFlame()
    {
        // Each point is x, y, z and a radius, and a last radius of 0 draws the flame to a tip.
        // Mirrored applies to the side tongue alone, so the main flame keeps its crooked tip.
        var flame =
            Tube(
                8,
                (0, -0.3f, 0, 0.08f),
                (0, -0.2f, 0, 0.22f),
                (0, -0.04f, 0, 0.26f),
                (0.02f, 0.14f, 0, 0.17f),
                (-0.04f, 0.3f, 0, 0.08f),
                (0.04f, 0.48f, 0, 0)
            ) + Tube(5, (0.14f, 0, 0, 0.1f), (0.25f, 0.14f, 0, 0.06f), (0.22f, 0.31f, 0, 0)).Mirrored();
        var face =
            Props.Glare(Ink).Scaled(0.3f).At(0, 0.01f, 0)
            + Cutout((-0.11f, -0.08f), (-0.04f, -0.11f), (0, -0.08f), (0.04f, -0.11f), (0.11f, -0.08f), (0, -0.19f))
                .Paint(Ink);
        // Flame and face sway as one, or the face would slide off; the halo is added afterwards
        // and stays still.
        return (
                flame.Paint(Color.Hex(0xC4FFE8), Magic.Shaded(0.8f)).Glowing().Outlined(Line)
                + face.Glowing().OnBothFaces(0.52f)
            ).Swaying(new(0, 14, 8), 0.6f) + Props.Halo(0.65f, Magic.WithAlpha(0.55f)).AsLight();
    }

    static Joint SpringBoot()
    {
        // The index runs from 0 to 21, so i / 7f ends at 3, and the height climbs from -0.36 to
        // -0.024, where the tube's radius of 0.03 just meets the sole at 0. The division must be
        // in floats: whole numbers would bunch the points together.
        var coil = Tube(
            4,
            [
                .. Enumerable
                    .Range(0, 22)
                    .Select(i => (Around(i / 7f).X * 0.13f, -0.36f + i * 0.016f, Around(i / 7f).Y * 0.13f, 0.03f)),
            ]
        );
        var boot =
            Extrude(
                    0.2f,
                    (-0.15f, 0),
                    (-0.15f, 0.3f),
                    (0.07f, 0.3f),
                    (0.07f, 0.16f),
                    (0.24f, 0.13f),
                    (0.33f, 0.2f),
                    (0.3f, 0.04f),
                    (0.2f, 0)
                )
                .Inked(Color.Hex(0x7CC43C), 0.4f)
            + Box(0.28f, 0.08f, 0.26f).Inked(Ember).At(-0.04f, 0.32f, 0)
            + Ball(0.045f, 5).Paint(Gold).At(0.34f, 0.23f, 0);
        return (coil.Paint(HeroSteel).Glowing(0.4f).Outlined(0.015f) + boot).Bobbing(0.06f, 0.45f);
    }

    static Joint ClimbingGecko()
    {
        var green = Color.Hex(0x3FC99A);
        // Stripes 1/13 high, about 0.077, from the parity of a truncated height. At y = 0 the
        // value is 13, odd, so Iron; at 0.1 it is 14.3, cut to 14, so Cream. Adding 1 keeps the
        // value positive, since truncation toward zero would make the stripe at the middle twice
        // as tall.
        var trunk = Egg(0.12f, 0.19f, 0.09f, 9)
            .Paint(face => (int)((face.Center.Y + 1) * 13) % 2 == 0 ? Cream : Iron)
            .Glowing(0.3f)
            .Outlined(Line);
        var leg =
            Tube(4, (0.08f, 0, 0, 0.04f), (0.2f, 0, 0, 0.035f), (0.24f, 0.1f, 0, 0.035f)).Paint(green)
            + Ball(0.028f, 4).Paint(Ember).At(0, 0.06f, 0).AroundZ(4).At(0.245f, 0.12f, 0);
        var tail = CurvedTube(
            5,
            (0, -0.14f, 0, 0.07f),
            (0, -0.36f, 0, 0.055f),
            (0.2f, -0.42f, 0, 0.04f),
            (0.2f, -0.3f, 0, 0.01f)
        );
        var mask = Panel(0.3f, 0.09f).Paint(Ink) + Eye(0.045f, Gold, Ink).At(0.075f, 0, -0.01f).Mirrored();
        // One leg makes four: a copy upside down for the lower pair, then both mirrored to the
        // other side. The tail curls to one side, so it stays out of the mirrored group. The
        // mask's 0.21 just clears the head, which is 0.2 deep.
        return (
            trunk
            + (tail + Egg(0.16f, 0.13f, 0.1f).At(0, 0.27f, 0)).Inked(green)
            + (leg.At(0, 0.08f, 0) + leg.Scaled(1, -1, 1).At(0, -0.08f, 0)).Glowing(0.4f).Mirrored()
            + mask.OnBothFaces(0.21f).At(0, 0.28f, 0)
        ).Swaying(new(0, 0, 12), 0.5f);
    }

    /// <summary>
    /// The head's ends are painted while it still stands along y, then it is laid across the
    /// handle. The sway comes while the handle's foot is at the origin, so the mallet swings from
    /// its grip; the last At then centres its height of 0.65.
    /// </summary>
    static Joint Mallet() =>
        (
            Cylinder(0.04f, 0.5f, 6).Inked(Rope)
            + Lathe(8, (0.12f, -0.24f), (0.15f, -0.16f), (0.15f, 0.16f), (0.12f, 0.24f))
                .Paint(face => Math.Abs(face.Center.Y) > 0.16f ? Gold : Timber)
                .Glowing(0.3f)
                .Outlined(Line)
                .Turned(0, 0, 90)
                .At(0, 0.5f, 0)
        )
            .Swaying(new(0, 0, 28), 0.6f)
            .At(0, -0.32f, 0);

    static Joint DollChain()
    {
        var doll =
            Folded(
                (0, -0.08f),
                (0.05f, -0.26f),
                (0.14f, -0.26f),
                (0.08f, 0.02f),
                (0.2f, 0.04f),
                (0.2f, 0.11f),
                (0.05f, 0.12f),
                (0.11f, 0.2f),
                (0.08f, 0.29f),
                (0, 0.32f)
            ) + Disc(0.016f, 4).Paint(Ink).At(0.04f, 0.22f, 0).Mirrored().OnBothFaces(0.07f);
        // An arm reaches 0.2 and the doll is moved 0.19, so the two dolls overlap slightly at the
        // hands. The turn follows the move and so pivots there, and the mirrored doll turns the
        // opposite way, like a fold in the chain.
        return doll.At(0.19f, 0, 0).Turned(0, 18, 0).Mirrored().Swaying(new(0, 20, 6), 1.1f);
    }

    /// <summary>
    /// Radii that alternate over 28 points give the frame 14 teeth. The glass stands 0.055 from the
    /// middle on each face, in front of the frame's 0.04.
    /// </summary>
    static Joint MirrorSnail() =>
        Extrude(0.08f, Circle(28, i => i % 2 == 0 ? 0.38f : 0.31f)).Inked(Gold, 0.4f)
        + (
            Disc(0.28f, 14).Paint(Ice)
            + Swirl(0.25f, 2.2f, 0.05f, 26).Paint(HeroBlue).At(0, 0, -0.01f)
            + Star(4, 0.13f, 0.25f).At(0.18f, 0.18f, -0.02f)
        )
            .Glowing(0.85f)
            .OnBothFaces(0.11f);

    static Joint WingedParcel()
    {
        // The root lies at the origin, so that the wing beats from there when it sways.
        var wing = Extrude(
                0.04f,
                (0, -0.06f),
                (0.04f, 0.12f),
                (0.32f, 0.3f),
                (0.29f, 0.14f),
                (0.22f, 0.12f),
                (0.22f, 0.03f),
                (0.14f, 0.02f),
                (0.12f, -0.06f)
            )
            .Inked(Cream, 0.6f);
        // The ribbons are 0.02 larger than the box where they cross its faces, so they stand out
        // by 0.01. The left wing is flipped and sways by the opposite angle, so that both rise and
        // fall together.
        return Box(0.36f, 0.32f, 0.3f).Inked(Timber)
            + (Box(0.07f, 0.34f, 0.32f) + Box(0.38f, 0.07f, 0.32f)).Paint(Danger)
            + wing.Swaying(new(0, 0, 22), 0.4f).At(0.17f, 0, 0)
            + wing.Flipped().Swaying(new(0, 0, -22), 0.4f).At(-0.17f, 0, 0);
    }

    static Joint SandGlass()
    {
        // Its base is at y = 0, so at -0.33 its top meets the sand at -0.26, and at 0.26 it rests
        // on the glass.
        var lid = Cylinder(0.24f, 0.07f).Inked(Timber, 0.4f);
        // Sand and glass are the same profile reflected, and must share the neck's radius of 0.03
        // at y = 0 to join without a step.
        var sand = Lathe(8, (0.19f, -0.26f), (0.18f, -0.14f), (0.03f, 0)).Inked(Gold, 0.6f);
        var glass = Lathe(8, (0.03f, 0), (0.18f, 0.14f), (0.19f, 0.26f)).Inked(Ice, 0.6f);
        return (lid.At(0, -0.33f, 0) + sand + glass + lid.At(0, 0.26f, 0)).Swaying(new(0, 0, 18), 1.2f);
    }
}
