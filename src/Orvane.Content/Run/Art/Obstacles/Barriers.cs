using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Obstacles that stand still and belong to no one biome.</summary>
static class Barriers
{
    public const float JumpHeight = 1.1f;
    public const float SlideGap = 1.15f;

    /// <summary>Every obstacle has an ink line, and no scenery has.</summary>
    public const float Line = 0.04f;

    /// <summary>A row of shields on a trestle.</summary>
    public static Shape ShieldWall(float width)
    {
        var count = (int)MathF.Round(width / 0.78f);
        var shield =
            Extrude(0.14f, (-0.37f, 0.46f), (0, 0.58f), (0.37f, 0.46f), (0.36f, -0.25f), (0, -0.56f), (-0.36f, -0.25f))
                .Paint(Danger)
                .Glowing(0.25f)
                .Outlined(Line)
            + Props.Chevron().Scaled(0.7f, -0.8f, 1).Paint(Cream).Glowing(0.6f).At(0, 0.06f, -0.09f);
        var trestle = Extrude(width - 0.1f, (-0.3f, 0), (0, 0.8f), (0.2f, 0.8f), (0.7f, 0))
            .Turned(0, -90, 0)
            .Paint(Rust)
            .Outlined(Line);
        return trestle + shield.Turned(16, 0, 0).Row(count, width / count, 0, 0).At(0, JumpHeight / 2, -0.32f);
    }

    public static Shape Keg(float radius, float height) =>
        Props.Barrel(radius, height, Danger, Brass).Outlined(Line)
        + Cylinder(radius * 0.66f, 0.02f).Paint(Rust).At(0, height, 0)
        + Props.Emblem().Scaled(radius * 0.6f).Paint(Cream).Glowing(0.5f).At(0, height / 2, -radius * 0.94f);

    public static Shape GreatKeg() => Keg(1.15f, 2.9f);

    public static Shape CrateStack() =>
        Props.Crate(2.2f, 1.6f, 1.9f, Timber, Line)
        + Props.Crate(1.8f, 1.35f, 1.6f, Danger, Line).Turned(0, 12, 0).At(0.08f, 1.6f, 0);

    public static Shape IceBlock(int seed) =>
        Block(2.3f, 3.8f, 2.3f, 0.35f)
            .Roughened(0.12f, seed)
            .Paint(HeroBlue, Color.White)
            .Mottled(0.14f)
            .Glowing(0.45f)
            .Outlined(Line) + Props.Crystals(1.2f, Ice, seed).At(0.55f, 0, -1.1f).Mirrored();

    public static Shape Teeth() =>
        Egg(1.2f, 0.36f, 0.7f).Paint(Danger).At(0, 0.1f, 0).Outlined(Line)
        + Shape.Many(4, i =>
            Lathe(5, (0.27f, 0.2f), (0.24f, 0.6f), (0, i % 3 == 0 ? 1.15f : 0.95f))
                .Paint(Cream)
                .Outlined(Line)
                .At((i - 1.5f) * 0.54f, 0, -0.1f)
        );

    public static Joint BoneHurdle() =>
        Tube(5, (1.1f, 0, 0, 0.22f), (1.15f, 1.1f, 0, 0.14f), (1.05f, 1.9f, 0, 0.05f))
            .Paint(Danger)
            .Outlined(Line)
            .Mirrored()
        + (Rod(new(-1, 0, 0), new(1, 0, 0), 0.19f, 6) + Ball(0.22f, 6).Row(2, 0, 0.26f, 0).At(1, 0, 0).Mirrored())
            .Paint(Cream)
            .Outlined(Line)
            .At(0, SlideGap + 0.32f, -0.1f)
        + GapLight(2.4f);

    /// <summary>Something to duck under, which a jump clears as well.</summary>
    public static Joint Hurdle(float width) =>
        Gateposts(width)
        + Box(width, 0.55f, 0.22f).Paint(Ember).Outlined(Line).At(0, SlideGap + 0.3f, 0)
        + Props.Stripes(width - 0.1f, 0.45f, Gold, Ink).Glowing(0.5f).At(0, SlideGap + 0.3f, -0.14f);

