using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Odds and ends left on the road, dull and small beside anything that could hurt. Each stands on the origin.</summary>
public static class Clutter
{
    /// <summary>The edge of a crate, which is a cube.</summary>
    public const float CrateSize = 0.7f;

    public const float BarrelRadius = 0.36f,
        BarrelHeight = 0.9f;

    public static Model Crate { get; } =
        new("Crate", () => Props.Crate(CrateSize, CrateSize, CrateSize, Rope.Shaded(0.8f), outline: 0.03f));

    public static Model Barrel { get; } =
        new("Barrel", () => Props.Barrel(BarrelRadius, BarrelHeight, OldTimber, OldBrass).Outlined(0.03f));
}
