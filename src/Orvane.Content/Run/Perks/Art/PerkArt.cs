using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>What the villains' perks look like on the track. Looks only; +z is ahead, and the player sees the -z side.</summary>
public static partial class PerkArt
{
    static readonly Color Paper = Color.Hex(0xE4D8FA);
    static readonly Color PaperFold = Color.Hex(0xB9A5E6);

    /// <summary>A bubble of mirror facets, 1.15 m in radius, round a runner who stands on the origin.</summary>
    public static Model Shield { get; } = new("Shield", MirrorShell);

    /// <summary>A see-through dome of fire with a radius of 1.</summary>
    public static Model KegBlast { get; } = new("Keg blast", FireDome) { Material = Material.Transparent };

    /// <summary>A splinter of plank, 0.7 m long and centred.</summary>
    public static Model Debris { get; } =
        new("Debris", () =>
            Extrude(0.09f, (-0.1f, -0.35f), (-0.1f, 0.2f), (0, 0.12f), (0.1f, 0.35f), (0.1f, -0.25f)).Inked(Timber)
        );

    /// <summary>Kravvik in flight, 3.4 m across, with his claws at the origin.</summary>
    public static Model Vulture { get; } = new("Vulture", VultureRig.Sculpt);

    /// <summary>The hook bites at the origin, and its chain rises 12 m.</summary>
    public static Model HookAndChain { get; } = new("Hook and chain", () => Hook() + HookChain());

    /// <summary>One step of a ramp: 2.2 m wide, from 0 to 1 in y and in z.</summary>
    public static Model RampStep { get; } = new("Ramp step", Step);

    /// <summary>Vorgath cut out of folded paper, 1.7 m tall. It runs by itself.</summary>
    public static Model PaperClone { get; } = new("Paper clone", RunningCutout);

    /// <summary>A clock's ring, 1.2 m across, that marks danger ahead.</summary>
    public static Model Warning { get; } = new("Warning", ClockRing);

    /// <summary>A ring 0.8 m in radius, to hold a charm that can be picked up.</summary>
    public static Model PickupRing { get; } = new("Pickup ring", CharmRing);

    /// <summary>
    /// A stage arch over three lanes, open up to <see cref="ChoiceGateOpening"/> in the middle. Its cards are
    /// <see cref="ChoiceGateCards"/>.
    /// </summary>
    public static Model ChoiceGate { get; } = new("Choice gate", StageArch);

    /// <summary>The height of the arch's opening, where its lintel and the three cards begin.</summary>
    public const float ChoiceGateOpening = 9;

    /// <summary>The top of the lintel's peak.</summary>
    public const float ChoiceGateTop = 11.2f;

    /// <summary>The lintel's half width, and how far its pillars stand from the middle.</summary>
    public const float ChoiceGateHalfWidth = 5.1f;

    public const float ChoiceGatePillarX = 4.5f;

    /// <summary>The arch's curtains hang from this height up to the lintel.</summary>
    public const float ChoiceGateCurtainBottom = 4;

    const float CurtainHeight = 5.2f;
    const float CurtainOuterX = 4.3f;

    /// <summary>How far the curtain reaches toward the middle at a height: further the higher up, where it is gathered.</summary>
    public static float ChoiceGateCurtainInnerX(float y) => CurtainX(0, (y - ChoiceGateCurtainBottom) / CurtainHeight);

    static float CurtainX(float u, float v) => CurtainOuterX - (1 - u) * (0.35f + v * v * v * 1.9f);

