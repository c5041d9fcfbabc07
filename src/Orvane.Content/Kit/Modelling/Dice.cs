namespace Orvane.Content.Kit.Modelling;

/// <summary>Repeatable irregularity for models, which must look the same whatever the game's chance does.</summary>
public static class Dice
{
    /// <summary>From 0 to 1.</summary>
    public static float Of(int seed, int salt = 0)
    {
        var bits = (uint)seed * 0x9E3779B1 + (uint)salt * 0x85EBCA77 + 0x27D4EB2F;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return ((bits ^ bits >> 15) & 0xFFFFFF) / (float)0x1000000;
    }

    public static float Between(float from, float to, int seed, int salt = 0) => float.Lerp(from, to, Of(seed, salt));

    /// <summary>From -1 to 1, and the same for points that coincide.</summary>
    public static float At(Vector3 point, int salt = 0)
    {
        var cell = Vector3.Round(point * 64 + new Vector3(0.137f));
        return Of((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791, salt) * 2 - 1;
    }

    public static T Pick<T>(IReadOnlyList<T> choices, int seed, int salt = 0) =>
        choices[(int)(Of(seed, salt) * choices.Count)];
}
