/*
 * Shapes the foundry's obstacles: low and tall blockers, beams, pillars, a spiked roller, a
 * falling weight and ore wagons. The overrides answer to BiomeArt, and the private builders below
 * them make single pieces, with Firebox shared by Stove and Wagon. Colours are mostly chosen by
 * testing a face's centre or normal, so the profiles and the thresholds beside them must change
 * together. Such painting comes before a part is turned or moved, while the heights still match
 * the profile. Flat trim faces -z and is stacked in small steps of z, so that its layers do not
 * coincide.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Barriers;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

sealed partial class FoundryArt
{
    /// <summary>
    /// The entries are lambdas, so reading the list builds no mesh; a shape is made when its entry
    /// is called.
    /// </summary>
    protected override Func<Joint>[] LowObstacles =>
        [() => Keg(0.57f, JumpHeight).Row(2, 1.16f, 0, 0), () => Trough(), () => Beam(2.3f, 0.48f).At(0, 0.55f, 0)];

    protected override Func<Joint>[] TallObstacles =>
        [() => Stove(), () => PressureTank(), () => CrateStack().Scaled(1.05f, 1.33f, 1.2f)];

    protected override Shape Beam(float length, float radius)
    {
        // The lathe stands upright and centred, so Y runs along the beam until the last turn lays
        // it across the road. The collars are 0.22 wide, and the length must exceed 0.44 to keep
        // the rings in order.
        var (end, flange) = (length / 2, radius * 1.18f);
        // The brass test allows 0.01 extra to catch the flat shoulder of the collar: for a length
        // of 2.3 the shoulder is at 0.93 and the limit at 0.92. The valve count is truncated, so
        // that beam gets one, and a beam under 2.2 gets none.
        return Lathe(
                    8,
                    (flange, -end),
                    (flange, 0.22f - end),
                    (radius, 0.22f - end),
                    (radius, end - 0.22f),
                    (flange, end - 0.22f),
                    (flange, end)
                )
                .Paint(face => Math.Abs(face.Center.Y) > end - 0.23f ? Brass : Danger)
                .Outlined(Line)
                .Turned(0, 0, 90)
            + Machines.Valve(radius * 0.72f).Row((int)(length / 2.2f), 2.5f, 0, 0).At(0, 0, -radius - 0.06f);
    }

    /// <summary>
    /// The rings between 2.4 and 3.9 do not change the outline; they split the shaft into faces, so
    /// that those centred on 2.65 and 3.65 can be cream. The height must exceed 4.6, or the upper
    /// rings fall below 3.9.
    /// </summary>
    protected override Shape Pillar(float height) =>
        Lathe(
                8,
                (0.8f, 0),
                (0.8f, 0.6f),
                (0.6f, 0.8f),
                (0.6f, 2.4f),
                (0.6f, 2.9f),
                (0.6f, 3.4f),
                (0.6f, 3.9f),
                (0.55f, height - 0.7f),
                (0.8f, height - 0.4f),
                (0.8f, height)
            )
            .Paint(face =>
                face.Center.Y switch
                {
                    < 0.8f => Brass,
                    > 2.4f and < 2.9f or > 3.4f and < 3.9f => Cream,
                    _ => face.Center.Y > height - 0.7f ? Brass : Danger,
                }
            )
            .Outlined(Line);

    /// <summary>
    /// The spikes are ringed about z at tilts of -42, 0 and 42 degrees, six on the middle ring and
    /// four on the smaller outer ones. The quarter turn then brings their axis to x, where the
    /// ball's band already has its own.
    /// </summary>
    protected override Shape Roller() =>
        Ball(0.8f).Paint(face => Math.Abs(face.Center.Y) < 0.2f ? Brass : Danger).Outlined(0.025f).Turned(0, 0, 90)
        + Shape
            .Many(3, ring =>
                Cone(0.17f, 0.32f, 4)
                    .Bottomless()
                    .At(0, 0.72f, 0)
                    .Turned((ring - 1) * 42, 0, 0)
                    .AroundZ(ring == 1 ? 6 : 4)
            )
            .Turned(0, 90, 0)
            .Paint(Cream);

    /// <summary>
    /// The taper draws the front in from 1 to 0.7 over a height of 2.9, a slope of about 6 degrees,
    /// which is why the glare and stripes are tilted by 6.
    /// </summary>
    protected override Shape Deadweight() =>
        Block(2.4f, 2.9f, 2, 0.2f).Tapered(0.7f).Paint(Danger).Shaded(0.4f).Outlined(Line)
        + Torus(0.48f, 0.15f, 8).Turned(90, 0, 0).Paint(Brass).Outlined(Line).At(0, 3.3f, 0)
        + Props.Glare(Gold).Scaled(1.4f).Turned(6, 0, 0).At(0, 1.7f, -0.87f)
        + Props.Stripes(2, 0.45f, Gold, Ink).Turned(6, 0, 0).At(0, 0.5f, -0.99f);

    /// <summary>An armoured ore wagon. The first of a train has a firebox for a face.</summary>
    protected override Shape Wagon(bool leads, int seed)
    {
        var paint = seed % 2 == 0 ? Danger : Copper;
        var hull = Block(2.3f, 3.3f, 9.5f, 0.22f).Paint(paint).Shaded(0.45f).Outlined(Line).At(0, 0.62f, 0);
        var ribs = Block(2.42f, 3.2f, 0.3f).Row(4, 0, 0, 2.7f).Paint(Rust).At(0, 0.65f, 0);
        // Plates 1.55 long at a spacing of 1.66 leave gaps of 0.11. The brass strips sit at 4.015,
        // just clear of the plate tops at 4.
        var catwalk =
            Shape.Many(6, i =>
                Block(2, 0.1f, 1.55f)
                    .Bottomless()
                    .Paint(Steel.Shaded(i % 2 == 0 ? 1.15f : 0.95f))
                    .At(0, 3.9f, (i - 2.5f) * 1.66f)
            ) + Tile(0.14f, 9.8f).Paint(Brass).At(0.9f, 4.015f, 0).Mirrored();
        // The first row makes a pair of axles and the second repeats the pair, giving z of -3.5,
        // -2.1, 2.1 and 3.5. Brass must be painted after iron, because it recolours only the side
        // faces.
        var wheels = Wheel(0.6f, 2.5f, 8)
            .Turned(0, 90, 0)
            .Row(2, 0, 0, 1.4f)
            .Row(2, 0, 0, 5.6f)
            .Paint(Iron)
            .Paint(Brass, face => Math.Abs(face.Normal.X) > 0.9f)
            .At(0, 0.6f, 0);
        var front =
            Props.Glare(Gold).Scaled(1.7f).At(0, 2.95f, -4.79f)
            + Firebox(1.6f, 0.9f).At(0, 1.7f, -4.79f)
            + Machines.Plough(2.4f).At(0, 0, -4.5f);
        return hull + ribs + catwalk + wheels + (leads ? front : Shape.Empty);
    }

    /// <summary>
    /// The teeth are drawn in a unit square and then scaled, so they fit any width and height; z
    /// keeps a scale of 1 to preserve the layering.
    /// </summary>
    static Shape Firebox(float width, float height) =>
        Panel(width + 0.2f, height + 0.2f).Paint(Ink)
        + Panel(width, height).Paint(Gold, Lava).Glowing().At(0, 0, -0.02f)
        + (
            Cutout((-0.14f, 0.5f), (0.14f, 0.5f), (0, 0.08f)).Row(3, 0.33f, 0, 0)
            + Cutout((-0.14f, -0.5f), (0.14f, -0.5f), (0, -0.1f)).Row(2, 0.33f, 0, 0)
        )
            .Scaled(width, height, 1)
            .Paint(Ink)
            .At(0, 0, -0.04f);

    /// <summary>
    /// Only the cap of the chimney has its centre above 3.99, so it alone turns to lava.
    /// </summary>
    static Shape Stove() =>
        Block(2.3f, 2.9f, 2.2f, 0.25f).Paint(Danger).Shaded(0.4f).Outlined(Line)
        + Lathe(8, (1, 2.9f), (0.5f, 3.35f), (0.5f, 3.7f), (0.68f, 3.8f), (0.68f, 4))
            .Paint(Brass)
            .Paint(Lava, face => face.Center.Y > 3.99f)
            .Outlined(Line)
        + Props.Glare(Gold).Scaled(1.6f).At(0, 2.1f, -1.14f)
        + Firebox(1.45f, 0.85f).At(0, 0.95f, -1.14f);

    /// <summary>
    /// The limits 0.41 and 2.69 lie 0.01 past the ledges at 0.4 and 2.7, so the flat ledges turn
    /// brass along with the bands beside them.
    /// </summary>
    static Shape PressureTank() =>
        Lathe(
                10,
                (1.2f, 0),
                (1.2f, 0.4f),
                (1.1f, 0.4f),
                (1.1f, 2.7f),
                (1.18f, 2.7f),
                (1.18f, 3),
                (0.85f, 3.6f),
                (0.3f, 3.85f),
                (0.3f, 4)
            )
            .Paint(face => face.Center.Y is < 0.41f or (> 2.69f and < 3) or > 3.85f ? Brass : Ember)
            .Outlined(Line)
        + (
            Wheel(0.62f, 0.2f).Paint(Ink)
            + Disc(0.52f).Paint(Cream).Glowing(0.7f).At(0, 0, -0.12f)
            + (
                Cutout((0, 0), (0.16f, 0.48f), (0.42f, 0.3f), (0.5f, 0)).Paint(Danger)
                + Cutout((-0.1f, -0.03f), (0.36f, 0.3f), (0, -0.13f)).Paint(Ink).At(0, 0, -0.02f)
            ).At(0, 0, -0.14f)
        ).At(0, 1.7f, -1.1f);

    /// <summary>
    /// The rim and the molten surface are measured down from JumpHeight, so they follow it. The
    /// sides widen upward, so the stripes lean the opposite way to those on the weight.
    /// </summary>
    static Shape Trough() =>
        Block(1.9f, JumpHeight - 0.08f, 1.2f).Tapered(1.2f).Paint(Copper).Shaded(0.5f).Outlined(Line)
        + Props.Molten(2, 1.15f, 0.5f).At(0, JumpHeight - 0.05f, 0)
        + Props.Stripes(2.1f, 0.3f, Gold, Ink).Glowing(0.4f).Turned(-7, 0, 0).At(0, 0.8f, -0.73f);
}
