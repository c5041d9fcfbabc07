namespace Orvane.Engine.Physics;

/// <summary>A touch between two solids. The normal points away from the other collider.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);
