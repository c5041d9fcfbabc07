using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;

namespace Orvane.Content.Lair.Packs;

/// <summary>
/// The foil card packs that the player tears open, one cut for each size, their faces printed from the wrapper of the
/// size. A small pack is slim and plain, a medium one fuller with brass fins crimped down its sides, and a large one bigger
/// still, finned in gold and crowned with Vorgath's crest on the strip that tears away.
/// </summary>
public static class PackModels
{
    /// <summary>The rows of a wrapper's face, and below them the plain white foot that trim is printed from.</summary>
    const float FaceRows = 640;
    const float FootRows = 32;

    /// <summary>Rows at the face's lower edge left unprinted, so that no corner of it blends into the foot.</summary>
    const float Margin = 2;
    const int Pleats = 24;
    const float Line = 0.0035f;
    const float Seal = 0.0018f;

    static readonly Cut Plain = new(0.16f, 0.2f, Bulge: 0.013f);
    static readonly Cut Small = new(0.136f, 0.17f, Bulge: 0.006f);
    static readonly Cut Medium = new(0.16f, 0.2f, Bulge: 0.018f, Fins: Paints.Brass);
    static readonly Cut Large = new(0.19f, 0.2375f, Bulge: 0.024f, Fins: Paints.Gold, Crested: true);

    static readonly Dictionary<CardPackTypes, Material> Wrappers = new()
    {
        [CardPackTypes.Small] = Wrapped(CardPackTypes.Small),
        [CardPackTypes.Medium] = Wrapped(CardPackTypes.Medium),
        [CardPackTypes.Large] = Wrapped(CardPackTypes.Large),
    };

    static readonly Dictionary<CardPackTypes, Model> Sized = new()
    {
        [CardPackTypes.Small] = new("Small card pack", () => Sculpt(Small))
        {
            Material = Material(CardPackTypes.Small),
        },
        [CardPackTypes.Medium] = new("Medium card pack", () => Sculpt(Medium))
        {
            Material = Material(CardPackTypes.Medium),
        },
        [CardPackTypes.Large] = new("Large card pack", () => Sculpt(Large))
        {
            Material = Material(CardPackTypes.Large),
        },
    };

    /// <summary>
    /// A pack 16 cm wide and 20 cm tall with no trim of its own, for a stage that dresses one pack in the wrapper of
    /// whatever size it is given; <see cref="Of"/> has the cut of each size. Every pack stands upright and centred, its
    /// face toward -z. Its joint "Body" holds the pillow of foil and the crimp at its foot; "Top", a child of the body,
    /// is the crimped strip above the tear line, pivoted on that line so that it can be torn away.
    /// </summary>
    public static Model Pack { get; } =
        new("Card pack", () => Sculpt(Plain)) { Material = Material(CardPackTypes.Small) };

    /// <summary>The pack cut for a size, jointed as <see cref="Pack"/> is; a pack of no size is a small one.</summary>
    public static Model Of(CardPackTypes size) => Sized.GetValueOrDefault(size, Sized[CardPackTypes.Small]);

    /// <summary>The wrapper of a size, shared by every pack of that size; a pack of no size wears the small one.</summary>
    public static Material Material(CardPackTypes size) =>
        Wrappers.GetValueOrDefault(size, Wrappers[CardPackTypes.Small]);

