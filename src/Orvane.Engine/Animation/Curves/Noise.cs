namespace Orvane.Engine.Animation;

public static class Noise
{
    /// <summary>Gradient noise from 0 to 1, with about one bump per unit. The same point always gives the same value.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (dx, dy) = (x - column, y - row);
        var near = float.Lerp(Slope(column, row, dx, dy), Slope(column + 1, row, dx - 1, dy), Fade(dx));
        var far = float.Lerp(Slope(column, row + 1, dx, dy - 1), Slope(column + 1, row + 1, dx - 1, dy - 1), Fade(dx));
        return Maths.Clamp01(0.5f + float.Lerp(near, far, Fade(dy)) / MathF.Sqrt(2));
    }

    /// <summary>Three unrelated wobbles, each from -1 to 1.</summary>
    public static Vector3 Wobble(float time) =>
        new Vector3(Perlin(time, 0.5f), Perlin(time, 17.5f), Perlin(time, 41.5f)) * 2 - Vector3.One;

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536));
        return cos * dx + sin * dy;
    }
}
