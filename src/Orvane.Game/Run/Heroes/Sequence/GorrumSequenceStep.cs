namespace Orvane.Generic;

/// <summary>A move toward a point at a set depth from the runner. It ends on that point, once its time is up.</summary>
public sealed class GorrumSequenceStep
{
    public required string Name;

    /// <summary>A multiple of the runner's speed.</summary>
    public required float RelativeMoveSpeed;

    /// <summary>In degrees per second.</summary>
    public float RotationSpeed = 720;

    /// <summary>How far ahead of the runner the end point is.</summary>
    public required float Depth;

    /// <summary>The seconds that it lasts at least are drawn between x and y.</summary>
    public Vector2 MinMaxPhaseDuration;

    public bool StayInLane;

    /// <summary>Heads for where the runner is across the track as the step begins.</summary>
    public bool ChasePlayer;

    /// <summary>The end point moves along with the runner.</summary>
    public bool RecalculateZ;

    public bool CameraFlippers;
    public bool CameraRestorer;
    public GorrumThrownObjectType[] ThrownObjectSequence = [];
    public Action? StartEvent;
    public Action? FinishedEvent;
}
