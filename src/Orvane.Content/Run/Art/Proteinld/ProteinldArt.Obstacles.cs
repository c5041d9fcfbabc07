/*
 * Supplies what stands in the runner's way on the training ground. The two lists hold functions,
 * so a piece is built when its function is called, while the other overrides build the beam,
 * pillar, roller and deadweight directly. Bodies get an ink line and strong colours that set them
 * apart from the duller scenery of TrainingGround, even where they reuse it. Faces, emblems and
 * stripes are flat and sit just beyond the body toward -z, so they must move along when a body
 * changes size.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Barriers;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

sealed partial class ProteinldArt
{
    static readonly Color Hide = Color.Hex(0xB8452E);
    static readonly Color Oak = Color.Hex(0xC8782F);

    /// <summary>
    /// The three come out about equally high, near 1.1. The beam is lifted by 0.53, a little more
    /// than its radius, so it rests just above the ground.
    /// </summary>
    protected override Func<Joint>[] LowObstacles =>
        [() => Sandbags(), () => LoadedBar(), () => Beam(2.3f, 0.52f).At(0, 0.53f, 0)];

    /// <summary>
    /// These reach from about 3.75, the top of the stones, to 4.1 at the dummy's horns.
    /// </summary>
    protected override Func<Joint>[] TallObstacles => [() => GreatDummy(), () => PlateTower(), () => AtlasStones()];

    /// <summary>A padded leather bolster with straps, for the recruits to vault.</summary>
    protected override Shape Beam(float length, float radius) => Bolster(length, radius);

    /// <summary>A rope-climb pole, wrapped in rope, with a bell on top to ring.</summary>
    protected override Shape Pillar(float height)
    {
        // The height must exceed 1.7, or the shaft would start above its own upper end. The paint
        // test catches the foot and the collar, whose centre is at 0.8, and leaves the shaft oak.
        var pole = Lathe(7, (0.75f, 0), (0.75f, 0.7f), (0.5f, 0.9f), (0.45f, height - 0.8f), (0.5f, height - 0.6f))
            .Paint(face => face.Center.Y < 0.9f ? Danger : Oak)
            .Outlined(Line);
        // Seven rings take six equal gaps from 1.3 up to 1.1 below the top. A height of 5 spaces
        // them 0.43 apart, from 1.3 to 3.9.
        var wraps = Shape.Many(7, i =>
            Torus(0.49f, 0.07f, 8, 3).At(0, 1.3f + i * (height - 2.4f) / 6, 0).Turned(0, 0, i % 2 == 0 ? 8 : -8)
        );
        // The profile hangs from its own origin, so placing it at the full height drops the mouth
        // to 0.7 below. That hides the end of the pole, which stops 0.6 below the top and is
        // narrower there than the bell.
        var bell = Lathe(7, (0.6f, -0.7f), (0.5f, -0.5f), (0.45f, -0.1f), (0.2f, 0), (0, 0.05f))
            .Paint(Gold)
            .Outlined(Line);
        return pole
            + wraps.Paint(Cream)
            + bell.At(0, height, 0)
            + Props.Emblem().Scaled(0.8f).Paint(Gold).Glowing(0.5f).At(0, 0.45f, -0.78f);
    }

    /// <summary>A leather medicine ball, stitched in crimson and cream.</summary>
    protected override Shape Roller() =>
        Ball(0.97f, 8).Paint(face => (face.Normal.Y > 0.3f) ^ (face.Normal.X > 0) ? Danger : Cream).Outlined(0.025f)
        + Props.Emblem().Scaled(0.7f).Paint(Gold).At(0, 0, -0.99f).AroundY(2);

    /// <summary>A great red kettlebell.</summary>
    protected override Shape Deadweight() =>
        Ball(1.15f, 8).Scaled(1, 1, 0.87f).At(0, 1.25f, 0).Paint(Danger).Shaded(0.4f).Outlined(Line)
        + Torus(0.65f, 0.2f, 10, 4).Turned(90, 0, 0).Paint(Brass).Outlined(Line).At(0, 3.1f, 0)
        + Props.Glare(Gold).Scaled(1.3f).At(0, 1.6f, -1.02f)
        + Props.Stripes(1.8f, 0.4f, Gold, Ink).At(0, 0.7f, -0.92f);

    /// <summary>
    /// Beam and the low obstacle share this. The straps spread around the middle: a length of 2.3
    /// gets the minimum of two, 1.05 apart, and a length of 5 gets three, 1.67 apart. At 6.4 a
    /// fourth strap puts the outer two right at the ends, so longer bolsters need another spacing.
    /// </summary>
    static Shape Bolster(float length, float radius = 0.52f) =>
        Wheel(radius, length, 8).Turned(0, 90, 0).Paint(Hide).Outlined(Line)
        + Wheel(radius * 1.06f, 0.18f, 8)
            .Turned(0, 90, 0)
            .Row(Math.Max(2, (int)(length / 1.6f)), length > 3 ? length / 3 : length / 2.2f, 0, 0)
            .Paint(Gold);

    /// <summary>
    /// Starts from the scenery wall and repaints it, lighter on the upward faces. The scaling binds
    /// to the wall alone and raises its top from 0.92 to about 1.06; the stripes keep their own
    /// size.
    /// </summary>
    static Shape Sandbags() =>
        TrainingGround
            .SandbagWall(2.3f, 4)
            .Paint(face => face.Normal.Y > 0.8f ? Color.Hex(0xE6B46A) : Color.Hex(0xC88A46))
            .Outlined(Line)
            .Scaled(1, 1.15f, 1) + Props.Stripes(2.2f, 0.22f, Danger, Cream).At(0, 0.55f, -0.3f);

    /// <summary>A bar on the floor between plates taller than the runner's knees.</summary>
    static Shape LoadedBar()
    {
        // The small plate sits on the outer side, toward +x, which is why the other end needs a
        // flipped copy.
        var plates =
            Wheel(0.55f, 0.16f, 10).Turned(0, 90, 0).Paint(Danger).Outlined(Line)
            + Wheel(0.42f, 0.14f, 8).Turned(0, 90, 0).Paint(Gold).At(0.16f, 0, 0);
        // A cylinder rises from the origin, so after the quarter turn it runs to one side and half
        // its length brings it back to the middle. Its axis is at 0.55, the radius of the large
        // plates, which therefore touch the floor.
        return Cylinder(0.07f, 2.3f, 5).Turned(0, 0, 90).At(1.15f, 0.55f, 0).Paint(Steel).Outlined(Line)
            + plates.At(0.9f, 0.55f, 0)
            + plates.Flipped().At(-0.9f, 0.55f, 0);
    }

    /// <summary>A giant straw dummy with a target on its belly.</summary>
    static Shape GreatDummy() =>
        Block(2.1f, 0.5f, 1.8f, 0.1f).Paint(Oak).Outlined(Line)
        + Cylinder(0.25f, 1, 5).Paint(Oak).At(0, 0.5f, 0)
        + Egg(1.05f, 1.35f, 0.85f, 8).Paint(Color.Hex(0xF2B84A)).Outlined(Line).At(0, 2.1f, 0)
        + Ball(0.62f, 7).Paint(Color.Hex(0xD49A55)).Outlined(Line).At(0, 3.35f, 0)
        + Disc(0.5f, 10).Paint(Danger).At(0, 2.1f, -0.86f)
        + Disc(0.28f, 8).Paint(Cream).At(0, 2.1f, -0.88f)
        + Disc(0.1f, 6).Paint(Danger).At(0, 2.1f, -0.9f)
        + Props.Glare(Ink).Scaled(0.8f).At(0, 3.45f, -0.6f)
        + Cone(0.14f, 0.42f, 4).Paint(Cream).Turned(0, 0, -28).At(0.42f, 3.75f, 0).Mirrored();

    /// <summary>Weight plates stacked on a spindle, the largest at the bottom.</summary>
    static Shape PlateTower() =>
        Shape.Many(6, i =>
            Wheel(1.12f - i * 0.1f, 0.5f, 10)
                .Turned(90, 0, 0)
                .Paint(i % 2 == 0 ? Danger : Ember)
                .Paint(Gold, face => face.Normal.Y > 0.9f)
                .Outlined(Line)
                .At(0, 0.25f + i * 0.55f, 0)
        )
        + Cylinder(0.16f, 0.7f, 6).Paint(Steel).Outlined(Line).At(0, 3.3f, 0)
        + Props.Glare(Cream).Scaled(1.1f).At(0, 1.45f, -1.08f);

    /// <summary>Three round stones of a strongman's lift, on a plinth.</summary>
    static Shape AtlasStones() =>
        Block(2.3f, 0.6f, 2.1f, 0.1f).Paint(Oak).Outlined(Line)
        + Ball(0.95f, 8).Roughened(0.04f, 1).Paint(Color.Hex(0xC9824E)).Outlined(Line).At(0, 1.5f, 0)
        + Ball(0.7f, 7).Roughened(0.04f, 2).Paint(Color.Hex(0xE0A060)).Outlined(Line).At(0, 3.05f, 0)
        + Props.Emblem().Scaled(0.7f).Paint(Gold).Glowing(0.5f).At(0, 1.6f, -0.96f)
        + Props.Stripes(2.2f, 0.3f, Danger, Cream).At(0, 0.3f, -1.07f);
}
