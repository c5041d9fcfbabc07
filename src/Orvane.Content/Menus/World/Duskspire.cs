/*
 * Sculpts a leaning clock tower as one tree of joints, in metres, with the clock's side toward -z.
 * Sculpt joins two kinds of part: still masonry, added into a single shape and bent by Crooked,
 * and moving parts, which Pinned sets around it unbent. Both take their sideways shift from Lean,
 * so a cog or hand stays beside the wall it belongs to when the curve changes. The other methods
 * each return one part, with turret, cog, hand and flag built around their own origins for Sculpt
 * to place.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Menus;

/// <summary>The crooked clockwork tower: 30 m from its gate at the origin to its tip, with its clock toward -z.</summary>
static class Duskspire
{
    /// <summary>
    /// Shared by the dial inside the bent masonry and the hands outside it. At x = 0 the tilt adds
    /// nothing, so both centres shift by Lean(17.2), about -0.34, and stay together.
    /// </summary>
    const float ClockHeight = 17.2f;

    static readonly Color Masonry = Color.Hex(0x745C8C);
    static readonly Color Slate = Color.Hex(0x2F7C86);

    /// <summary>
    /// Whatever spins or sways must stay outside Crooked, which would bend it once in its rest pose
    /// and leave it to turn out of true.
    /// </summary>
    public static Joint Sculpt() =>
        Joint.Group(
            Crooked(
                Keep()
                    + ClockRoom()
                    + Roof()
                    + Turret(1.25f, 4.4f).At(-4.7f, 9.4f, -0.6f)
                    + Turret(1, 3.2f).At(4.5f, 15.6f, -1)
                    + Box(3.4f, 0.7f, 0.8f).Paint(Masonry).At(-3.2f, 9.7f, 0)
                    + Pipework()
            ),
            Pinned(Cog(3.1f, 14, 16), 3.9f, 11.4f, 0.3f),
            Pinned(Cog(1.7f, 8, -9.14f), 6.2f, 7.6f, -0.4f),
            Pinned(Cog(2.3f, 11, -11), -3.9f, 19.4f, 0.8f),
            Pinned(Cog(1.25f, 8, 6), -1.3f, 11.7f, -2.9f),
            Pinned(Hand(2, 0.26f).Spinning(-Vector3.UnitZ, 12), 0, ClockHeight, -3.85f),
            Pinned(Hand(1.35f, 0.36f).Turned(0, 0, 60).Spinning(-Vector3.UnitZ, 144), 0, ClockHeight, -3.75f),
            Pinned(Flag().Swaying(new(0, 28, 3), 2.2f), 0, 28.6f, 0)
        );

    /// <summary>The tower leans one way, thinks better of it, and overcorrects.</summary>
    static float Lean(float height) =>
        0.9f * MathF.Sin(height * 0.24f - 0.6f) + Math.Max(0, height - 21) * Math.Max(0, height - 21) * 0.04f;

    /// <summary>
    /// Slides each point sideways by the lean at its height, then raises or lowers it in proportion
    /// to x, so that ledges tip with the tower instead of staying level.
    /// </summary>
    static Shape Crooked(Shape shape) =>
        shape.Warped(point => point with { X = point.X + Lean(point.Y), Y = point.Y + point.X * Tilt(point.Y) });

    /// <summary>
    /// The lean's change over 2 m, reversed and scaled by 0.3, gives about six tenths of a true
    /// right angle to the axis. At height 2.5 it is about -0.13, so a point at x = 4 drops by half
    /// a metre.
    /// </summary>
    static float Tilt(float height) => (Lean(height - 1) - Lean(height + 1)) * 0.3f;

    /// <summary>
    /// Follows the lean but not the tilt: a cog at x = 3.9, y = 11.4 moves to about x = 4.66 and
    /// keeps its height.
    /// </summary>
    static Joint Pinned(Joint part, float x, float y, float z) => part.At(x + Lean(y), y, z);

    /// <summary>
    /// The profile is radius and height pairs from 8 m below the gate up. Two radii at height 7.8
    /// make the flat ledge on which the twelve battlements stand.
    /// </summary>
    static Shape Keep() =>
        Lathe(
                8,
                (5.4f, -8),
                (4.6f, 0),
                (3.8f, 3),
                (3.5f, 6),
                (4.3f, 6.8f),
                (4.3f, 7.8f),
                (3, 7.8f),
                (2.8f, 10.5f),
                (2.6f, 13),
                (3.7f, 14.3f)
            )
            .Paint(face => face.Center.Y is > 6 and < 7.8f ? Masonry.Shaded(1.3f) : Masonry)
            .Shaded(0.5f)
        + Block(1.1f, 0.8f, 0.5f).At(0, 7.8f, 3.8f).AroundY(12).Paint(Masonry.Shaded(1.3f))
        + FoundryTown.Brickwork(2.2f, 5, Masonry, 3).At(0, 8, -2.75f)
        + Shape.Many(3, i => Props.Window(0.8f, 1.6f).At(0, 3.6f, -3.5f).Turned(0, 45 * (i - 1), 0))
        + Props.Window(0.8f, 1.7f).At(0.3f, 9, -2.75f)
        + Props.Window(0.6f, 1.3f).At(0, 11, -2.6f).Turned(0, -45, 0);

    static Shape ClockRoom()
    {
        var dial =
            Wheel(2.75f, 0.6f, 16).Paint(Brass)
            + Disc(2.4f, 16).Paint(Color.Hex(0xFFB65C), Color.Hex(0xFFF0C0)).Glowing().At(0, 0, -0.34f)
            + (Panel(0.14f, 0.4f).At(0, 2.05f, 0).AroundZ(12) + Panel(0.3f, 0.6f).At(0, 1.95f, 0).AroundZ(4))
                .Paint(Ink)
                .At(0, 0, -0.4f);
        return Block(6.6f, 6, 6.2f).Tapered(1.06f).Paint(Masonry.Shaded(1.15f)).Shaded(0.3f).At(0, 14.2f, 0)
            + Block(7.5f, 0.5f, 7).Row(2, 0, 6, 0).Paint(Iron).At(0, 17, 0)
            + Block(0.6f, 6, 0.6f).Paint(Iron).At(3.3f, 14.2f, -3.1f).Mirrored()
            + dial.At(0, ClockHeight, -3.25f);
    }

    /// <summary>
    /// Dividing by 1.45 puts successive rings in successive whole numbers: centres at 21, 22.3 and
    /// 23.75 give 14, 15 and 16, so light and dark bands alternate. New profile heights need that
    /// divisor checked again.
    /// </summary>
    static Shape Roof() =>
        Lathe(8, (5, 20.4f), (3.5f, 21.6f), (2.5f, 23), (1.7f, 24.5f), (1, 26), (0.5f, 27.3f), (0.08f, 28.8f))
            .Paint(face => Slate.Shaded((int)(face.Center.Y / 1.45f) % 2 == 0 ? 1.15f : 0.95f))
        + Props.Window(0.8f, 1.4f).At(0, 21.8f, -3.2f)
        + Extrude(
                2,
                (-0.9f, 1.2f),
                (0, 2.4f),
                (0.9f, 1.2f),
                (0.65f, 1.2f),
                (0.65f, -0.3f),
                (-0.65f, -0.3f),
                (-0.65f, 1.2f)
            )
            .Paint(Iron)
            .At(0, 21.8f, -2.2f)
        + CurvedTube(5, (3.2f, 20.6f, -2.8f, 0.55f), (4.9f, 21, -3, 0.42f), (4.9f, 23, -3, 0)).Mirrored().Paint(Bone);

    /// <summary>
    /// Tapers to a near point 2 m below its floor, so it can hang from a wall. The 0.87 is a
    /// hexagon's centre-to-side ratio, which sets the window on a flat side.
    /// </summary>
    static Shape Turret(float radius, float height) =>
        Lathe(6, (0.1f, -2), (radius, 0), (radius, height)).Paint(Masonry.Shaded(1.2f)).Shaded(0.4f)
        + Lathe(6, (radius * 1.45f, height), (radius * 0.6f, height + radius), (0, height + radius * 3)).Paint(Slate)
        + Props.Window(radius * 0.5f, height * 0.3f).At(0, height * 0.45f, -radius * 0.87f);

    static Shape Pipework() =>
        CurvedTube(6, (4.6f, -2, -2.4f, 0.35f), (4.4f, 4.6f, -2.4f, 0.35f), (2, 5, -2, 0.35f)).Paint(OldBrass)
        + CurvedTube(6, (-3, 2, -2, 0.3f), (-6, 2.4f, -2, 0.3f), (-6, 6, -2, 0.3f), (-6.8f, 6.6f, -2, 0.55f))
            .Paint(OldBrass);

    /// <summary>
    /// Meshing cogs need periods in the ratio of their teeth and opposite signs: 16 for 14 teeth
    /// gives 16 * 8 / 14 = 9.14 for 8.
    /// </summary>
    static Joint Cog(float radius, int teeth, float period) =>
        Gear(radius, 0.55f, teeth).Paint(Brass).Spinning(Vector3.UnitZ, period);

    static Shape Hand(float length, float width) =>
        (
            Cutout(
                (0, -0.4f),
                (-width / 2, 0),
                (-width / 4, length * 0.65f),
                (-width * 0.8f, length * 0.65f),
                (0, length),
                (width * 0.8f, length * 0.65f),
                (width / 4, length * 0.65f),
                (width / 2, 0)
            ) + Disc(0.26f)
        ).Paint(Ink);

    static Shape Flag() =>
        Cylinder(0.07f, 1.8f, 4).Paint(Brass)
        + Cutout((0, 1.8f), (-2.4f, 1.5f), (-1.5f, 1.25f), (-2.2f, 0.8f), (0, 0.7f))
            .TwoSided()
            .Paint(Danger)
            .Glowing(0.5f);
}
