namespace Orvane.Engine.Rendering;

/// <summary>A treatment of the whole scene, beneath the interface.</summary>
public readonly record struct Grading()
{
    public static Grading None => new();

    public Color Tint { get; init; } = Color.White;

    /// <summary>0 is grey, 1 unchanged.</summary>
    public float Saturation { get; init; } = 1;

    /// <summary>The colour that closes in from the edges; its alpha is its strength.</summary>
    public Color Vignette { get; init; }

    public static Grading Lerp(Grading from, Grading to, float t)
    {
        // A vignette of no strength has no colour worth blending with.
        var start = from.Vignette.A > 0 ? from.Vignette : to.Vignette.WithAlpha(0);
        return new Grading
        {
            Tint = Color.Lerp(from.Tint, to.Tint, t),
            Saturation = Maths.Lerp(from.Saturation, to.Saturation, t),
            Vignette = Color.Lerp(start, to.Vignette, t),
        };
    }
}
