namespace Orvane.Testing;

enum FeatureKind
{
    /// <summary>Carries the runner, and is in his way as a wall.</summary>
    Ground,
    Deadly,

    /// <summary>Deadly to a runner who is not on a vehicle.</summary>
    Lava,

    /// <summary>Survivable, but to be touched only when there is no other way.</summary>
    Nuisance,

    /// <summary>Changes how he moves, in the way that its <see cref="Feature.Rule"/> says.</summary>
    Zone,
}

/// <summary>A collider as the autopilot sees it: an upright box that keeps its velocity.</summary>
readonly record struct Feature(FeatureKind Kind, Bounds Box)
{
    public Vector3 Velocity { get; init; }

    /// <summary>How much the top rises with each metre along the track. The box's top is that of the higher end.</summary>
    public float Slope { get; init; }

    /// <summary>In how many seconds it comes to be, for a blow that has only been announced.</summary>
    public float Delay { get; init; }

    public Component? Rule { get; init; }
}