    /// <summary>
    /// Posts that stand well above a head, so that a bar between them hangs with only light beneath it. Legs no
    /// taller than the bar would make it read as a fence to jump.
    /// </summary>
    public static Joint Gateposts(float width) => Posts(width, 3.1f);

    /// <summary>A frame over all three lanes, with chains down to a beam. Its top clears the camera.</summary>
    /// <summary>Its crossbar stays below the height of a flight, which passes over it.</summary>
    public static Joint Gallows()
    {
        var bar = Track.Headroom - 0.2f;
        return (
                Block(0.35f, Track.Headroom, 0.35f).At(4.3f, 0, 0).Mirrored() + Box(9.4f, 0.4f, 0.4f).At(0, bar, 0)
            ).Paint(OldTimber)
            + Props.Chain(bar - 1.55f).At(3.3f, bar, 0).Mirrored()
            + GapLight(7.5f);
    }

    public static Joint Posts(float width, float height) =>
        (
            Block(0.2f, height, 0.26f).Paint(Rust).Outlined(Line)
            + Ball(0.19f, 5).Paint(Gold).Glowing(0.6f).At(0, height, 0)
        )
            .At(width / 2 - 0.1f, 0, 0)
            .Mirrored() + GapLight(width);

    /// <summary>A heavy curtain with a gold fringe, hung too low.</summary>
    public static Joint Drape()
    {
        var cloth = Sheet(8, 1, (u, v) =>
            new((u - 0.5f) * 2.1f, float.Lerp(SlideGap + 0.25f, 3.75f, v), float.CosPi(u * 8) * 0.08f)
        );
        var fringe = Cutout((-0.18f, 0.42f), (0.18f, 0.42f), (0.18f, 0.2f), (0, 0), (-0.18f, 0.2f)).Row(6, 0.35f, 0, 0);
        return Posts(2.4f, 4)
            + cloth.TwoSided().Paint(Danger).Glowing(0.2f)
            + Wheel(0.13f, 2.4f, 6).Turned(0, 90, 0).Paint(Brass).Outlined(Line).At(0, 3.75f, 0)
            + fringe.TwoSided().Paint(Gold).Glowing(0.7f).At(0, SlideGap, -0.11f)
            + SlideArrow().At(0, 2.65f, -0.12f);
    }

    /// <summary>A glowing arrow pointing down, on whatever is to be slid under, facing the runner.</summary>
    public static Shape SlideArrow()
    {
        var arrow = Cutout((-0.2f, 0.7f), (0.2f, 0.7f), (0.2f, 0), (0.58f, 0), (0, -0.68f), (-0.58f, 0), (-0.2f, 0));
        return arrow.Scaled(1.18f).Paint(Ink) + arrow.Paint(Cream).Glowing(0.8f).At(0, 0, -0.02f);
    }

    public static Shape Portcullis(float width, float bottom, float top)
    {
        var bars = (int)(width / 0.5f);
        var bar = Lathe(4, (0, bottom), (0.2f, bottom + 0.4f), (0.12f, bottom + 0.45f), (0.12f, top));
        var grid =
            bar.Row(bars, width / bars, 0, 0)
            + Box(width, 0.24f, 0.26f).Row(2, 0, (top - bottom) * 0.62f, 0).At(0, (top + bottom) / 2 + 0.3f, 0);
        return grid.Paint(Ember).Outlined(Line)
            + (
                Wheel(0.62f, 0.12f, 8).Paint(Danger).Outlined(Line)
                + Props.Chevron().Scaled(0.85f).Paint(Cream).Glowing(0.8f).At(0, -0.03f, -0.09f)
            ).At(0, (top + bottom) / 2 + 0.3f, -0.2f);
    }

    /// <summary>The pool of light on the floor that says "under here".</summary>
    static Joint GapLight(float width)
    {
        var pool = Sheet(3, 2, (u, v) =>
                new((u is 0 or 1 ? u - 0.5f : (u - 0.5f) * 2.2f) * width, 0.075f, v * 4.4f - 2.2f)
            )
            .Recoloured(corner =>
                Color
                    .Hex(0xFFB020)
                    .WithAlpha(corner.Position.Z == 0 && Math.Abs(corner.Position.X) < width * 0.45f ? 0.65f : 0)
            );
        return new Joint("Light", Vector3.Zero, pool) { Material = Material.Additive };
    }
}
