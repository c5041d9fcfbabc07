/*
 * Sculpts a trackside figure that faces -z and idles by itself. Body, head and shako are built at
 * their final heights, while ears and sword arm are modelled about their roots, set swaying and
 * then moved into place. The whole sum gets one bob, so the swaying parts ride along with the
 * bounce.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The hare cavalry captain, who bounces on his toes and brandishes his sabre.</summary>
static class KessrinRig
{
    static readonly Color Fur = Color.Hex(0xE0BC8C);

    /// <summary>
    /// The periods fit together: the ears flap once in a bounce of 0.6, a little out of step, and
    /// the sabre takes 1.2, or two bounces.
    /// </summary>
    public static Joint Sculpt() =>
        (
            Body()
            + Head()
            + Shako()
            + Ears().Swaying(new(12, 0, 3), 0.6f, 0.2f).At(0, 2.2f, 0.1f)
            + SwordArm().Swaying(new(10, 0, 18), 1.2f).At(0.45f, 1.35f, 0)
        ).Moving(new Loop(0.6f) { Bob = new(0, 0.05f, 0) });

    static Shape Body()
    {
        // The boot is turned by 20 degrees while it stands at the origin, which points the toe
        // outwards. After the move, the same turn would swing the whole boot about the body's
        // middle.
        var leg =
            Tube(6, (0.16f, 0.74f, 0, 0.17f), (0.25f, 0.42f, 0, 0.13f)).Inked(Cream)
            + (Lathe(6, (0.11f, 0.05f), (0.17f, 0.48f)) + Egg(0.15f, 0.1f, 0.36f, 6).At(0, 0.08f, -0.2f))
                .Inked(Iron)
                .Turned(0, -20, 0)
                .At(0.25f, 0, 0);
        var epaulette =
            Egg(0.22f, 0.09f, 0.2f, 6).Inked(Gold, 0.5f) + Lathe(6, (0.22f, -0.14f), (0.19f, 0)).Paint(Brass);
        // One bar with a knob at both ends. Its three copies step forwards by 0.015 for each 0.15
        // of height, because the chest widens upwards and a straight column of braid would sink
        // into it.
        var braid = Panel(0.36f, 0.04f) + Disc(0.045f, 6).At(0.18f, 0, 0).Mirrored();
        return Lathe(8, (0.42f, 0.68f), (0.35f, 0.85f), (0.42f, 1.35f), (0.2f, 1.5f)).Scaled(1, 1, 0.8f).Inked(HeroCoat)
            + braid.Paint(Gold).Glowing(0.7f).Row(3, 0, 0.15f, -0.015f).At(0, 1.12f, -0.31f)
            + Cylinder(0.24f, 0.14f).Paint(Danger).At(0, 1.44f, 0)
            + (leg + epaulette.At(0.46f, 1.44f, 0)).Mirrored()
            + Tube(5, (-0.45f, 1.33f, 0, 0.12f), (-0.75f, 1.05f, 0, 0.11f), (-0.48f, 0.88f, -0.1f, 0.1f))
                .Inked(HeroCoat)
            + (Ball(0.13f, 6).At(-0.42f, 0.86f, -0.14f) + Ball(0.18f, 6).At(0, 0.75f, 0.42f)).Inked(Cream);
    }

    /// <summary>
    /// The visible eye is flipped over to -x. The patch and its strap stay at +x, at a depth of
    /// -0.385, a little in front of the eye's -0.37. The whole head is raised last, so the numbers
    /// inside are relative to its centre.
    /// </summary>
    static Shape Head() =>
        (
            (Egg(0.44f, 0.4f, 0.38f, 10) + Tube(4, (0.3f, -0.1f, 0, 0.18f), (0.6f, -0.18f, 0, 0)).Mirrored()).Inked(Fur)
            + Egg(0.15f, 0.1f, 0.1f, 6).Paint(Cream).Glowing(0.5f).At(0.11f, -0.11f, -0.35f).Mirrored()
            + Egg(0.065f, 0.05f, 0.05f, 5).Paint(Blush).At(0, -0.04f, -0.44f)
            + Laugh(0.17f).At(0, -0.18f, -0.38f)
            + Panel(0.06f, 0.11f).Glowing().At(0.036f, -0.23f, -0.42f).Mirrored()
            + Whiskers(0.22f).At(0, -0.11f, -0.42f)
            + Eye(0.1f, Color.White, Color.Hex(0x4FA36A), 0.2f, Fur, 18).At(0.18f, 0.1f, -0.37f).Flipped()
            + (Disc(0.13f) + Panel(0.5f, 0.035f).Turned(0, 0, -24).At(-0.03f, 0.06f, 0))
                .Paint(Ink)
                .At(0.18f, 0.1f, -0.385f)
        ).At(0, 1.88f, 0);

    /// <summary>
    /// The hat starts at 2.16, below the crown of the head at 1.88 + 0.4 = 2.28, so no gap shows.
    /// The lowest ring, centred at 0.05, takes the coat's colour.
    /// </summary>
    static Shape Shako() =>
        (
            Lathe(8, (0.3f, 0), (0.31f, 0.1f), (0.35f, 0.45f))
                .Paint(face => face.Center.Y < 0.1f ? HeroCoat : HeroSteel)
                .Glowing(0.35f)
                .Outlined(Line)
            + Egg(0.3f, 0.035f, 0.2f, 6).Paint(Ink).At(0, 0.02f, -0.26f)
            + Star(5, 0.12f).Paint(Gold).Glowing(0.8f).At(0, 0.27f, -0.335f)
            + Lathe(5, (0.03f, 0.42f), (0.1f, 0.6f), (0, 0.85f)).Inked(HeroBlue).At(0, 0, -0.24f)
        ).At(0, 2.16f, -0.04f);

    static Shape Ears()
    {
        // Modelled on the right and flipped to the left at the end, so that it pairs with the
        // flopped ear. Both start at the same root and nearly agree up to y = 0.5, which lets one
        // mirrored lining fit the two.
        var upright = Tube(
            6,
            (0.25f, -0.1f, 0, 0.09f),
            (0.48f, 0.5f, 0, 0.19f),
            (0.58f, 0.85f, 0, 0.13f),
            (0.6f, 1.08f, 0, 0)
        );
        var flopped = Tube(
            6,
            (0.25f, -0.1f, 0, 0.09f),
            (0.46f, 0.5f, 0, 0.18f),
            (0.62f, 0.78f, 0, 0.14f),
            (0.9f, 0.7f, 0, 0.13f),
            (1.08f, 0.45f, 0, 0)
        );
        var inside = Egg(0.085f, 0.28f, 0.04f, 6).Paint(Blush).Glowing(0.5f).Turned(0, 0, -20).At(0.45f, 0.44f, -0.08f);
        // The tubes are halved in depth to make flat ears, and the lining is added afterwards so
        // that it keeps its place in front of them.
        return (upright.Flipped() + flopped).Scaled(1, 1, 0.5f).Inked(Fur) + inside.Mirrored();
    }

    static Shape SwordArm()
    {
        // The outline climbs one edge to the tip at (-0.12, 1.35) and returns down the other.
        // Points must keep that order, or the edges cross.
        var blade = Extrude(
                0.04f,
                (-0.05f, 0),
                (0.03f, 0.5f),
                (0.02f, 0.95f),
                (-0.12f, 1.35f),
                (0.14f, 1),
                (0.17f, 0.5f),
                (0.07f, 0)
            )
            .Inked(HeroSteel, 0.7f);
        // Glove, guard and blade are tilted together about the glove and then moved to the end of
        // the sleeve, so the hilt stays in the hand at any tilt.
        return Tube(5, (0, 0, 0, 0.12f), (0.35f, -0.18f, -0.05f, 0.11f), (0.6f, 0.05f, -0.25f, 0.11f)).Inked(HeroCoat)
            + (
                Ball(0.14f, 6).Inked(Cream)
                + Egg(0.22f, 0.045f, 0.12f, 6).Inked(Gold).At(0, 0.15f, 0)
                + blade.At(0, 0.16f, 0)
            )
                .Turned(0, 0, -20)
                .At(0.65f, 0.12f, -0.3f);
    }
}
