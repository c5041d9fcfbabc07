namespace Orvane.Engine.Animation;

/// <summary>Where a humanoid looks, and how much of the way its body, head and eyes each turn.</summary>
/// <param name="Clamp">0 lets a joint turn right round, 0.5 a quarter turn, 1 not at all.</param>
public readonly record struct Gaze(Vector3 Point, float Weight, float Body, float Head, float Eyes, float Clamp);
