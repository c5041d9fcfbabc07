using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

/// <summary>White cards for particles to colour. All effects with one look share a draw call.</summary>
public static class ParticleLooks
{
    /// <summary>A soft light.</summary>
    public static Material Glow { get; } = Material.Additive with { Texture = Texture.SoftDisc };

    /// <summary>A soft cloud.</summary>
    public static Material Mist { get; } = Material.Transparent with { Texture = Texture.SoftDisc };

    /// <summary>A crisp ball, for cartoon dust and smoke.</summary>
    public static Material Puff { get; } = Cut(static at => 0.95f - at.Length());

    /// <summary>A four-pointed twinkle.</summary>
    public static Material Star { get; } = Cut(static at => 1.05f - Vector2.Sum(Vector2.SquareRoot(Vector2.Abs(at))));

    /// <summary>A shock wave.</summary>
    public static Material Ring { get; } = Cut(static at => 0.09f - Math.Abs(at.Length() - 0.86f));

    /// <summary>A square, for confetti and, stretched, for streaks.</summary>
    public static Material Chip { get; } = Material.Transparent with { Texture = Texture.White };

    /// <param name="depth">How far inside the shape a point of the square from -1 to 1 lies.</param>
    static Material Cut(Func<Vector2, float> depth) =>
        Material.Transparent with
        {
            Texture = Texture.Computed(128, 128, uv =>
                Color.White.WithAlpha(Maths.Clamp01(depth(uv * 2 - Vector2.One) * 30))
            ),
        };
}
