using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Barriers;
using static Orvane.Content.Run.Icefield;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>
/// What stands in the way on the glacier is the fortress's red and gold, so that it stands out from the snow; the
/// ice on it is only a crust.
/// </summary>
sealed partial class FrostldArt
{
    static readonly Color Crimson = Color.Hex(0xC8323F);
    static readonly Color Pine = Color.Hex(0xD98A3E);

    protected override Func<Joint>[] LowObstacles =>
        [() => Beam(2.3f, 0.5f).At(0, 0.5f, 0), () => RacingSledge(), () => Spikes()];

    protected override Func<Joint>[] TallObstacles => [() => Snowman(), () => FireCrystal(), () => SentryBox()];

    protected override Func<Joint>[] Curtains => [() => IcicleCurtain(0), () => IcicleCurtain(1), () => FrozenBanner()];

    /// <summary>A red log with a crust of snow on top and icicles beneath.</summary>
    protected override Shape Beam(float length, float radius) =>
        Wheel(radius, length, 8)
            .Turned(0, 90, 0)
            .Paint(Crimson)
            .Mottled(0.1f)
            .Paint(Color.Hex(0xFFD592), face => Math.Abs(face.Normal.X) > 0.9f)
            .Outlined(Line)
        + Block(length * 0.92f, 0.1f, radius * 1.1f, 0.04f).Paint(Snow).At(0, radius - 0.06f, 0)
        + Icicles(length * 0.8f, (int)(length * 2.5f), 0.3f, (int)length).At(0, -radius * 0.6f, -radius * 0.75f)
        + Wheel(radius * 1.08f, 0.16f, 8)
            .Turned(0, 90, 0)
            .Row((int)(length / 2.2f) + 1, length > 3 ? 2 : 1.5f, 0, 0)
            .Paint(Gold)
            .Outlined(Line);

    /// <summary>A flagpole of the fortress, wrapped in ice, its banner frozen stiff.</summary>
    protected override Shape Pillar(float height)
    {
        var pole = Lathe(
                7,
                (0.7f, 0),
                (0.55f, 0.5f),
                (0.5f, height - 0.6f),
                (0.62f, height - 0.7f),
                (0.3f, height - 0.4f)
            )
            .Paint(Crimson)
            .Shaded(0.3f)
            .Outlined(Line);
        var crust = Lathe(6, (0.85f, 0), (0.72f, 0.9f), (0.56f, 1.8f))
            .Roughened(0.06f)
            .Paint(GlacierBlue, Frost)
            .Glowing(0.3f)
            .Outlined(Line);
        var banner = Cutout((0, 0), (1.1f, 0.1f), (1.05f, -1.6f), (0.55f, -1.25f), (0, -1.6f))
            .TwoSided()
            .Paint(Gold.Shaded(0.8f), Gold)
            .Glowing(0.3f);
        return pole
            + crust
            + banner.At(0.5f, height - 0.9f, -0.1f)
            + Icicles(0.9f, 4, 0.5f, 3).At(1.05f, height - 2.5f, -0.1f)
            + Ball(0.3f, 6).Paint(Gold).Glowing(0.5f).Outlined(Line).At(0, height - 0.3f, 0)
            + Disc(1.05f, 12).Turned(90, 0, 0).Paint(Ink).At(0, 0.03f, 0);
    }

    /// <summary>A snowball that has gathered the fortress's timber on its way down.</summary>
    protected override Shape Roller() =>
        Ball(0.96f)
            .Roughened(0.06f)
            .Paint(face =>
                Dice.At(face.Normal) switch
                {
                    > 0.72f => Crimson,
                    > 0.6f => Pine,
                    _ => Color.Hex(0xDCE6F4),
                }
            )
            .Outlined(0.025f);

    /// <summary>An iron weight, red with warning and crusted with ice.</summary>
    protected override Shape Deadweight() =>
        Lathe(6, (0.6f, 0), (1.05f, 0.3f), (1.1f, 2.6f), (0.8f, 3.2f), (0.3f, 3.4f))
            .Scaled(1, 1, 0.85f)
            .Paint(face => (int)(face.Center.Y / 0.6f) % 2 == 0 ? Crimson : Gold)
            .Shaded(0.3f)
            .Outlined(Line)
        + Drift(1.6f, 0.5f, 1.4f, 2).At(0, 3.3f, 0)
        + Icicles(1.8f, 6, 0.6f, 5).At(0, 3.15f, -0.95f)
        + Lathe(4, (0.14f, 3.3f), (0.12f, 4), (0.3f, 4)).Paint(Iron).Outlined(Line);

