namespace Orvane.Engine.Rendering;

public static class Quality
{
    static Quality()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [new("Low", Samples: 1, ParticleShare: 0.5f), new("Medium", 2, 1), new("High", 4, 1)];

    /// <summary>The place of the current level in <see cref="Levels"/>.</summary>
    public static int Index
    {
        get;
        set => field = Math.Clamp(value, 0, Levels.Count - 1);
    }

    /// <summary>A scene's own configuration, used in place of the level's.</summary>
    public static QualityLevel? Override { get; set; }

    public static QualityLevel Current => Override ?? Levels[Index];

    static void Reset() => (Index, Override) = (Levels.Count - 1, null);
}
