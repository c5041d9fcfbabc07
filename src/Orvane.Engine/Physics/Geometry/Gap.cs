namespace Orvane.Engine.Physics;

/// <summary>How a shape lies relative to another.</summary>
/// <param name="Distance">Negative when they overlap; for a cast, the length travelled until they touch.</param>
/// <param name="Normal">Points out of the other shape.</param>
/// <param name="Point">On the surface of the other shape.</param>
readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point);
