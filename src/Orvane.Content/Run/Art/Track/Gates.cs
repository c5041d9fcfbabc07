/*
 * Builds the tunnel mouths as single composite shapes. Archway makes the wall with the opening,
 * and Portal, Gatehouse and Skull each call it and add their own dressing, so a change to its
 * profile moves the ground under all three. Paired parts are modelled at positive x and mirrored,
 * with trim set towards negative z.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The mouths of the tunnels.</summary>
static class Gates
{
    /// <summary>
    /// The profile is half the wall and is mirrored at x = 0. Each arch stone is raised 5.5, turned
    /// and only then lifted 5.2, which sets the nine on a ring: i = 0 to 8 gives -80 to 80 degrees,
    /// with i = 4 upright at the top.
    /// </summary>
    public static Shape Archway(Color stone) =>
        Extrude(4, (0, 15), (8.75f, 15), (8.75f, -1), (5, -1), (5, 6), (4, 8.4f), (2, 9.8f), (0, 10.3f))
            .Mirrored()
            .Paint(stone)
            .Shaded()
        + Shape.Many(9, i =>
            Box(1.5f, 1.3f, 0.7f)
                .Paint(stone.Shaded(i % 2 == 0 ? 1.35f : 1.15f))
                .At(0, 5.5f, 0)
                .Turned(0, 0, (i - 4) * 20)
                .At(0, 5.2f, -2.1f)
        )
        + Props.Lantern(Lamplight).Scaled(1.6f).At(5.7f, 3, -2.6f).Mirrored();

    /// <summary>
    /// Seven merlons 2.78 apart span 6 * 2.78 + 1.7 = 18.38, which fills the 18.4 lintel.
    /// </summary>
    public static Shape Portal(Color stone) =>
        Archway(stone)
        + (
            Block(18.4f, 0.8f, 4.8f).At(0, 14.4f, 0)
            + Block(1.7f, 1.3f, 1).Row(7, 2.78f, 0, 0).At(0, 15.2f, -1.9f)
            + Block(1.1f, 15.4f, 0.8f).At(8.4f, -1, -2.2f).Mirrored()
        )
            .Paint(stone.Shaded(1.25f))
            .Shaded()
        + Props.Pennant(1.5f, 4.4f).At(6.5f, 13.6f, -2.2f).Mirrored();

    public static Shape Gatehouse(Color stone)
    {
        var turret =
            Lathe(8, (2, -1), (1.7f, 12), (2.2f, 13), (2.2f, 15)).Paint(stone.Shaded(1.15f)).Shaded()
            + Cone(2.7f, 5, 8).Paint(FoundryTown.Slates[0]).At(0, 15, 0)
            + Props.Pennant(1.5f, 4.4f).At(0, 11, -1.9f);
        // The portcullis bars taper to a point at their foot, so hanging them at 7.6 leaves that
        // much headroom.
        return Archway(stone)
            + turret.At(8, 0, -1.6f).Mirrored()
            + Block(1.2f, 1.1f, 0.8f).Row(5, 2.2f, 0, 0).Paint(stone).At(0, 15, -1.6f)
            + (Lathe(4, (0, 0), (0.16f, 0.5f), (0.16f, 3)).Row(7, 1.15f, 0, 0) + Box(8, 0.2f, 0.2f).At(0, 1, 0))
                .Paint(Iron)
                .At(0, 7.6f, -1.4f)
            + Props.Emblem().Scaled(3).Paint(Brass).Glowing(0.4f).At(0, 13.1f, -2.1f);
    }

    /// <summary>Vorgath's own likeness, horns and underbite included, which swallows the road.</summary>
    public static Shape Skull(Color stone)
    {
        var bone = Color.Lerp(Bone, stone, 0.3f);
        var brow =
            Egg(7.2f, 4.3f, 3, 10).Roughened(0.15f).At(0, 11.6f, -1.2f)
            + (Egg(1.7f, 4.6f, 2, 7).At(6.3f, 5.6f, -1.6f) + Egg(2, 1.6f, 2.2f, 7).At(6.4f, 0.8f, -2)).Mirrored();
        var horn = CurvedTube(6, (5, 13.5f, -1.5f, 1.5f), (8.6f, 14.4f, -2, 1.15f), (8.8f, 18.4f, -2, 0));
        var tusk = CurvedTube(6, (5.7f, 1, -3.6f, 0.9f), (5.7f, 3.6f, -4.2f, 0.7f), (5, 5.6f, -4, 0));
        var fangs = Cone(0.62f, 1.7f, 5).Turned(180, 0, 0).Row(6, 1.5f, 0, 0).At(0, 8.7f, -2.9f);
        // Only the paired parts pass through Mirrored; the fangs already straddle the middle.
        return Archway(stone)
            + brow.Paint(bone).Shaded(0.5f)
            + ((horn + tusk).Mirrored() + fangs).Paint(Bone)
            + Props.Glare(Magic).Scaled(8.2f).At(0, 11.7f, -4.3f)
            + Cutout((-0.7f, 0), (0, 1.2f), (0.7f, 0)).Paint(Ink).At(0, 9, -4.2f);
    }
}
