using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Run;

/// <summary>Deadly ground that a segment lays by the lane.</summary>
public static class Hazards
{
    static readonly Material Flowing = Material.Lit with { Flow = new Vector3(0.2f, 0, -0.6f) };

    /// <summary>A lane of lava, 2.5 by 5 m, just above y = 0 so that it can lie on a floor.</summary>
    public static Model Lava { get; } =
        new("Lava", () => Props.Molten(2.5f, 5, 0.8f).At(0, 0.06f, 0)) { Material = Flowing };

    /// <summary>A hole in one lane, 2.5 by 5 m, where there is no floor.</summary>
    public static Model Pit { get; } = new("Pit", () => TrackWorks.Pit(2.5f, Paints.Steel));

    /// <summary>Marks where a lane's footing ends, at z = 0.</summary>
    public static Model NearBrink { get; } = new("Near brink", () => TrackWorks.Brink(2.5f).At(0, 0, -0.22f));

    /// <summary>Marks where it begins again.</summary>
    public static Model FarBrink { get; } =
        new("Far brink", () => TrackWorks.Brink(2.5f).At(0, 0, 0.16f) + TrackWorks.Apron(2.5f).At(0, 0, -0.16f));
}
