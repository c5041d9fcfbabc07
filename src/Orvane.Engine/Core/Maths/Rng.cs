namespace Orvane.Engine;

/// <summary>The game's one source of chance. Seeding it makes a run repeatable.</summary>
public static class Rng
{
    static Random _source = new();

    static Rng() => StaticState.OnReset(() => _source = new Random());

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _source.NextSingle();

    public static Vector3 Direction
    {
        get
        {
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1 - y * y);
            return new Vector3(cos * radius, y, sin * radius);
        }
    }

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>Excludes the upper bound; an empty range gives its lower bound.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? _source.Next(min, maxExclusive) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Runs the action on a source of its own, so that a seeded game goes the same way with or without it.</summary>
    public static void Aside(Action action)
    {
        var usual = _source;
        _source = new Random(0);
        try
        {
            action();
        }
        finally
        {
            _source = usual;
        }
    }
}
