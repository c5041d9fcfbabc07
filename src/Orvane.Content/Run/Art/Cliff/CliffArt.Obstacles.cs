/*
 * Sculpts the cliff's obstacles and the train wagons from painted primitives. The low and tall
 * lists hold factories, so a shape is built when its entry is called. Log serves both Beam and
 * Wagon, and Head serves both Totem and the leading wagon's mask, so a change to either shows in
 * both. Faces, teeth and emblems sit at negative z, the side that Wagon treats as its front.
 * Methods with a seed pass it to Dice with an index, which varies the pieces without stored state.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Barriers;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

sealed partial class CliffArt
{
    static readonly Color Redwood = Color.Hex(0xC24F2E);
    /// <summary>
    /// Marks cut wood: the ends of a Log and the sharpened tips of Stakes.
    /// </summary>
    static readonly Color Sapwood = Color.Hex(0xFFD592);

    /// <summary>
    /// Beam is built round its own axis, so it must be lifted: 0.53 puts the 0.52 radius log just
    /// clear of the road.
    /// </summary>
    protected override Func<Joint>[] LowObstacles =>
        [() => Beam(2.3f, 0.52f).At(0, 0.53f, 0), () => Toadstools(), () => Stakes()];

    protected override Func<Joint>[] TallObstacles => [() => Totem(), () => EmberCrystal(), () => Idol()];

    /// <summary>
    /// Log lies along z, so a quarter turn lays it across the lane. The bands are counted from the
    /// length: 2.3 gives 1 + 1 = 2 bands 1.5 apart, while 5 gives 3 bands 2 apart.
    /// </summary>
    protected override Shape Beam(float length, float radius) =>
        Log(length, radius).Turned(0, 90, 0)
        + Wheel(radius * 1.08f, 0.16f, 8)
            .Turned(0, 90, 0)
            .Row((int)(length / 2.2f) + 1, length > 3 ? 2 : 1.5f, 0, 0)
            .Paint(Cream);

    /// <summary>A dead redwood.</summary>
    protected override Shape Pillar(float height)
    {
        // Tube points are x, y, z and radius. The third knot is fixed at 3.2 and the fourth is at
        // 70% of the height, so a height below about 4.6 would fold the trunk back on itself.
        var trunk = Shape.Merge(
            Tube(
                7,
                (0, 0, 0, 0.8f),
                (0, 0.8f, 0, 0.62f),
                (0.1f, 3.2f, 0, 0.58f),
                (-0.1f, height * 0.7f, 0, 0.52f),
                (0.1f, height, 0, 0.45f)
            ),
            Tube(5, (0, height - 2.6f, 0, 0.3f), (0.8f, height - 1.7f, 0, 0.24f), (0.95f, height - 0.3f, 0, 0.1f)),
            Tube(5, (0, height - 3.6f, 0, 0.28f), (-0.8f, height - 2.9f, 0, 0.2f), (-0.9f, height - 2, 0, 0.1f))
        );
        // One shape is placed twice, at fixed heights of 1.1 and 4, so the trunk has to be taller
        // than that.
        var fungus = Dome(0.4f, 6).Scaled(1, 0.4f, 1).Paint(Gold).Glowing(0.5f);
        return trunk.Paint(Redwood).Mottled(0.16f).Outlined(Line)
            + Roots()
            + Props.Glare(Gold).Scaled(0.85f).At(0.07f, 2.5f, -0.6f)
            + fungus.At(0.4f, 1.1f, -0.35f)
            + fungus.At(-0.35f, 4, -0.3f);
    }

    /// <summary>
    /// Roots that have heaved up the flagstones, in a dark ring that stays inside the lane. Seen from far off or
    /// round a bend, that patch on the road tells which lane the tree stands in, where the trunk alone would not.
    /// </summary>
    static Shape Roots()
    {
        // Starts inside the trunk and runs out along +x to 0.95, short of the dark disc's 1.08 and
        // the lane's half width of 1.25.
        var root = CurvedTube(5, (0.3f, 1.1f, 0, 0.3f), (0.72f, 0.3f, 0, 0.2f), (0.95f, 0.02f, 0, 0.06f));
        var slab = Block(0.5f, 0.11f, 0.4f).Turned(0, 0, -9);
        // Moving a slab out before turning it swings it round the trunk. The slots are about 51
        // degrees apart, so a jitter of 8 either way can't swap neighbours.
        var heaved = Shape.Many(7, i =>
            slab.Scaled(Dice.Between(0.8f, 1, 7, i), 1, 1)
                .At(0.8f, 0.02f, 0)
                .Turned(0, 360f * (i + 0.5f) / 7 + Dice.Between(-8, 8, 8, i), 0)
        );
        // The 0.03 lift keeps the disc out of the road's own plane, where the two would flicker.
        var pit = Disc(1.08f, 12).Turned(90, 0, 0).At(0, 0.03f, 0);
        return pit.Paint(Ink)
            + heaved.Paint(Color.Hex(0x525A70)).Mottled(0.12f).Outlined(Line)
            + root.Paint(Redwood).Shaded(0.35f).Outlined(Line).Turned(0, 20, 0).AroundY(5);
    }

    /// <summary>
    /// The colour is picked from the face's normal after roughening, so it belongs to the ball's
    /// surface and turns with it.
    /// </summary>
    protected override Shape Roller() =>
        Ball(0.97f).Roughened(0.07f).Paint(face => Dice.At(face.Normal) > 0.6f ? Ember : Redwood).Outlined(0.025f);

    /// <summary>
    /// The profile runs from a point at y = 0 to its widest, 1.2, at 3.2, so the weight lands tip
    /// first. Outlining follows the squash in z, which would otherwise thin the line too.
    /// </summary>
    protected override Shape Deadweight() =>
        Lathe(6, (0, 0), (0.55f, 1.4f), (0.75f, 1.6f), (1, 3), (1.2f, 3.2f), (1.1f, 4))
            .Roughened(0.07f)
            .Scaled(1, 1, 0.85f)
            .Paint(Gold, Redwood)
            .Outlined(Line);

    /// <summary>A timber wagon. The first of a train carries a carved mask.</summary>
    protected override Shape Wagon(bool leads, int seed)
    {
        // Two by two: i % 2 picks the side and the whole-number i / 2 the layer. Log 3 lies at x =
        // 0.56, y = 3.06, and its top, near 3.79, stays under the deck.
        var logs = Shape.Many(4, i =>
            Log(Dice.Between(9, 9.5f, seed, i), 0.66f)
                .Scaled(0.9f, 1.1f, 1)
                .At((i % 2 - 0.5f) * 1.12f, 1.7f + i / 2 * 1.36f, 0)
        );
        var frame = Block(2.3f, 0.4f, 9.6f).At(0, 0.65f, 0) + Block(2.46f, 3, 0.26f).Row(3, 0, 0, 3.6f).At(0, 0.9f, 0);
        // Boards 0.16 thick standing at 3.84 give the flat top at 4 m that Wagon promises. Nine at
        // 1.1 m spacing fill nearly the full 10 m.
        var deck = Shape.Many(9, i =>
            Block(Dice.Between(2.1f, 2.34f, seed + 1, i), 0.16f, 1.06f)
                .Bottomless()
                .Paint(Color.Hex(0xC9A27E).Shaded(i % 2 == 0 ? Dice.Between(0.94f, 1, seed, i) : 0.82f))
                .At(0, 3.84f, (i - 4) * 1.1f)
        );
        // Each cylinder is as wide as the wagon and so makes a pair of wheels. The turn comes
        // first because the second paint finds the outer sides by their x normal.
        var wheels = Wheel(0.7f, 2.55f, 8)
            .Turned(0, 90, 0)
            .Row(2, 0, 0, 5.4f)
            .Paint(Iron)
            .Paint(Timber, face => Math.Abs(face.Normal.X) > 0.9f)
            .At(0, 0.7f, 0);
        // Squeezing z to 0.3 turns the 2 m deep head into a mask. Train adds the wagon's index to
        // its seed, so the leader's own seed decides the colour: 0 gives Ember, 1 gives Danger.
        var mask = Head(seed % 2 == 0 ? Ember : Danger, 2.4f).Scaled(0.92f, 1, 0.3f);
        return logs
            + frame.Paint(Rust)
            + deck
            + wheels
            + (leads ? mask.At(0, 1.2f, -4.7f) + Machines.Plough(2.4f).At(0, 0, -4.5f) : Shape.Empty);
    }

    /// <summary>Lies along z.</summary>
    static Shape Log(float length, float radius) =>
        Wheel(radius, length, 8)
            .Paint(Redwood)
            .Mottled(0.12f)
            .Paint(Sapwood, face => Math.Abs(face.Normal.Z) > 0.9f)
            .Outlined(Line);

    static Shape Toadstools()
    {
        return Toadstool().Scaled(1.08f).At(-0.48f, 0, 0.1f)
            + Toadstool().Scaled(0.85f).Turned(0, 50, -6).At(0.58f, 0, -0.15f);

        // The spots are joined after the outline, so they carry none.
        static Shape Toadstool() =>
            (
                Lathe(6, (0.3f, 0), (0.22f, 0.55f)).Paint(Cream)
                + Dome(0.68f).Scaled(1, 0.78f, 1).Paint(Danger, Ember).At(0, 0.48f, 0)
            ).Outlined(Line) + Disc(0.1f, 5).Paint(Gold).Glowing().Turned(52, 0, 0).At(0, 0.87f, -0.46f).AroundY(4);
    }

    /// <summary>
    /// The tips are painted by height while the stakes are still upright; after the tilt, 0.8 would
    /// no longer mark where the point begins. Turning before moving keeps each foot in place,
    /// fanned from 6 to -6 degrees.
    /// </summary>
    static Shape Stakes() =>
        Shape.Many(5, i =>
            Lathe(5, (0.2f, 0), (0.2f, 0.8f), (0, 1.25f))
                .Paint(face => face.Center.Y > 0.8f ? Sapwood : Redwood)
                .Outlined(Line)
                .Turned(-22, 0, (2 - i) * 3)
                .At((i - 2) * 0.45f, 0, 0.2f)
        ) + Box(2.35f, 0.2f, 0.16f).Paint(Gold).At(0, 0.42f, -0.22f);

    /// <summary>
    /// The upper head stands at 1.9 because the lower is 1.9 high; change both together. The horns
    /// start at 3.4, inside the upper head, which hides their roots.
    /// </summary>
    static Shape Totem() =>
        Head(Danger, 1.9f)
        + Head(Ember, 1.7f).Turned(0, -7, 0).At(0, 1.9f, 0)
        + CurvedTube(5, (0.6f, 3.4f, 0, 0.26f), (1.1f, 3.6f, 0, 0.2f), (1.1f, 4.15f, 0, 0))
            .Paint(Cream)
            .Outlined(Line)
            .Mirrored();

    /// <summary>
    /// Eyes and mouth are set as fractions of the height, so the face fits heads of 1.7, 1.9 or
    /// 2.4. They stand at -1.03, just before the front face at -1, and the teeth 0.02 further out
    /// than the mouth.
    /// </summary>
    static Shape Head(Color paint, float height) =>
        Block(2.2f, height, 2, 0.25f).Paint(paint).Shaded(0.3f).Outlined(Line)
        + Props.Glare(Cream).Scaled(1.5f).At(0, height * 0.66f, -1.03f)
        + (Panel(1.3f, 0.36f).Paint(Ink) + Panel(0.24f, 0.24f).Row(4, 0.3f, 0, 0).Paint(Cream).At(0, 0, -0.02f)).At(
            0,
            height * 0.28f,
            -1.03f
        );

    /// <summary>
    /// The rock is added after the glow and outline, so it stays a dull base for the crystals.
    /// </summary>
    static Shape EmberCrystal() =>
        (
            Crystal(0.85f, 4)
            + Crystal(0.5f, 2.8f).Turned(-5, 0, -9).At(0.55f, 0, -0.4f)
            + Crystal(0.48f, 2.2f).Turned(-10, 0, 10).At(-0.55f, 0, -0.5f)
        )
            .Paint(Danger, Gold)
            .Mottled(0.16f)
            .Glowing(0.55f)
            .Outlined(Line) + Rock(2.3f, 0.5f, 2.2f).Paint(Rust);

    /// <summary>One of the many statues that Vorgath has commissioned.</summary>
    static Shape Idol() =>
        Block(2.3f, 1.5f, 2.2f, 0.15f).Tapered(0.88f).Paint(Redwood).Outlined(Line)
        + Props.Emblem().Paint(Gold).Glowing(0.5f).At(0, 0.8f, -1.1f)
        + Egg(1.05f, 0.95f, 0.95f).Paint(Ember).Outlined(Line).At(0, 2.35f, 0)
        + Props.Glare(Cream).Scaled(1.25f).At(0, 2.5f, -0.92f)
        + Cone(0.14f, 0.5f, 4).Paint(Cream).At(0.4f, 1.75f, -0.85f).Mirrored()
        + (Cylinder(0.75f, 0.4f, 6) + Cone(0.26f, 0.55f, 4).At(0, 0.4f, 0.5f).AroundY(6))
            .Paint(Gold)
            .Turned(0, 0, 10)
            .At(-0.1f, 3.05f, 0);
}
