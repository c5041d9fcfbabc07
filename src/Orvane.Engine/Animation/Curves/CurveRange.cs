namespace Orvane.Engine.Animation;

/// <summary>A constant, a curve, or the band between two of either.</summary>
public sealed record CurveRange(Curve Min, Curve Max, float Multiplier = 1)
{
    public static implicit operator CurveRange(float constant) => Curve.Constant(constant);

    public static implicit operator CurveRange(Curve curve) => new(curve, curve);

    /// <param name="blend">Picks a place in the band, from 0 (its lower bound) to 1.</param>
    public float Evaluate(float time, float blend) =>
        Maths.Lerp(Min.Evaluate(time), Max.Evaluate(time), blend) * Multiplier;
}