    static Joint MirrorShell()
    {
        var facets = Ball(1.15f, 12)
            .Paint(face =>
                Color
                    .Lerp(Ice, Color.White, Dice.At(face.Normal) > 0.4f ? 1 : 0)
                    .WithAlpha(0.13f + 0.08f * Dice.At(face.Normal))
            );
        var rim = Band(0.9f, 1.16f, 24).Recoloured(corner => Ice.WithAlpha(corner.Position.Length() > 1 ? 0.75f : 0));
        var frill = Cutout((-0.13f, 1.19f), (0, 1.33f), (0.13f, 1.19f)).AroundZ(16) + Band(1.14f, 1.2f, 24);
        var glints = Star(4, 0.24f, 0.22f).At(0.62f, 0.6f, -0.7f) + Star(4, 0.12f, 0.22f).At(0.82f, 0.3f, -0.7f);
        // The rim leans back to meet the run's camera square on.
        var bezel = (
            rim + frill.Paint(Gold) + Swirl(1.05f, 2.2f, 0.07f, 36).Paint(Ice.WithAlpha(0.3f)) + glints
        ).Turned(30, 0, 0);
        return facets.AsVeil().Moving(new Loop(5) { Turn = new(0, 360, 0) }).At(0, 0.9f, 0)
            + bezel.AsVeil().Moving(new Loop(2.4f) { Sway = new(0, 0, 7) }).At(0, 0.9f, 0);
    }

    static Joint FireDome() =>
        Dome(0.55f, 9).Bottomless().Roughened(0.05f).Paint(Cream.WithAlpha(0.85f), Gold.WithAlpha(0.6f))
        + Shape.Many(14, i =>
            Cone(0.11f, 0.6f, 4)
                .Bottomless()
                .Paint(Gold.WithAlpha(0.9f), Ember)
                .At(0, 0.45f, 0)
                .Turned(Dice.Between(15, 80, i), i * 137, 0)
        )
        + Dome(0.9f, 12).Bottomless().Roughened(0.05f).Paint(Ember.WithAlpha(0.45f), Danger.WithAlpha(0.12f))
        + Band(0.8f, 1, 20)
            .Recoloured(corner => Gold.WithAlpha(corner.Position.Length() > 0.9f ? 0.9f : 0))
            .Turned(90, 0, 0)
            .At(0, 0.03f, 0);

    static Shape Hook()
    {
        var bend = CurvedTube(
            6,
            (0.3f, 1.05f, 0, 0.07f),
            (0.34f, 0.2f, 0, 0.085f),
            (0.2f, -0.1f, 0, 0.09f),
            (-0.2f, -0.1f, 0, 0.085f),
            (-0.33f, 0.3f, 0, 0.06f)
        );
        var barb = Extrude(0.1f, (-0.4f, 0.22f), (-0.36f, 0.62f), (-0.1f, 0.24f), (-0.26f, 0.28f));
        var eyelet = Torus(0.14f, 0.055f, 8).Turned(90, 0, 0).At(0.3f, 1.16f, 0);
        var bobber = Ball(0.3f, 9).Scaled(0.8f, 1.5f, 0.8f).Paint(Ember, Gold).Glowing(0.35f).Outlined(Line);
        return (bend + barb + eyelet).Inked(HeroSteel).At(-0.3f, 0, 0) + bobber.At(0, 2.3f, 0);
    }

    static Shape HookChain()
    {
        var link = Torus(0.11f, 0.04f, 6, 3).Turned(90, 0, 0).Scaled(1, 1.9f, 1);
        return Shape
            .Many(30, i =>
                link.Paint(i % 2 == 0 ? HeroSteel : Steel).Turned(0, i % 2 * 90 - 30, 0).At(0, 1.44f + i * 0.36f, 0)
            )
            .Glowing(0.25f);
    }

    static Joint Step() =>
        Shape.Many(5, i =>
            Block(0.4f, 0.96f, 0.96f).Paint(Timber.Shaded(i % 2 == 0 ? 0.8f : 0.68f)).At((i - 2) * 0.42f, 0, 0.5f)
        )
        + Block(2.16f, 0.94f, 0.9f).Paint(Ink).At(0, 0, 0.5f)
        + Block(2.2f, 0.04f, 0.42f).Paint(Color.Hex(0xF2B468)).Row(2, 0, 0, 0.5f).At(0, 0.96f, 0.48f)
        + Block(0.14f, 1.01f, 1).Paint(Gold).Glowing(0.4f).At(1.04f, 0, 0.495f).Mirrored()
        + Props.Chevron().Scaled(0.9f, -0.9f, 1).Paint(Magic).Glowing().Turned(90, 0, 0).At(0, 1.012f, 0.48f);

