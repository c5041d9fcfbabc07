using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orvane.Engine.Physics;

/// <summary>
/// Tests between two shapes. The iterative search only sees their flat-sided cores, for which it is exact, and the
/// radii are applied afterwards.
/// </summary>
static class ShapeTests
{
    /// <summary>Shapes nearer than this touch, and shapes that overlap by less are not yet inside each other.</summary>
    public const float Tolerance = 2e-4f;

    const float InsideDepth = 5 * Tolerance;
    const float LeastApproach = 1e-3f;
    const int MostAdvances = 24;

    public static Gap Measure(in ConvexShape shape, in ConvexShape other)
    {
        // Relative to the first shape, so that precision does not depend on the distance from the world's origin.
        var near = shape with { Center = Vector3.Zero };
        var far = other.Moved(-shape.Center);
        var cores = TryMeasureApart(near, far, out var apart) ? apart : MeasureOverlap(near, far);
        return new Gap(
            cores.Distance - shape.Radius - other.Radius,
            cores.Normal,
            shape.Center + cores.Point + cores.Normal * other.Radius
        );
    }

    /// <summary>Misses a shape that it starts inside, or only slides along. The direction is a unit vector.</summary>
    public static bool Cast(in ConvexShape shape, Vector3 direction, float length, in ConvexShape other, out Gap hit)
    {
        if (shape.HalfExtents == Vector3.Zero && shape.Radius == 0 && other.Radius == 0)
            return CastRayAtBox(shape.Center, direction, length, other, out hit);

        // Far along the track, world positions are too coarse to come within the tolerance.
        var (near, far) = (shape with { Center = Vector3.Zero }, other.Moved(-shape.Center));
        hit = Measure(near, far);
        if (hit.Distance < -InsideDepth)
            return false;

        // Advancing to the separating plane can never step past a convex shape.
        var travelled = 0f;
        for (var i = 0; i < MostAdvances; i++)
        {
            var approach = -Vector3.Dot(direction, hit.Normal);
            if (approach < LeastApproach)
                return false;
            travelled += Math.Max(hit.Distance, 0) / approach;
            if (travelled > length)
                return false;
            var next = Measure(near.Moved(direction * travelled), far);
            if (next.Distance <= Tolerance)
            {
                // Where two cores touch, the search has no direction to offer; the last plane has.
                var normal = shape.Radius + other.Radius > 0 ? next.Normal : hit.Normal;
                hit = new Gap(travelled, normal, shape.Center + next.Point);
                return true;
            }
            hit = next;
        }
        return false;
    }

    static bool TryMeasureApart(in ConvexShape near, in ConvexShape far, out Gap gap)
    {
        gap = default;
        var onNear = Vector3.Zero;
        if (far.HalfExtents == Vector3.Zero)
            onNear = near.ClosestOnCore(far.Center);
        else if (near.HalfExtents != Vector3.Zero)
        {
            var areApart = NarrowPhase.Distance(
                new Core(near.HalfExtents),
                new Core(far.HalfExtents),
                near.Rotation,
                far.Rotation,
                JVector.Zero,
                far.Center,
                out var found,
                out _,
                out _,
                out _
            );
            if (!areApart)
                return false;
            onNear = found;
        }

        // Projecting again removes the search's rounding error, which grows with the size of the far shape.
        var onFar = far.ClosestOnCore(onNear);
        var distance = Vector3.Distance(onNear, onFar);
        gap = new Gap(distance, (onNear - onFar).Normalized, onFar);
        return distance > Tolerance / 2;
    }

    static Gap MeasureOverlap(in ConvexShape near, in ConvexShape far)
    {
        var found = NarrowPhase.Collision(
            new Core(near.HalfExtents),
            new Core(far.HalfExtents),
            near.Rotation,
            far.Rotation,
            JVector.Zero,
            far.Center,
            out _,
            out var onFar,
            out var intoFar,
            out var depth
        );
        // Crossing points and lines enclose no volume to search; any way out will do for them.
        return found && intoFar.LengthSquared() > 0.5f
            ? new Gap(-depth, -intoFar, onFar)
            : new Gap(0, Vector3.Up, far.ClosestOnCore(Vector3.Zero));
    }

    static bool CastRayAtBox(Vector3 origin, Vector3 direction, float length, in ConvexShape box, out Gap hit)
    {
        hit = default;
        var start = box.ToLocal(origin - box.Center);
        var heading = box.ToLocal(direction);
        var (enter, leave, face) = (float.NegativeInfinity, float.PositiveInfinity, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = box.HalfExtents[axis];
            if (Math.Abs(heading[axis]) < 1e-7f)
            {
                // The tolerance closes the crack between two floor tiles.
                if (Math.Abs(start[axis]) > half + Tolerance)
                    return false;
                continue;
            }

            var side = -MathF.Sign(heading[axis]);
            var atNearFace = (side * half - start[axis]) / heading[axis];
            leave = Math.Min(leave, (-side * half - start[axis]) / heading[axis]);
            if (atNearFace > enter)
                (enter, face) = (atNearFace, Vector3.Zero.WithElement(axis, side));
        }

        if (enter < 0 || enter > leave || enter > length)
            return false;
        hit = new Gap(enter, box.Rotation.Rotate(face), origin + direction * enter);
        return true;
    }

    /// <summary>A box that, unlike the library's own, may be as thin as a line or a point.</summary>
    readonly struct Core(Vector3 halfExtents) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) =>
            result = Vector3.CopySign(halfExtents, direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
