/*
 * Builds the penguin's model from simple shapes and returns it as one moving joint. Body, Face and
 * Hat are fixed parts whose offsets share one space, with the feet near y = 0 and the front
 * towards negative z, so moving one part means checking its neighbours. Staff is modelled round
 * its own shoulder instead, and Sculpt gives it a sway of its own before joining it to the rest.
 * The loop then moves everything, so the staff's swing adds to the body's rocking.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The penguin frost mage, who rocks on his heels and stirs the air with his staff.</summary>
static class PibbitRig
{
    static readonly Color Feathers = Color.Hex(0x3A4A78);

    /// <summary>
    /// The staff sways before it is placed, so it pivots on its own origin, the shoulder; placed
    /// first, it would swing round the model's origin. Both motions are given 1.3, so change them
    /// together to keep them in step.
    /// </summary>
    public static Joint Sculpt() =>
        (Body() + Face() + Hat() + Staff().Swaying(new(10, 0, 9), 1.3f).At(0.55f, 1.2f, 0)).Moving(
            new Loop(1.3f, 0.25f) { Sway = new(0, 6, 4) }
        );

    /// <summary>
    /// Profile pairs are radius, then height. The belly dome is flattened before it is turned to
    /// the front, so the 0.45 thins its depth: 0.48 × 0.45 is about 0.22, which from z = -0.6
    /// reaches -0.82, and the snowflake at -0.83 sits just in front. Only one wing is here, since
    /// the other holds the staff and has to move with it. The closing Mirrored binds to the foot
    /// alone.
    /// </summary>
    static Shape Body() =>
        Lathe(10, (0.42f, 0.08f), (0.7f, 0.4f), (0.72f, 0.85f), (0.58f, 1.35f), (0.6f, 1.75f), (0.45f, 2.15f))
            .Inked(Feathers)
        + Dome(0.48f, 10).Scaled(1, 0.45f, 1).Turned(-90, 0, 0).Glowing(0.6f).At(0, 0.72f, -0.6f)
        + Snowflake(0.22f).Paint(HeroBlue).Glowing().At(0, 0.7f, -0.83f)
        + Torus(0.56f, 0.14f, 10).Inked(HeroBlue).At(0, 1.3f, 0)
        + (Box(0.24f, 0.55f, 0.07f).Inked(HeroBlue) + Box(0.25f, 0.08f, 0.09f).Paint(Cream).At(0, -0.14f, 0))
            .Turned(12, -20, 8)
            .At(0.38f, 1, -0.74f)
        + Tube(4, (-0.55f, 1.05f, 0, 0.14f), (-0.95f, 1.2f, -0.1f, 0.17f), (-1.15f, 1.6f, -0.15f, 0)).Inked(Feathers)
        + Egg(0.24f, 0.09f, 0.34f, 6).Inked(Ember).At(0.32f, 0.07f, -0.38f).Mirrored();

    static Shape Face()
    {
        // One half of the face, kept at positive x so that mirroring supplies the other half.
        var side =
            Egg(0.29f, 0.32f, 0.2f).Paint(Color.White).Glowing(0.6f).At(0.2f, 1.72f, -0.43f)
            + Eye(0.115f, Color.White, Feathers, 0.42f, Color.Hex(0xA8C4E8)).At(0.21f, 1.8f, -0.63f)
            + Disc(0.07f, 6).Paint(Blush).Glowing(0.7f).Turned(0, -25, 0).At(0.35f, 1.59f, -0.6f)
            + Extrude(0.05f, (0, 0), (0.04f, 0.08f), (0.62f, 0.16f), (0.42f, 0.04f), (0.56f, -0.03f))
                .Inked(Gold, 0.6f)
                .At(0.1f, 1.92f, -0.63f);
        // The beak lies on the middle plane, so it joins after the mirroring and is not doubled.
        return side.Mirrored() + Tube(4, (0, 1.62f, -0.56f, 0.15f), (0, 1.54f, -0.92f, 0)).Inked(Ember, 0.5f);
    }

    /// <summary>
    /// Modelled with the brim at y = 0, tilted there, and only then lifted onto the head; tilting
    /// after the lift would swing it away from the head. At 2.08 the brim sits a little below the
    /// body's top at 2.15, which leaves no gap.
    /// </summary>
    static Shape Hat() =>
        (
            Lathe(10, (0.82f, 0), (0.82f, 0.06f), (0.5f, 0.16f)).Inked(HeroSteel, 0.5f)
            + Tube(
                    8,
                    (0, 0.1f, 0, 0.52f),
                    (0, 0.5f, 0, 0.35f),
                    (-0.12f, 0.85f, 0, 0.2f),
                    (-0.42f, 0.95f, 0, 0.11f),
                    (-0.6f, 0.72f, 0, 0.03f)
                )
                .Inked(HeroBlue)
            + Ball(0.11f, 6).Inked(Cream, 0.6f).At(-0.62f, 0.64f, 0)
            + Snowflake(0.16f).Glowing().Turned(23, 0, 0).At(0, 0.38f, -0.41f)
        )
            .Turned(12, 0, 0)
            .At(0, 2.08f, 0.03f);

    /// <summary>
    /// Arm and staff are one shape with the shoulder at the origin, so a single sway carries both.
    /// The shaft's offset takes it past the hand near (0.62, 0, -0.3). With the 1.2 that Sculpt
    /// adds, its foot stands at 1.2 - 1.05 = 0.15 above the ground.
    /// </summary>
    static Shape Staff() =>
        Tube(4, (0, -0.1f, 0, 0.15f), (0.32f, -0.12f, -0.15f, 0.16f), (0.62f, 0, -0.3f, 0.05f)).Inked(Feathers)
        + (
            Cylinder(0.045f, 2.1f, 5).Inked(Ice)
            + Lathe(6, (0.05f, 2.02f), (0.2f, 2.2f)).Inked(Gold)
            + Lathe(4, (0, 2.1f), (0.28f, 2.5f), (0, 2.95f))
                .Turned(0, 45, 0)
                .Paint(Ice, Color.White)
                .Glowing(0.75f)
                .Outlined(Line)
        ).At(0.58f, -1.05f, -0.3f);
}
