using Orvane.Engine.Animation;

namespace Orvane.VFX;

/// <summary>A global shader float that wanders with the distance run.</summary>
public sealed class CurvatureAttribute
{
    public required string Property;

    /// <summary>About how many metres one swing takes.</summary>
    public required float NoiseScale;

    /// <summary>The values at a curve output of 0 and of 1.</summary>
    public required Vector2 MinMaxValue;

    /// <summary>From the noise to a place between the two values.</summary>
    public required Curve Curve;

    internal Vector2 _noiseCoordinate;

    internal float Advance(float distance)
    {
        _noiseCoordinate += new Vector2(distance);
        var noise = Noise.Perlin(_noiseCoordinate.X / NoiseScale, _noiseCoordinate.Y / NoiseScale);
        return Maths.Lerp(MinMaxValue.X, MinMaxValue.Y, Curve.Evaluate(noise));
    }
}
