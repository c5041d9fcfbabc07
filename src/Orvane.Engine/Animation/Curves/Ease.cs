namespace Orvane.Engine.Animation;

/// <summary>Shapes of progress: each maps 0 to 0 and 1 to 1.</summary>
public static class Ease
{
    const float Overshoot = 1.7f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InOutCubic(float t) => t < 0.5f ? InCubic(2 * t) / 2 : 1 - InCubic(2 - 2 * t) / 2;

    public static float InOut(float t) => Maths.SmoothStep(t);

    /// <summary>Winds up before it goes.</summary>
    public static float InBack(float t) => t * t * (t + Overshoot * (t - 1));

    /// <summary>Springs past the end and settles.</summary>
    public static float OutBack(float t) => 1 - InBack(1 - t);
}