    /// <summary>The pack of a size in its own cut, wearing the wrapper of that size.</summary>
    public static SceneObject Build(CardPackTypes size)
    {
        var pack = Of(size).Build();
        foreach (var renderer in pack.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material = Material(size);
        return pack;
    }

    static Material Wrapped(CardPackTypes size) =>
        Engine.Rendering.Material.Lit with
        {
            Texture = Pictures.Get(PackPictures.Wrapper(size)).Texture,
        };

    /// <param name="Fins">The paint of the crimped fins down the sides, if the cut has them.</param>
    /// <param name="Crested">Whether Vorgath's crown stands on the top strip.</param>
    sealed record Cut(float Width, float Height, float Bulge, Color? Fins = null, bool Crested = false)
    {
        /// <summary>Where the crimped top meets the body, and the top tears off: a tenth of the face down.</summary>
        public float TearLine => Height * 0.4f;

        /// <summary>Where the crimp at the foot begins, as the wrapper draws it.</summary>
        public float BottomSeal => -Height * 0.425f;

        public float FinWidth => Width * 0.07f;
    }

    static Joint Sculpt(Cut cut)
    {
        var (w, h) = (cut.Width, cut.Height);
        // The face takes the wrapper's upper rows; the back reads the right way round from behind, as a printed
        // wrapper does.
        var foot = h / 2 - h * (FaceRows + FootRows) / (FaceRows - Margin);
        var print = (Shape shape) =>
            shape.Without(face => face.Normal.Z > 0).Printed(new Vector2(-w / 2, h / 2), new Vector2(w / 2, foot))
            + shape.Without(face => face.Normal.Z <= 0).Printed(new Vector2(w / 2, h / 2), new Vector2(-w / 2, foot));
        var body =
            print(Pillow(cut)).Outlined(Line)
            + print(Crimp(cut, cut.BottomSeal, -h / 2 + 0.004f)).Outlined(Line)
            + Fins(cut);
        var top = print(Crimp(cut, cut.TearLine, h / 2 - 0.004f)).Outlined(Line) + Crest(cut);
        // A crest counts as part of the pack's height, so that the whole of it stands centred.
        var lift = -top.Bounds.Max.Y / 2 + h / 4;
        return new Joint("Body", Vector3.Zero, body, new Joint("Top", new Vector3(0, cut.TearLine, 0), top)).At(
            0,
            lift,
            0
        );
    }

    /// <summary>Trim in its own paint: it takes the wrapper's plain white foot, whatever part of the pack it is on.</summary>
    static Shape Trim(Shape shape, Color paint) =>
        shape.Paint(paint).Printed(new Vector2(-1000, 1000), new Vector2(1000, 999));

    /// <summary>The foil between the seals, puffed out on both faces and thinning to the edges.</summary>
    static Shape Pillow(Cut cut)
    {
        const int columns = 10;
        const int rows = 12;
        var (low, high) = (cut.BottomSeal, cut.TearLine);
        var rings = Enumerable
            .Range(0, rows + 1)
            .Select(row => Maths.Lerp(low, high, (float)row / rows))
            .Select(y =>
                Ring(cut.Width, columns, y, x => Seal + cut.Bulge * Puff(x / (cut.Width / 2)) * Puff(Across(y)))
            )
            .ToArray();
        return Loft(rings);

        float Across(float y) => (y - (low + high) / 2) / ((high - low) / 2);
    }

    /// <summary>1 in the middle, falling away to 0 at ±1 with a soft shoulder.</summary>
    static float Puff(float t) => MathF.Sqrt(Math.Max(0, 1 - MathF.Pow(MathF.Abs(t), 4)));

    /// <summary>A flat strip of pleated foil from the seal at the pillow out to an edge cut in teeth.</summary>
    static Shape Crimp(Cut cut, float seal, float edge)
    {
        var inner = Ring(cut.Width, Pleats, seal, Pleat);
        var outer = Ring(cut.Width, Pleats, edge, Pleat, teeth: 0.004f * MathF.Sign(edge - seal));
        return edge > seal ? Loft(inner, outer) : Loft(outer, inner);

        float Pleat(float x) => Seal + 0.0012f * ((int)MathF.Round((x / cut.Width + 0.5f) * Pleats) % 2);
    }

    /// <summary>A crimped seal down each side of the pillow, its outer edge cut in teeth.</summary>
    static Shape Fins(Cut cut)
    {
        if (cut.Fins is not { } paint)
            return Shape.Empty;
        const int teeth = 9;
        var (low, high) = (cut.BottomSeal, cut.TearLine);
        var (inner, outer) = (cut.Width / 2 - 0.003f, cut.Width / 2 + cut.FinWidth);
        var bite = cut.FinWidth * 0.35f;
        (float, float)[] outline =
        [
            (inner, low),
            .. Enumerable
                .Range(0, teeth * 2 + 1)
                .Select(i => (i % 2 == 1 ? outer - bite : outer, Maths.Lerp(low, high, i / (teeth * 2f)))),
            (inner, high),
        ];
        var fin = Trim(Extrude(Seal * 2.4f, outline), paint).Outlined(Line);
        return fin + fin.Flipped();
    }

    /// <summary>
    /// Vorgath's crown, two sizes too large, standing on the top strip between his stubby horns, with an ember gem.
    /// </summary>
    static Shape Crest(Cut cut)
    {
        if (!cut.Crested)
            return Shape.Empty;
        var (w, h) = (cut.Width, cut.Height);
        var (baseY, span) = (h / 2 - 0.012f, w * 0.3f);
        var (band, spike) = (0.022f, 0.05f);
        (float, float)[] crown =
        [
            (-span, baseY),
            (-span, baseY + band + spike * 0.7f),
            (-span * 0.5f, baseY + band),
            (0, baseY + band + spike),
            (span * 0.5f, baseY + band),
            (span, baseY + band + spike * 0.7f),
            (span, baseY),
        ];
        var gold = Trim(Extrude(0.012f, crown), Paints.Gold).Outlined(Line);
        var rim = Trim(Box(span * 2.15f, 0.012f, 0.016f, bevel: 0.002f), Paints.Brass).At(0, baseY + 0.006f, 0);
        var gem = Trim(Disc(0.013f, 8), Paints.Ember).Glowing(0.5f).At(0, baseY + band * 0.6f, -0.0085f);
        gem += gem.Scaled(1, 1, -1);
        var tips =
            Trim(Ball(0.0065f, 6), Paints.Danger).At(-span, baseY + band + spike * 0.7f, 0).Mirrored()
            + Trim(Ball(0.0075f, 6), Paints.Danger).At(0, baseY + band + spike, 0);
        var horn = Trim(
                CurvedTube(
                    5,
                    (span * 0.9f, baseY, 0, 0.011f),
                    (span * 1.35f, baseY + 0.02f, 0, 0.007f),
                    (span * 1.5f, baseY + 0.045f, 0, 0.0015f)
                ),
                Paints.Bone
            )
            .Outlined(Line);
        return gold + rim + gem + tips + horn + horn.Flipped();
    }

    /// <summary>
    /// The outline of a level slice through the pack, front from right to left and back from left to right, so that it
    /// runs clockwise seen from above.
    /// </summary>
    static Vector3[] Ring(float width, int columns, float y, Func<float, float> halfThickness, float teeth = 0)
    {
        var xs = Enumerable.Range(0, columns + 1).Select(i => width / 2 - width * i / columns).ToArray();
        var rise = (int i) => i % 2 == 1 ? teeth : 0;
        return
        [
            .. xs.Select((x, i) => new Vector3(x, y + rise(i), -halfThickness(x))),
            .. xs.Reverse().Select((x, i) => new Vector3(x, y + rise(columns - i), halfThickness(x))),
        ];
    }
}
