/*
 * Sculpts the props of the heroes' tricks from simple shapes that are painted, placed and added
 * together. Each model pairs a name with a builder method, whose Joint is what the model shows,
 * and a see-through model names its material beside it. Parts are shaped about the origin, turned
 * there and moved last, because turns and spins go about the origin. Flat art is drawn to face -z,
 * so layers stack towards smaller z, and art for the ground is then tipped by 90 degrees, which
 * turns -z into up.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

public static partial class HeroArt
{
    /// <summary>
    /// Static initialisers run in the order of the text, so these colours stay above the models
    /// whose builders use them.
    /// </summary>
    static readonly Color Violet = Color.Hex(0x9159C4);
    static readonly Color Lilac = Color.Hex(0xE8DCF8);
    static readonly Color HotPink = Color.Hex(0xFF3F9E);
    static readonly Color Night = Color.Hex(0x2A1F62);

    /// <summary>A warning that lies on a lane, 2.2 by 5 m and centred.</summary>
    public static Model LaneMarker { get; } = new("Lane marker", WarningStrip);

    /// <summary>A see-through column of light, 1.05 m in radius and 6 m tall.</summary>
    public static Model LanternBlast { get; } = new("Lantern blast", LightColumn) { Material = Material.Transparent };

    /// <summary>1.6 m across and centred. It whirls about y by itself.</summary>
    public static Model Axe { get; } = new("Axe", WhirlingAxe);

    /// <summary>A flat trap, 2.1 m across, that freezes whoever treads on it.</summary>
    public static Model FrostRune { get; } = new("Frost rune", Rune);

    /// <summary>A see-through cube of 1 m, centred.</summary>
    public static Model IceBlock { get; } = new("Ice block", IceCube) { Material = Material.Glass };

    /// <summary>Its joint "Turret" aims along its own +z, and shots leave from "Muzzle", 1.3 m up.</summary>
    public static Model Turret { get; } = new("Field gun", FieldGun);

    /// <summary>0.7 m across and centred. It flies along +z.</summary>
    public static Model Shell { get; } = new("Shell", HotShell);

    /// <summary>1.7 by 2.4 m, with its floor at 0.4 m and its rim at 1 m.</summary>
    public static Model Cart { get; } = new("Cart", MineCart);

    /// <summary>Closes one lane to a cart. It has the cart's cool colours, since it hurts nobody.</summary>
    public static Model BufferStop { get; } = new("Buffer stop", StripedBuffers);

    /// <summary>A slack rope across three lanes, at ankle height.</summary>
    public static Model Tripwire { get; } = new("Tripwire", PeggedRope);

    /// <summary>0.75 m in radius and centred, under a balloon.</summary>
    public static Model Mine { get; } = new("Mine", PufferMine);

    /// <summary>An upright whirl, 1.1 m in radius about a centre 1.2 m up.</summary>
    public static Model Portal { get; } = new("Portal", Whirl);

    /// <summary>See-through, 2.1 m wide and 2.6 m tall.</summary>
    public static Model DustCloud { get; } = new("Dust cloud", MothDust);

    /// <summary>
    /// Drawn upright and laid down at the end. The small steps in z become heights: the panel lies
    /// at 0.05 m, and the mark of the sign, at -0.015 - 0.02, lies topmost at 0.085 m. Layers at
    /// one depth would flicker through each other.
    /// </summary>
    static Joint WarningStrip()
    {
        var sign =
            Cutout((-0.85f, -0.9f), (0, 1.15f), (0.85f, -0.9f)).Paint(Ink)
            + Cutout((-0.68f, -0.76f), (0, 0.86f), (0.68f, -0.76f)).Paint(Gold).At(0, 0, -0.01f)
            + (Panel(0.17f, 0.62f).At(0, 0.03f, 0) + Panel(0.17f, 0.2f).At(0, -0.52f, 0)).Paint(Ink).At(0, 0, -0.02f);
        var arrow = Props.Chevron().Scaled(1.6f, 1.3f, 1).Paint(Ember);
        // The edging is 0.14 wide about x = 1.03, so it ends at 1.1, flush with the panel's half
        // width.
        var trim = Panel(0.14f, 5).Paint(Gold).At(1.03f, 0, 0).Mirrored() + arrow.Row(2, 0, 3.5f, 0) + sign;
        return (Panel(2.2f, 5).Paint(Color.Hex(0xA81830)) + trim.At(0, 0, -0.015f))
            .Glowing()
            .Turned(90, 0, 0)
            .At(0, 0.05f, 0)
            .Sliced(1.25f);
    }

    static Joint LightColumn()
    {
        // Set at z = 1.05, just outside the widest column. Ten copies stand 36 degrees apart, and
        // the odd ones are scaled to 0.55, so heights alternate between 2.6 and 1.43 m.
        var tongue = Cutout((-0.24f, 0), (0.1f, 2.6f), (0.24f, 0)).Paint(Danger, Gold.WithAlpha(0.6f)).At(0, 0, 1.05f);
        return Column(0.4f, Cream, 1)
            + Column(0.72f, Gold, 0.6f)
            + Column(1, Ember, 0.55f)
            + Shape
                .Many(10, i => tongue.Scaled(1, i % 2 == 0 ? 1 : 0.55f, 1).Turned(0, i * 36, 0))
                .Spinning(Vector3.UnitY, 0.9f);

        // Faces that point nearly straight up or down are dropped, which leaves an open tube. The
        // profile has corners only at 0, 3 and 6 m, so just the top ring passes the test for 5 m:
        // the light keeps its alpha up to 3 m and fades to nothing at 6 m.
        static Shape Column(float radius, Color light, float alpha) =>
            Lathe(10, (radius, 0), (radius, 3), (radius * 0.9f, 6))
                .Without(face => Math.Abs(face.Normal.Y) > 0.9f)
                .Recoloured(corner => light.WithAlpha(corner.Position.Y > 5 ? 0 : alpha));
    }

    /// <summary>
    /// The streak's radius grows by 0.045 a point, from 0.19 - 4 * 0.045 = 0.01 at its tail to 0.19
    /// at the fifth point, and closes to 0.08 at the sixth. A longer streak needs a smaller step,
    /// or the first radii fall below zero.
    /// </summary>
    static Joint WhirlingAxe()
    {
        // The camera sees a level axe almost edge on, so it leans as it turns and drags two fat streaks of fire.
        var streak = Tube(
            4,
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(i => Around(i * 0.07f) * 0.7f)
                    .Select((at, i) => (at.X, at.Y, 0f, i == 5 ? 0.08f : 0.19f - (4 - i) * 0.045f)),
            ]
        );
        var fire = streak
            .Paint(face => Math.Abs(face.Normal.Z) > 0.5f ? Gold : Lava)
            .Glowing()
            .Outlined(Line)
            .Turned(0, 0, 150)
            .AroundZ(2);
        // Axe and fire are built upright and tipped by 76 degrees, 14 short of flat. The spin is
        // added after the tilt, so its axis stays vertical while the axe leans.
        return (GorrumRig.Axe().Scaled(1.15f, 1.15f, 2.2f).At(0, -0.7f, 0).Turned(0, 50, 0) + fire)
            .Turned(76, 0, 0)
            .Spinning(Vector3.UnitY, -0.4f);
    }

    static Joint Rune()
    {
        // Band and snowflake can share one depth because they don't overlap: the flake ends at
        // 0.72 and the band starts at 0.82.
        var seal =
            Disc(1.05f, 12).Paint(Night)
            + Band(0.82f, 0.97f, 12).Paint(HotPink).At(0, 0, -0.015f)
            + Snowflake(0.72f).Paint(Color.White).At(0, 0, -0.015f);
        // Leaning by 18 degrees towards +z before the move to z = 0.88 makes the crystal point
        // outwards, and its copies about y keep that lean.
        var shard = Crystal(0.13f, 0.5f)
            .Paint(HeroBlue, Color.White)
            .Glowing(0.7f)
            .Outlined(Line)
            .Turned(18, 0, 0)
            .At(0, 0, 0.88f);
        // Only the seal is laid flat. The small snowflake stays upright and turns, so it needs
        // both sides drawn.
        return seal.Glowing().Turned(90, 0, 0).At(0, 0.06f, 0)
            + shard.AroundY(6).Turned(0, 30, 0)
            + Snowflake(0.36f).Paint(Ice).Glowing().TwoSided().Spinning(Vector3.UnitY, 2).At(0, 0.65f, 0);
    }

    static Joint IceCube()
    {
        // The glints sit at z = -0.53, just clear of the cube's face at -0.5, and are repeated on
        // the four upright sides only.
        var glint =
            Cutout((-0.32f, -0.05f), (-0.32f, 0.12f), (-0.12f, 0.32f), (0.05f, 0.32f))
            + Cutout((-0.3f, -0.24f), (0.2f, 0.3f), (0.26f, 0.3f));
        return Box(1, 1, 1, 0.11f)
                .Roughened(0.025f)
                .Paint(face => IsBevel(face) ? Ice.WithAlpha(0.6f) : HeroBlue.WithAlpha(0.2f))
                .Glowing(0.6f) + glint.Paint(Color.White.WithAlpha(0.4f)).Glowing().At(0, 0, -0.53f).AroundY(4);

        // A flat side has one normal component near 1, while an edge cut at 45 degrees has at most
        // 0.71. The limit of 0.9 leaves room for sides that the roughening has tilted a little.
        static bool IsBevel(Face face) => Vector3.Abs(face.Normal) is { X: < 0.9f, Y: < 0.9f, Z: < 0.9f };
    }

    static Joint FieldGun()
    {
        var pivot = new Vector3(0, 1.3f, 0);
        // Below 0.28 m the sides are painted by the product of their normal's x and z: a side
        // square to an axis gives 0 and Gold, a diagonal one gives 0.5 or -0.5 and Ink.
        var mount = Lathe(8, (0.95f, 0), (0.95f, 0.28f), (0.62f, 0.42f), (0.5f, 0.85f))
            .Bottomless()
            .Paint(face =>
                face.Center.Y > 0.28f ? Rust
                : face.Normal.X * face.Normal.Z is > 0.1f or < -0.1f ? Ink
                : Gold
            )
            .Outlined(Line);
        // Turned on its lathe along y with the mouth at the top. The later turn by 90 degrees
        // about x brings the mouth to +z, the way the turret aims.
        var barrel =
            Lathe(8, (0.15f, -0.75f), (0.42f, -0.5f), (0.42f, 0.1f), (0.29f, 0.85f), (0.48f, 1.15f), (0.48f, 1.25f))
                .Inked(Gold, 0.3f)
            + Cylinder(0.38f, 0.02f).Paint(Ink).At(0, 1.25f, 0)
            + Cylinder(0.2f, 0.02f).Paint(Lava).Glowing().At(0, 1.27f, 0);
        var plate =
            Extrude(
                    0.12f,
                    (-0.85f, -0.55f),
                    (-0.9f, 0.45f),
                    (-0.5f, 0.95f),
                    (0.5f, 0.95f),
                    (0.9f, 0.45f),
                    (0.85f, -0.55f)
                )
                .Inked(Danger, 0.4f)
            + (Star(5, 0.22f).At(0, 0.68f, 0) + Disc(0.06f, 5).Row(3, 0, 0.36f, 0).At(0.72f, 0, 0).Mirrored())
                .Paint(Cream)
                .Glowing(0.7f)
                .OnBothFaces(0.16f);
        // Integer division pairs the points: 0 and 1 lie at 0.36, 2 and 3 at 0.26, 4 and 5 at 0.36
        // again. Sixteen points thus make four blunt teeth, and the count must stay a multiple of
        // four for the ring to close evenly.
        var cog = Extrude(0.1f, Circle(16, i => i / 2 % 2 == 0 ? 0.36f : 0.26f))
            .Paint(HeroSteel)
            .Turned(0, 90, 0)
            .At(0.48f, -0.15f, -0.3f);
        // Joint positions are in the space of the whole model, so the muzzle adds its offset to
        // the pivot. At 1.3 m ahead it lies just beyond the glowing disc at 1.27, and as a child
        // of the turret it follows the aim.
        return mount
            + new Joint(
                "Turret",
                pivot,
                (barrel.Turned(90, 0, 0) + plate.At(0, 0, 0.2f) + cog.Mirrored()).At(pivot),
                new Joint("Muzzle", pivot + new Vector3(0, 0, 1.3f), Shape.Empty)
            );
    }

    /// <summary>
    /// The paint goes by height along the lathe, so it must come before the turn onto +z. Rings
    /// centred at -0.275 and 0.175 become Iron, the one at -0.075 and the nose Lava. The flames tip
    /// back by 78 degrees to trail behind, and all of it rolls about the line of flight.
    /// </summary>
    static Joint HotShell() =>
        (
            Lathe(8, (0.3f, -0.35f), (0.35f, -0.2f), (0.35f, 0.05f), (0.24f, 0.3f), (0, 0.48f))
                .Paint(face => face.Center.Y is > -0.2f and < 0.05f or > 0.3f ? Lava : Iron)
                .Glowing(0.8f)
                .Outlined(0.04f)
                .Turned(90, 0, 0)
            + Cone(0.17f, 1.2f, 4).Paint(Gold, Lava).Glowing().Turned(-78, 0, 0).At(0, 0.2f, -0.3f).AroundZ(4)
        ).Spinning(Vector3.UnitZ, 0.5f);

    static Joint MineCart()
    {
        // The profile climbs the outer wall, crosses the lip and comes down the inner wall, which
        // leaves the tub hollow. The timber block closes it, from 0.26 up to the floor at 0.4 m.
        var tub = Trough((0.66f, 0.3f), (0.8f, 0.88f), (0.72f, 0.88f), (0.6f, 0.3f))
            .Paint(Color.Hex(0x5E8FD0))
            .Glowing(0.2f)
            .Shaded(0.4f)
            .Outlined(Line);
        var rim = Trough((0.7f, 0.86f), (0.85f, 0.86f), (0.85f, 0.98f), (0.7f, 0.98f)).Inked(HeroSteel);
        var badge = Cog(0.21f) + Disc(0.04f, 5).Paint(HeroSteel).Row(2, 0.05f, 0.26f, 0).At(0.55f, 0, 0).Mirrored();
        var wheel = Wheel(0.3f, 0.14f, 8).Inked(Iron) + Star(4, 0.25f, 0.35f).Paint(Gold).OnBothFaces(0.17f);
        // The wheels spin about x while still centred on the origin, and the axle is moved
        // afterwards. Its height of 0.3 equals the wheel's radius, so the wheels touch the ground.
        var axle = wheel.Turned(0, 90, 0).At(0.78f, 0, 0).Mirrored().Spinning(Vector3.UnitX, 0.45f);
        // The badge leans by 19 degrees to lie along the end wall, which slopes outwards by about
        // as much, and is repeated on the far end.
        return tub
            + rim
            + Block(1.3f, 0.14f, 1.85f).Paint(OldTimber).At(0, 0.26f, 0)
            + badge.Glowing(0.6f).Turned(-19, 0, 0).At(0, 0.6f, -1.06f).AroundY(2)
            + axle.At(0, 0.3f, 0.62f)
            + axle.At(0, 0.3f, -0.62f);

        // A hoop of four sides, whose radii are half widths.
        static Shape Trough(params (float Radius, float Y)[] profile) => Hoop(4, profile).Scaled(1.414f, 1, 2);
    }

    static Joint StripedBuffers()
    {
        // The posts stand behind the beam, at z = 0.2, while stripes and pads go on its -z side.
        // The beam's face is at -0.11, so stripes at -0.14 clear it.
        var post = Block(0.2f, 0.9f, 0.2f).Inked(Timber).At(0.7f, 0, 0.2f);
        var beam = Box(1.9f, 0.42f, 0.22f).Paint(HeroBlue).Glowing(0.4f).Outlined(Line);
        var stripe = Cutout((-0.2f, -0.2f), (0, 0.2f), (0.2f, 0.2f), (0, -0.2f)).Paint(Cream).Glowing(0.6f);
        var pad = Wheel(0.2f, 0.3f, 8).Inked(HeroSteel).At(0.72f, 0, -0.25f);
        var lamp = Ball(0.16f, 6).Paint(Magic).Glowing().At(0, 0.36f, 0);
        return post.Mirrored()
            + (beam + stripe.Row(3, 0.36f, 0, 0).At(0, 0, -0.14f) + pad.Mirrored() + lamp).At(0, 0.72f, 0);
    }

    /// <summary>
    /// The fourth number of a point is the rope's radius. The ends are tied at 0.45 m to pegs 0.75
    /// m tall, and the middle sags to 0.16 m.
    /// </summary>
    static Joint PeggedRope() =>
        CurvedTube(5, (-3.7f, 0.45f, 0, 0.07f), (0, 0.16f, 0, 0.07f), (3.7f, 0.45f, 0, 0.07f)).Inked(Rope)
        + Cylinder(0.14f, 0.75f, 6).Inked(Timber).At(3.7f, 0, 0).Mirrored();

    static Joint PufferMine()
    {
        // The base, at 0.58, is sunk in the ball of 0.66, so it can be left open.
        var spike = Cone(0.15f, 0.36f, 4).Bottomless().Inked(Iron).At(0, 0.58f, 0);
        var face = Props.Glare(Cream).Scaled(0.66f).At(0, 0.1f, 0) + Disc(0.1f, 6).Paint(Ink).At(0, -0.18f, 0);
        // The eight spikes are shifted by half their 45 degree step, which keeps the top free for
        // the balloon's string. Two rings of three lean 42 degrees to the front and to the back.
        var body =
            Ball(0.66f, 9).Paint(Danger).Paint(Ember, each => each.Center.Y < -0.2f).Glowing(0.5f).Outlined(0.04f)
            + spike.AroundZ(8).Turned(0, 0, 22.5f)
            + spike.Turned(42, 0, 0).AroundZ(3)
            + spike.Turned(-42, 0, 0).AroundZ(3)
            + face.Glowing().Scaled(1.2f).OnBothFaces(1.3f);
        var balloon =
            Lathe(8, (0.07f, 1.1f), (0.03f, 1.18f), (0.3f, 1.45f), (0.36f, 1.7f), (0.24f, 1.93f), (0, 2))
                .Inked(HeroBlue, 0.4f) + Cylinder(0.018f, 0.6f, 3).Paint(Cream).At(0, 0.52f, 0);
        return (body + balloon).Moving(new Loop(1.7f) { Sway = new(0, 10, 7) });
    }

    static Joint Whirl()
    {
        var ring =
            Torus(1.02f, 0.1f, 14).Turned(90, 0, 0).Inked(Magic, 0.9f)
            + Star(4, 0.22f, 0.35f).Paint(Gold).Glowing().OnBothFaces(0.26f).At(0, 1.02f, 0).AroundZ(5);
        // Distance from the centre drives the blend, from white in the middle to Violet at a
        // distance of 1, so the colours must be set before the arms are moved.
        var arms = Swirl(1, 0.8f, 0.3f, 10)
            .Recoloured(corner => Color.Lerp(Color.White, Violet, corner.Position.Length()))
            .AroundZ(3);
        // Ring and disc spin about the origin and are then lifted to 1.2 m. The halo is added
        // after that, so it lies still on the ground.
        return (ring + (Disc(1, 14).Paint(Night) + arms.At(0, 0, -0.03f)).Glowing().OnBothFaces(0.02f))
                .Spinning(Vector3.UnitZ, 1.6f)
                .At(0, 1.2f, 0) + Props.Halo(1.7f, Violet.WithAlpha(0.9f)).Turned(90, 0, 0).At(0, 0.06f, 0).AsLight();
    }

    static Joint MothDust()
    {
        // Steps of 137 degrees keep neighbours apart: the first puffs stand at 0, 137, 274 and 51
        // degrees. Meanwhile they climb from 0.55 to 2.07 m and draw in from 0.5 to 0.38.
        var puffs = Shape.Many(9, i =>
            Ball(Dice.Between(0.48f, 0.64f, i), 7)
                .Paint(HotPink.WithAlpha(0.8f), Lilac.WithAlpha(0.8f))
                .At(0, 0.55f + i * 0.19f, 0.5f - i * 0.015f)
                .Turned(0, i * 137, 0)
        );
        var sparks = Shape.Many(14, i =>
            Star(4, Dice.Between(0.12f, 0.24f, i), 0.3f).TwoSided().At(0, 0.3f + i * 0.16f, 1.08f).Turned(0, i * 137, 0)
        );
        // The puffs have a joint of their own because only they are glass. They make a full turn
        // in the loop, so its end meets its start, and the sparks circle the other way.
        return new Joint("Puffs", Vector3.Zero, puffs.Glowing(0.85f)) { Material = Material.Glass }.Moving(
                new Loop(6) { Turn = new(0, 360, 0) }
            ) + sparks.Paint(Gold).Glowing().Spinning(Vector3.UnitY, -3);
    }
}
