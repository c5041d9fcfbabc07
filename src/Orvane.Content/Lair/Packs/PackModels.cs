using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Data;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;

namespace Orvane.Content.Lair.Packs;

/// <summary>
/// The foil card pack that the player tears open. One model serves every size: its wrapper comes from the material.
/// </summary>
public static class PackModels
{
    const float Width = 0.16f;
    const float Height = 0.2f;

    /// <summary>Where the crimped top meets the body, and the top tears off.</summary>
    const float TearLine = 0.08f;

    /// <summary>Where the crimp at the bottom begins.</summary>
    const float BottomSeal = -0.085f;

    const float Bulge = 0.013f;
    const float Seal = 0.0018f;
    const int Pleats = 24;
    const float Line = 0.0035f;

    static readonly Dictionary<CardPackTypes, Material> Wrappers = new()
    {
        [CardPackTypes.Small] = Wrapped(CardPackTypes.Small),
        [CardPackTypes.Medium] = Wrapped(CardPackTypes.Medium),
        [CardPackTypes.Large] = Wrapped(CardPackTypes.Large),
    };

    /// <summary>
    /// A pack 16 cm wide and 20 cm tall, upright and centred, its face toward -z. Its joint "Body" holds the pillow of
    /// foil and the crimp at its foot; "Top", a child of the body, is the crimped strip above the tear line, pivoted
    /// on that line so that it can be torn away. Dress it in the <see cref="Material"/> of its size, or use
    /// <see cref="Build"/>.
    /// </summary>
    public static Model Pack { get; } = new("Card pack", Sculpt) { Material = Material(CardPackTypes.Small) };

    /// <summary>The wrapper of a size, shared by every pack of that size; a pack of no size wears the small one.</summary>
    public static Material Material(CardPackTypes size) =>
        Wrappers.GetValueOrDefault(size, Wrappers[CardPackTypes.Small]);

    /// <summary>A pack already wearing the wrapper of its size.</summary>
    public static SceneObject Build(CardPackTypes size)
    {
        var pack = Pack.Build();
        foreach (var renderer in pack.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material = Material(size);
        return pack;
    }

    static Material Wrapped(CardPackTypes size) =>
        Engine.Rendering.Material.Lit with
        {
            Texture = Pictures.Get(PackPictures.Wrapper(size)).Texture,
        };

    static Joint Sculpt()
    {
        // The back reads the right way round from behind, as a printed wrapper does.
        var print = (Shape shape) =>
            shape
                .Without(face => face.Normal.Z > 0)
                .Printed(new Vector2(-Width / 2, Height / 2), new Vector2(Width / 2, -Height / 2))
            + shape
                .Without(face => face.Normal.Z <= 0)
                .Printed(new Vector2(Width / 2, Height / 2), new Vector2(-Width / 2, -Height / 2));
        var body = print(Pillow()).Outlined(Line) + print(Crimp(BottomSeal, -Height / 2)).Outlined(Line);
        var top = print(Crimp(TearLine, Height / 2 - 0.004f)).Outlined(Line);
        return new Joint("Body", Vector3.Zero, body, new Joint("Top", new Vector3(0, TearLine, 0), top));
    }

    /// <summary>The foil between the seals, puffed out on both faces and thinning to the edges.</summary>
    static Shape Pillow()
    {
        const int columns = 10;
        const int rows = 12;
        var rings = Enumerable
            .Range(0, rows + 1)
            .Select(row => Maths.Lerp(BottomSeal, TearLine, (float)row / rows))
            .Select(y => Ring(columns, y, x => Seal + Bulge * Puff(x / (Width / 2)) * Puff(Across(y))))
            .ToArray();
        return Loft(rings);

        static float Across(float y) => (y - (BottomSeal + TearLine) / 2) / ((TearLine - BottomSeal) / 2);
    }

    /// <summary>1 in the middle, falling away to 0 at ±1 with a soft shoulder.</summary>
    static float Puff(float t) => MathF.Sqrt(Math.Max(0, 1 - MathF.Pow(MathF.Abs(t), 4)));

    /// <summary>A flat strip of pleated foil from the seal at the pillow out to an edge cut in teeth.</summary>
    static Shape Crimp(float seal, float edge)
    {
        var inner = Ring(Pleats, seal, Pleat);
        var outer = Ring(Pleats, edge, Pleat, teeth: 0.004f * MathF.Sign(edge - seal));
        return edge > seal ? Loft(inner, outer) : Loft(outer, inner);

        static float Pleat(float x) => Seal + 0.0012f * ((int)MathF.Round((x / Width + 0.5f) * Pleats) % 2);
    }

    /// <summary>
    /// The outline of a level slice through the pack, front from right to left and back from left to right, so that it
    /// runs clockwise seen from above.
    /// </summary>
    static Vector3[] Ring(int columns, float y, Func<float, float> halfThickness, float teeth = 0)
    {
        var xs = Enumerable.Range(0, columns + 1).Select(i => Width / 2 - Width * i / columns).ToArray();
        var rise = (int i) => i % 2 == 1 ? teeth : 0;
        return
        [
            .. xs.Select((x, i) => new Vector3(x, y + rise(i), -halfThickness(x))),
            .. xs.Reverse().Select((x, i) => new Vector3(x, y + rise(columns - i), halfThickness(x))),
        ];
    }
}