    static Joint RunningCutout()
    {
        const float stride = 0.4f;
        var arms = Extrude(0.04f, (0.15f, 0.88f), (0.62f, 0.98f), (0.7f, 0.88f), (0.62f, 0.78f), (0.15f, 0.68f))
            .Inked(Paper, 0.6f)
            .Mirrored();
        var leg = CutoutLeg();
        return (
            CutoutBody()
            + arms.At(0, -0.8f, 0).Swaying(new(0, 25, 16), stride).At(0, 0.8f, 0.05f)
            + leg.Swaying(new(60, 0, 0), stride).At(0.17f, 0.44f, 0.05f)
            + leg.Flipped().Swaying(new(60, 0, 0), stride, 0.5f).At(-0.17f, 0.44f, 0.05f)
        ).Moving(new Loop(stride) { Sway = new(0, 12, 4), Bob = new(0, 0.03f, 0) });
    }

    /// <summary>The head and the trunk, with the face, the crown and the tail laid over them.</summary>
    static Shape CutoutBody()
    {
        var head = Folded(
            (0, 0.86f),
            (0.28f, 0.92f),
            (0.41f, 1.1f),
            (0.72f, 1.36f),
            (0.39f, 1.3f),
            (0.47f, 1.58f),
            (0.26f, 1.42f),
            (0, 1.45f)
        );
        var trunk = Folded((0, 0.36f), (0.3f, 0.38f), (0.36f, 0.58f), (0.22f, 0.9f), (0, 0.9f));
        return head
            + trunk
            + CutoutFace().Glowing().At(0, 0, -0.05f)
            + CutoutCrown().Inked(Gold, 0.6f).Turned(0, 0, -9).At(0, 1.37f, -0.06f)
            + CutoutTail().Inked(PaperFold, 0.6f).At(0, 0, -0.08f);
    }

    static Shape CutoutFace() =>
        Props.Glare(Ink).Scaled(0.5f).At(0, 1.22f, 0)
        + Cutout((-0.2f, 1.08f), (0, 1.03f), (0.2f, 1.08f), (0.1f, 0.97f), (-0.1f, 0.97f)).Paint(Ink)
        + Disc(0.05f, 6).Paint(Color.Hex(0xF7727E)).At(0.28f, 1.1f, 0).Mirrored();

    static Shape CutoutCrown() =>
        Extrude(
            0.05f,
            (-0.26f, 0),
            (-0.34f, 0.32f),
            (-0.14f, 0.17f),
            (0, 0.38f),
            (0.14f, 0.17f),
            (0.34f, 0.32f),
            (0.26f, 0)
        );

    static Shape CutoutTail() =>
        Extrude(
            0.03f,
            (0, 0.5f),
            (0.45f, 0.4f),
            (0.62f, 0.6f),
            (0.52f, 0.62f),
            (0.72f, 0.82f),
            (0.76f, 0.56f),
            (0.68f, 0.58f),
            (0.48f, 0.32f),
            (0, 0.42f)
        );

    static Shape CutoutLeg() =>
        Extrude(0.04f, (-0.1f, 0.05f), (0.1f, 0.05f), (0.08f, -0.3f), (0.22f, -0.34f), (0.2f, -0.44f), (-0.08f, -0.44f))
            .Inked(Paper, 0.6f);

    /// <summary>Half an outline and its reflection, in the two tones of a creased sheet.</summary>
    static Shape Folded(params (float X, float Y)[] half) =>
        Extrude(0.05f, half).Inked(PaperFold, 0.6f) + Extrude(0.05f, half).Flipped().Inked(Paper, 0.6f);

