/*
 * Builds the vulture from primitive shapes as a tree of moving joints. Sculpt adds a still body to
 * a swaying head and two wings, and Feather supplies the plumes for both tail and wings. Wingbeat
 * is the timing they share, so changing it alters head and wings together. Moving parts are shaped
 * round their own pivot and only then placed with At.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Kravvik the courier, who carries the runner in his claws.</summary>
static class VultureRig
{
    /// <summary>
    /// Both halves of a wing use it as it stands and the head takes four times as much, 2.2, so
    /// their ratio survives a change here.
    /// </summary>
    const float Wingbeat = 0.55f;

    static readonly Color Plumage = Color.Hex(0xC3AED6);
    static readonly Color Pinion = Color.Hex(0x44305E);
    static readonly Color Uniform = Color.Hex(0x3F6FC8);
    static readonly Color Skin = Color.Hex(0xF0A0A0);

    public static Joint Sculpt() =>
        Body() + Head().Swaying(new(6, 22, 0), Wingbeat * 4).At(0, 1.25f, 0.45f) + Wing(side: 1) + Wing(side: -1);

    static Shape Body()
    {
        // Modelled on the +x side only, as Mirrored adds the other leg below. One toe is repeated
        // three times about the y axis while still at the origin, then moved to the end of the
        // shin.
        var leg =
            Tube(5, (0.18f, 1, 0, 0.14f), (0.2f, 0.65f, -0.14f, 0.07f)).Inked(Plumage)
            + Tube(4, (0.2f, 0.68f, -0.14f, 0.045f), (0.24f, 0.15f, -0.05f, 0.04f)).Inked(Gold)
            + Tube(4, (0, 0, 0, 0.04f), (0, -0.03f, 0.13f, 0.035f), (0, -0.17f, 0.14f, 0))
                .AroundY(3)
                .Paint(Gold)
                .At(0.24f, 0.16f, -0.05f);
        var tail = Shape
            .Many(5, i =>
                Feather(0.55f, i % 2 == 0 ? Pinion : Plumage).Turned(0, (i - 2) * 17, 0).At(0, i % 2 * 0.03f, 0)
            )
            .Turned(18, 0, 0);
        var satchel =
            Box(0.16f, 0.3f, 0.38f).Inked(Timber)
            + Box(0.04f, 0.2f, 0.24f).Paint(Cream).Turned(14, 0, 0).At(0, 0.17f, 0);
        return Egg(0.37f, 0.33f, 0.56f).Inked(Uniform).At(0, 1.15f, 0)
            + Torus(0.37f, 0.04f).Paint(Timber).Turned(90, 20, 0).Scaled(1, 0.9f, 1).At(0, 1.15f, 0)
            + satchel.At(0.4f, 0.85f, -0.12f)
            + Ball(0.14f, 5).At(0, 0.2f, 0).AroundZ(7).Inked(Cream, 0.5f).Turned(-40, 0, 0).At(0, 1.32f, 0.42f)
            + tail.At(0, 1.18f, -0.38f)
            + leg.Mirrored();
    }

    /// <summary>
    /// The colour test on the hat reads heights from its own base because Paint comes before At:
    /// the faces between 0 and 0.06 centre near 0.03 and take Danger, those above take Uniform.
    /// </summary>
    static Shape Head() =>
        (
            CurvedTube(6, (0, 0, 0, 0.11f), (0, 0.35f, 0.08f, 0.09f), (0, 0.42f, 0.34f, 0.1f))
            + Egg(0.2f, 0.19f, 0.23f).At(0, 0.5f, 0.42f)
        ).Inked(Skin)
        + Tube(6, (0, 0.5f, 0.55f, 0.13f), (0, 0.5f, 0.78f, 0.11f), (0, 0.42f, 0.89f, 0.07f), (0, 0.27f, 0.88f, 0))
            .Inked(Gold)
        + Eye(0.06f, Color.White, Pinion, 0.45f, Plumage).Forward().Turned(0, 62, 0).At(0.18f, 0.53f, 0.51f).Mirrored()
        + Lathe(8, (0.18f, 0), (0.185f, 0.06f), (0.22f, 0.2f))
            .Paint(face => face.Center.Y < 0.06f ? Danger : Uniform)
            .Glowing(0.25f)
            .Outlined(Line)
            .At(0, 0.63f, 0.4f)
        + Egg(0.16f, 0.025f, 0.15f, 6).Paint(Ink).At(0, 0.65f, 0.58f)
        + (Box(0.3f, 0.19f, 0.02f).Inked(Cream, 0.6f) + Wheel(0.04f, 0.04f, 6).Paint(Danger))
            .Turned(0, 0, -15)
            .At(0.18f, 0.33f, 0.72f);

    /// <summary>The outer half lags behind the inner, which makes the beat supple.</summary>
    static Joint Wing(int side)
    {
        var inner =
            Tube(5, (0, 0, 0, 0.14f), (0.4f, 0.03f, 0.14f, 0.12f), (0.72f, 0, 0.12f, 0.09f)).Inked(Cream, 0.5f)
            + Shape.Many(4, i =>
                Feather(0.66f, i % 2 == 0 ? Plumage : Plumage.Shaded(0.75f))
                    .Turned(-12, -i * 4, 0)
                    .At(0.1f + i * 0.18f, i % 2 * 0.03f, 0.1f)
            );
        var outer = Shape.Many(5, i =>
            Feather(0.68f + i * 0.04f, i % 2 == 0 ? Plumage : Cream)
                .Turned(-8, -20 - i * 19, 0)
                .At(i * 0.02f, i % 2 * 0.03f, 0)
        );
        // Sway and offset take the sign of side along with the flipped feathers, so the wings
        // mirror each other: side -1 sways by -24 at x -0.7. Swaying comes before At, so the tip
        // hinges where the inner tube ends.
        var tip = outer.Scaled(side, 1, 1).Swaying(new(0, 0, side * 24), Wingbeat, -0.18f).At(side * 0.7f, 0, 0.12f);
        // The tip is added before Moving, so it rides on the shoulder's sway of 26 and adds its
        // own 24.
        return (inner.Scaled(side, 1, 1) + tip)
            .Moving(new Loop(Wingbeat) { Sway = new(0, 0, side * 26) })
            .At(side * 0.26f, 1.3f, 0.1f);
    }

    /// <summary>Lies flat, and trails from the origin toward -z.</summary>
    static Shape Feather(float length, Color color) =>
        Extrude(0.04f, (-0.07f, 0), (0.07f, 0), (0.12f, -length * 0.75f), (0, -length), (-0.12f, -length * 0.75f))
            .Inked(color, 0.45f)
            .Turned(90, 0, 0);
}
