namespace Orvane.Engine.Physics;

/// <summary>
/// A box (the core) grown by a radius, in world space. A sphere's core is a point and a capsule's is a line, so one
/// set of tests serves every shape.
/// </summary>
public readonly record struct ConvexShape(Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, float Radius)
{
    public Bounds Bounds
    {
        get
        {
            var core = new Bounds(-HalfExtents, HalfExtents).Transformed(Matrix4x4.CreateFromQuaternion(Rotation));
            var reach = core.Max + new Vector3(Radius);
            return new Bounds(Center - reach, Center + reach);
        }
    }

    public static ConvexShape Sphere(Vector3 center, float radius) =>
        new(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>A capsule along its own y axis. The height includes both ends, and is at least the diameter.</summary>
    public static ConvexShape Capsule(Vector3 center, Quaternion rotation, float height, float radius) =>
        new(center, rotation, Vector3.Up * Math.Max(height / 2 - radius, 0), radius);

    public static ConvexShape Box(Vector3 center, Vector3 halfExtents, Quaternion? rotation = null) =>
        new(center, rotation ?? Quaternion.Identity, Vector3.Abs(halfExtents), 0);

    public ConvexShape Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>The point itself when it lies inside the shape.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Maths.MoveTowards(ClosestOnCore(point), point, Radius);

    internal Vector3 ClosestOnCore(Vector3 point) =>
        Center + Rotation.Rotate(Vector3.Clamp(ToLocal(point - Center), -HalfExtents, HalfExtents));

    /// <summary>How far the shape extends from its centre along a unit direction.</summary>
    internal float ReachAlong(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToLocal(direction)), HalfExtents) + Radius;

    internal Vector3 ToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation).Rotate(direction);
}