    /// <summary>A heavy timber sledge, red and gold, loaded with stolen ice.</summary>
    protected override Shape Wagon(bool leads, int seed)
    {
        var runners = CurvedTube(
                5,
                (0, 0.12f, 4.8f, 0.16f),
                (0, 0.12f, -3.6f, 0.16f),
                (0, 0.6f, -4.6f, 0.14f),
                (0, 1.3f, -4.7f, 0.12f)
            )
            .Paint(Gold)
            .Outlined(Line)
            .At(1, 0, 0)
            .Mirrored();
        var struts = Block(0.2f, 0.7f, 0.2f).Row(4, 0, 0, 2.8f).At(1, 0.2f, 0).Mirrored().Paint(Rust);
        var bed = Block(2.4f, 0.4f, 9.6f).Paint(Crimson).Shaded(0.3f).Outlined(Line).At(0, 0.85f, 0);
        var load = Shape.Many(3, i =>
            Block(2.1f, 2.5f, 2.8f, 0.2f)
                .Roughened(0.08f, seed + i)
                .Paint(GlacierBlue, Color.White)
                .Glowing(0.35f)
                .At(0, 1.25f, (i - 1) * 3.1f)
        );
        var deck = Shape.Many(9, i =>
            Block(Dice.Between(2.2f, 2.36f, seed + 1, i), 0.16f, 1.06f)
                .Bottomless()
                .Paint(Color.Hex(0xD9A27A).Shaded(i % 2 == 0 ? Dice.Between(0.94f, 1, seed, i) : 0.84f))
                .At(0, 3.84f, (i - 4) * 1.1f)
        );
        var rails = Block(0.18f, 3.2f, 0.18f).Row(4, 0, 0, 3.1f).At(1.12f, 0.7f, 0).Mirrored().Paint(Rust);
        var prow =
            Machines.Plough(2.4f).At(0, 0, -4.6f)
            + Props.Emblem().Scaled(1.2f).Paint(Gold).Glowing(0.5f).At(0, 2.5f, -4.92f);
        return runners + struts + bed + load + deck + rails + (leads ? prow : Shape.Empty);
    }

    /// <summary>A racing sledge, tipped up and left across the lane.</summary>
    static Shape RacingSledge()
    {
        var runner = Tube(5, (-1.1f, 0, -0.1f, 0.08f), (0.85f, 0, -0.1f, 0.08f), (1.1f, 0, -0.45f, 0.07f));
        var seat = Box(2.1f, 0.7f, 0.16f).Paint(Crimson).Outlined(Line).At(0, 0.55f, -0.2f);
        return (runner.At(0, 0.1f, 0) + runner.At(0, 0.98f, 0)).Paint(Gold).Outlined(Line)
            + seat
            + Block(0.14f, 0.95f, 0.14f).Row(3, 0.95f, 0, 0).Paint(Rust).Outlined(Line).At(0, 0.08f, -0.1f)
            + Props.Stripes(2, 0.3f, Gold, Crimson).Glowing(0.3f).At(0, 0.8f, -0.3f)
            + Drift(2.2f, 0.3f, 0.9f, 4).At(0, 0, 0.35f);
    }

    /// <summary>A row of ice stakes driven into a red timber, pointing at whoever comes.</summary>
    static Shape Spikes() =>
        Box(2.3f, 0.34f, 0.5f).Paint(Crimson).Outlined(Line).At(0, 0.17f, 0)
        + Shape.Many(5, i =>
            Cone(0.17f, 1.05f, 4)
                .Paint(GlacierBlue, Color.White)
                .Glowing(0.35f)
                .Outlined(Line)
                .Turned(-28, 0, (2 - i) * 4)
                .At((i - 2) * 0.45f, 0.12f, 0.05f)
        )
        + Props.Stripes(2.2f, 0.16f, Gold, Ink).Glowing(0.4f).At(0, 0.22f, -0.26f);

    /// <summary>A snowman made in Vorgath's likeness by his own guards, to flatter him: crown, horns and a red cape.</summary>
    static Shape Snowman()
    {
        var body =
            Ball(1.1f, 8).Scaled(1, 0.85f, 1).At(0, 0.95f, 0)
            + Ball(0.85f, 8).At(0, 2.3f, 0)
            + Ball(0.6f, 7).At(0, 3.3f, 0);
        var cape = Cutout((-1.05f, 0.4f), (1.05f, 0.4f), (0.75f, 2.9f), (-0.75f, 2.9f))
            .TwoSided()
            .Paint(Danger.Shaded(0.8f), Danger)
            .At(0, 0, 0.7f);
        return body.Paint(Color.Hex(0xDDE8F6)).Shaded(0.4f).Outlined(Line)
            + cape
            + Torus(0.7f, 0.16f, 10, 4).Paint(Danger).Outlined(Line).At(0, 2.95f, 0)
            + Props.Glare(Ink).Scaled(0.7f).At(0, 3.4f, -0.56f)
            + Cone(0.12f, 0.5f, 4).Paint(Ember).Turned(-90, 0, 0).At(0, 3.22f, -0.56f)
            + Cone(0.14f, 0.45f, 4).Paint(Danger).Outlined(Line).Turned(0, 0, 25).At(0.38f, 3.75f, 0).Mirrored()
            + Lathe(6, (0.45f, 0), (0.5f, 0.22f))
                .Paint(Gold)
                .Glowing(0.3f)
                .Outlined(Line)
                .Turned(0, 0, 12)
                .At(0.05f, 3.78f, 0)
            + Disc(0.1f, 5).Paint(Ink).Row(3, 0, 0.4f, 0).At(0, 2.3f, -0.84f);
    }