    static Joint ClockRing()
    {
        var dial =
            Band(0.4f, 0.64f).Paint(Ink)
            + Band(0.45f, 0.59f).Paint(Ember).At(0, 0, -0.02f)
            + Panel(0.05f, 0.14f).Paint(Cream).At(0, 0.52f, -0.04f).AroundZ(12)
            + Disc(0.41f, 16).Paint(Danger)
            + (
                Cutout((-0.09f, 0.3f), (0.09f, 0.3f), (0.05f, -0.08f), (-0.05f, -0.08f))
                + Disc(0.075f, 6).At(0, -0.22f, 0)
            )
                .Paint(Cream)
                .At(0, 0, -0.03f);
        var hand = Cutout((-0.12f, 0.76f), (0.12f, 0.76f), (0, 0.5f)).Paint(Gold).At(0, 0, -0.06f);
        return dial.Glowing() + hand.Glowing().Spinning(Vector3.UnitZ, -1);
    }

    static Joint CharmRing() =>
        (
            Torus(0.76f, 0.06f, 16).Turned(90, 0, 0).Inked(Magic, 0.9f)
            + Star(4, 0.2f, 0.35f).Paint(Cream).Glowing().OnBothFaces(0.2f).At(0, 0.76f, 0).AroundZ(4)
        ).Spinning(Vector3.UnitZ, -4) + Props.Halo(1.3f, Magic.WithAlpha(0.6f)).At(0, 0, 0.3f).AsLight();

    static Joint StageArch()
    {
        var enamel = Magic.Shaded(0.7f);
        var pillar =
            Lathe(8, (0.62f, 0), (0.62f, 0.7f), (0.42f, 0.95f), (0.36f, 8.6f), (0.6f, 9))
                .Paint(face => face.Center.Y is > 0.7f and < 0.95f or > 8.6f ? Brass : enamel)
                .Glowing(0.4f)
                .Outlined(0.04f)
            + Ball(0.13f, 5).Paint(Lamplight).Glowing().Row(8, 0, 0.95f, 0).At(0, 4.9f, -0.45f)
            + Crystal(0.35f, 1.2f).Paint(Magic).Glowing(0.8f).At(0, 10.1f, 0);
        var curtain = Sheet(6, 4, (u, v) =>
                new(CurtainX(u, v), ChoiceGateCurtainBottom + v * CurtainHeight, 0.15f * float.CosPi(u * 6))
            )
            .Paint(Danger.Shaded(0.7f), Danger)
            .Glowing(0.3f)
            .TwoSided();
        var lintel =
            Extrude(
                    0.7f,
                    (-ChoiceGateHalfWidth, ChoiceGateOpening),
                    (-ChoiceGateHalfWidth, 10.1f),
                    (-2.4f, 10.3f),
                    (0, ChoiceGateTop),
                    (2.4f, 10.3f),
                    (ChoiceGateHalfWidth, 10.1f),
                    (ChoiceGateHalfWidth, ChoiceGateOpening)
                )
                .Paint(enamel)
                .Glowing(0.4f)
                .Outlined(0.05f) + Box(10.3f, 0.22f, 0.8f).Paint(Brass).At(0, 9.12f, 0);
        return (pillar.At(ChoiceGatePillarX, 0, 0) + curtain).Mirrored() + lintel;
    }

    /// <summary>The three cards fanned over the arch's lintel, from the left; the middle one stands out.</summary>
    public static Model[] ChoiceGateCards { get; } =
    [.. Enumerable.Range(0, 3).Select(i => new Model($"Choice gate card {i + 1}", () => GateCard(i)))];

    static Joint GateCard(int i) =>
        (
            Box(1.15f, 1.6f, 0.08f).Inked(Cream, 0.6f)
            + Panel(0.95f, 1.4f).Paint(i == 1 ? Ember : Danger).Glowing(0.8f).At(0, 0, -0.06f)
            + Star(4, 0.45f).Glowing().At(0, 0, -0.09f)
        )
            .At(0, 2.4f, i == 1 ? -0.65f : -0.5f)
            .Turned(0, 0, (i - 1) * 24)
            .At(0, 7.9f, 0);
}
