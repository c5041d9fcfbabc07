namespace Orvane.Engine.Animation;

/// <summary>One cycle of a <see cref="LoopingMotion"/>. The period is in seconds and the phase in cycles.</summary>
public sealed record Loop(float Period, float Phase = 0)
{
    /// <summary>Degrees turned steadily in a cycle.</summary>
    public Vector3 Turn { get; init; }

    /// <summary>Degrees swung to either side.</summary>
    public Vector3 Sway { get; init; }

    /// <summary>Metres moved to either side.</summary>
    public Vector3 Bob { get; init; }

    /// <summary>Metres moved steadily before jumping back, which a pattern that repeats at that distance hides.</summary>
    public Vector3 Flow { get; init; }
}
