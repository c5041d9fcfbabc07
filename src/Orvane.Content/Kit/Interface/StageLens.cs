namespace Orvane.Content.Kit;

/// <summary>Where a stage's camera stands, how it is turned, in degrees, and how wide it sees, in degrees.</summary>
public readonly record struct StageLens(Vector3 At, Vector3 Turn, float FieldOfView);
