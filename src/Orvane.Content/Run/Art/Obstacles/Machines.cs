/*
 * Assembles moving and steaming obstacles from simple solids, with their front towards -z. Parts
 * are shaped and painted about their own origin, then turned and moved into place, so the order of
 * calls matters: face filters see coordinates from before the move, and copies made around an axis
 * need the part still centred on it. Those with a spinning propeller or key return a Joint, the
 * rest a Shape. Plough, Valve and Propeller are parts that the others share or build on.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Barriers;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Obstacles that roll, float, ram or let off steam.</summary>
static class Machines
{
    public static Joint Blimp()
    {
        // Turned upright on y, then laid along z. The paint test runs before that turn, so its z
        // later points up or down: cream falls on the top and belly, red on the flanks.
        var bag = Lathe(10, (0, -5), (0.75f, -4.5f), (1.22f, -3), (1.22f, 2), (0.7f, 4), (0, 5))
            .Paint(face => Math.Abs(face.Center.X) < Math.Abs(face.Center.Z) * 0.7f ? Cream : Danger)
            .Turned(90, 0, 0)
            .Outlined(Line)
            .At(0, 2.75f, 0);
        // The quarter turn carries the profile's x to +z, putting the fins at the tail. They are
        // copied around the z axis before being lifted to the bag's centre line, or they would
        // circle the ground instead.
        var fins = Extrude(0.1f, (2.8f, 0), (4.6f, 1.25f), (4.9f, 0))
            .Turned(0, -90, 0)
            .AroundZ(4)
            .Paint(Ember)
            .At(0, 2.75f, 0);
        var cabin =
            Block(1.6f, 1.2f, 6, 0.25f).Paint(Timber).Outlined(Line).At(0, 0.3f, -0.6f)
            + Props.Glare(Gold).Scaled(1.05f).At(0, 0.95f, -3.64f);
        return bag + fins + cabin + Propeller(0.9f).At(0, 2.75f, -5.05f);
    }

    public static Joint GuardSkiff()
    {
        // The second coat covers the upper side band, whose faces centre near y = 1.1. The limit
        // of 1.39 leaves a top face at 1.4 in timber.
        var hull = Lathe(6, (0.6f, 0.3f), (1.15f, 0.8f), (1.25f, 1.4f))
            .Scaled(1, 1, 1.9f)
            .Paint(Timber)
            .Paint(Danger, face => face.Center.Y is > 0.9f and < 1.39f)
            .Outlined(Line);
        var balloon = Egg(1.2f, 0.7f, 2)
            .Paint(face => Math.Abs(face.Center.X) < 0.45f ? Cream : Danger)
            .Outlined(Line)
            .At(0, 3.6f, 0);
        // One rope becomes two by mirroring and four by the half turn, one for each corner.
        var ropes = Rod(new(1, 1.4f, 0.9f), new(0.9f, 3.3f, 0.7f), 0.035f, 3).Mirrored().AroundY(2).Paint(Rope);
        // Borrows the melee enemy's rig, so changes to that model show here too. Its feet are set
        // 0.4 below the hull's rim.
        var crew = Enemies.Melee.Rig.Flattened.Scaled(0.75f).At(0, 1, -0.7f);
        return hull + balloon + ropes + crew + Propeller(0.6f).At(0, 0.9f, -2.15f);
    }

    /// <summary>A bad-tempered iron cart with a plough.</summary>
    public static Joint Rammer()
    {
        var body = Block(2.1f, 1.6f, 2.1f, 0.2f).Paint(Danger).Shaded(0.3f).Outlined(Line).At(0, 0.35f, 0.1f);
        // Each wheel is one drum 2.4 long across a body 2.1 wide, so it shows by 0.15 on both
        // sides. Its centre height equals its radius, which rests it on y = 0.
        var wheels = Wheel(0.42f, 2.4f, 8).Turned(0, 90, 0).Row(2, 0, 0, 1.2f).Paint(Iron).At(0, 0.42f, 0.1f);
        var key = (
            Torus(0.17f, 0.06f, 6).Turned(90, 0, 0).At(0.2f, 0.3f, 0).Mirrored() + Cylinder(0.06f, 0.3f, 5)
        ).Paint(Brass);
        // The key spins before it is moved, so it turns on its own stem, which sinks 0.05 into the
        // body's top at 1.95.
        return body
            + wheels
            + Plough(2.3f).At(0, 0, -0.85f)
            + Props.Glare(Gold).Scaled(1.45f).At(0, 1.35f, -0.98f)
            + key.Spinning(Vector3.UnitY, 1.2f).At(0, 1.9f, 0.2f);
    }

    /// <summary>A toothed blade that reaches toward -z.</summary>
    public static Shape Plough(float width) =>
        Extrude(width, (0, 0.08f), (0, 0.8f), (0.2f, 0.8f), (0.55f, 0.08f)).Turned(0, 90, 0).Paint(Iron).Outlined(Line)
        + Props.Stripes(width - 0.1f, 0.66f, Gold, Ink).Glowing(0.4f).Turned(26, 0, 0).At(0, 0.45f, -0.41f);

    /// <summary>
    /// Modelled upright and laid along x by the last turn, with its centre, not its underside, on
    /// the origin. Each ring holds four spikes 90 degrees apart, and the 45 degree step per ring
    /// sets them midway between those of the next. Their open bases at 0.6 are hidden inside the
    /// drum's radius of 0.68.
    /// </summary>
    public static Shape SpikedDrum() =>
        (
            Lathe(8, (0.75f, -2.45f), (0.75f, -2.1f), (0.68f, -2.1f), (0.68f, 2.1f), (0.75f, 2.1f), (0.75f, 2.45f))
                .Paint(face => Math.Abs(face.Center.Y) > 2 ? Brass : Danger)
                .Outlined(Line)
            + Shape
                .Many(5, i =>
                    Cone(0.2f, 0.42f, 4)
                        .Bottomless()
                        .Turned(90, 0, 0)
                        .At(0, (i - 2) * 0.82f, 0.6f)
                        .AroundY(4)
                        .Turned(0, i * 45, 0)
                )
                .Paint(Cream)
        ).Turned(0, 0, 90);

    /// <summary>
    /// The limits fall between the flange steps at 0.35 and 4.65 and the shaft's middle at 2.5, so
    /// just the shaft is copper.
    /// </summary>
    public static Shape Standpipe() =>
        Lathe(10, (1, 0), (1, 0.35f), (0.8f, 0.35f), (0.8f, 4.65f), (1, 4.65f), (1, 5))
            .Paint(face => face.Center.Y is > 0.4f and < 4.6f ? Copper : Brass)
            .Outlined(Line) + Valve(0.55f).At(0, 2, -0.9f);

    /// <summary>
    /// The dark bars lie just above the glowing disc, so that it shows between them like a grate.
    /// </summary>
    public static Shape Vent() =>
        Lathe(10, (0.8f, 0), (0.72f, 0.7f), (1, 1.2f), (1, 1.5f))
            .Paint(face => face.Center.Y > 1.2f ? Brass : Copper)
            .Outlined(Line)
        + Cylinder(0.78f, 0.03f, 10).Paint(Lava).Glowing().At(0, 1.5f, 0)
        + Box(0.12f, 0.1f, 1.5f).Row(3, 0.42f, 0, 0).Paint(Ink).At(0, 1.55f, 0);

    /// <summary>A hand wheel that faces -z.</summary>
    public static Shape Valve(float radius) =>
        (Torus(1, 0.18f, 8).Turned(90, 0, 0) + Box(0.2f, 2, 0.2f) + Box(2, 0.2f, 0.2f)).Scaled(radius).Paint(Cream);

    /// <summary>
    /// Spins about its hub at the origin, so callers place it with At afterwards. The blades are
    /// flat and need both sides drawn to be seen from behind.
    /// </summary>
    static Joint Propeller(float radius) =>
        (Cutout((0, 0), (-0.25f, 0.8f), (0, 1), (0.2f, 0.8f)).TwoSided().AroundZ(3) + Ball(0.2f, 5))
            .Scaled(radius)
            .Paint(Brass)
            .Spinning(Vector3.UnitZ, 0.45f);
}