    /// <summary>A fire crystal from the fortress's vault, burning through its crust of ice.</summary>
    static Shape FireCrystal() =>
        (
            Crystal(0.82f, 3.9f)
            + Crystal(0.5f, 2.6f).Turned(-5, 0, -10).At(0.55f, 0, -0.4f)
            + Crystal(0.45f, 2.1f).Turned(-10, 0, 12).At(-0.55f, 0, -0.45f)
        )
            .Paint(Danger, Gold)
            .Mottled(0.14f)
            .Glowing(0.6f)
            .Outlined(Line)
        + Rock(2.3f, 0.6f, 2.2f).Paint(GlacierBlue, Frost).Glowing(0.2f).Outlined(Line)
        + Props.Crystals(0.9f, Ice, 3).At(0.8f, 0.3f, -0.7f).Mirrored();

    /// <summary>A guard's box, striped in the fortress's colours, with snow on its roof.</summary>
    static Shape SentryBox() =>
        Block(2.1f, 3.2f, 1.9f, 0.08f)
            .Paint(face => (int)((face.Center.X + 1.05f) / 0.35f) % 2 == 0 ? Crimson : Cream)
            .Outlined(Line)
        + Panel(1.1f, 1.9f).Paint(Ink).At(0, 1.3f, -0.97f)
        + Props.Window(0.5f, 0.6f).At(0, 2.45f, -0.98f)
        + Extrude(2.3f, (-1.25f, 0), (0, 0.65f), (1.25f, 0)).Turned(0, 90, 0).Paint(Gold).Outlined(Line).At(0, 3.2f, 0)
        + Drift(2.2f, 0.2f, 1.8f, 6).Scaled(1, 1, 1).At(0, 3.6f, 0.2f);

    /// <summary>
    /// A red beam between two posts, hung with icicles down to a frozen red rail. The rail's straight, striped edge
    /// is the curtain's lowest point, with only light beneath it, and the arrow above says to slide.
    /// </summary>
    static Joint IcicleCurtain(int seed)
    {
        const float RailHeight = 0.34f;
        var rail = SlideGap + RailHeight / 2;
        return Posts(2.4f, 4)
            + Box(2.4f, 0.34f, 0.34f).Paint(Crimson).Outlined(Line).At(0, 3.8f, 0)
            + Block(2.3f, 0.12f, 0.36f).Paint(Snow).At(0, 3.97f, 0)
            + Shape
                .Many(9, i =>
                    Cone(0.13f, 3.63f - SlideGap - RailHeight - Dice.Between(0, 0.6f, seed, i), 4)
                        .Turned(180, 0, 0)
                        .At((i - 4) * 0.25f, 3.63f, Dice.Between(0.02f, 0.1f, seed + 1, i))
                )
                .Paint(GlacierBlue, Color.White)
                .Glowing(0.55f)
                .Outlined(Line)
            + Box(2.3f, RailHeight, 0.26f).Paint(Crimson).Outlined(Line).At(0, rail, 0)
            + Block(2.2f, 0.06f, 0.28f).Paint(Snow).At(0, rail + RailHeight / 2, 0)
            + Props.Stripes(2.2f, RailHeight - 0.1f, Gold, Ink).Glowing(0.5f).At(0, rail, -0.14f)
            + SlideArrow().Scaled(0.8f).At(0, 2.55f, -0.22f);
    }

    /// <summary>The fortress's banner, frozen stiff and hung too low, with icicles along its hem.</summary>
    static Joint FrozenBanner()
    {
        var cloth = Sheet(6, 1, (u, v) =>
            new((u - 0.5f) * 2.1f, float.Lerp(SlideGap + 0.45f, 3.75f, v), float.CosPi(u * 6) * 0.07f)
        );
        return Posts(2.4f, 4)
            + cloth.TwoSided().Paint(Crimson).Glowing(0.2f)
            + Wheel(0.13f, 2.4f, 6).Turned(0, 90, 0).Paint(Gold).Outlined(Line).At(0, 3.75f, 0)
            + Props.Emblem().Scaled(0.9f).Paint(Gold).Glowing(0.5f).At(0, 2.75f, -0.12f)
            + Icicles(2, 8, 0.25f, 9).At(0, SlideGap + 0.45f, -0.08f);
    }
}
