namespace Orvane.Engine.Physics;

/// <summary>Finds what a body touched during a step, and pushes it out of the solids among them.</summary>
sealed class TouchFinder(PhysicsWorld world, Touches touches)
{
    /// <summary>Solids this close are in contact, so that a resting body does not flicker in and out of it.</summary>
    const float ContactMargin = 0.02f;

    const float Friction = 0.6f;
    const float SpinKeptPerPush = 0.85f;
    const float FloorNormalY = 0.7f;
    const int MostPushes = 4;

    readonly List<Collider> _nearby = [];

    public void SettleAgainstSolids(Body body)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var own = body.Colliders[i];
            if (own.IsTrigger)
                continue;
            CollectNearby(own, body, ContactMargin);
            _nearby.RemoveAll(static other => other.IsTrigger);

            // Worst first: lifted out of the floor that it stands on, a body no longer snags on the next tile's edge.
            for (var push = 0; push < MostPushes && FindWorstIntrusion(own, body) is var (other, gap); push++)
            {
                touches.AddContact(own, other, gap);
                PushOut(body, gap);
            }

            foreach (var other in _nearby)
                if (ShapeTests.Measure(own.Shape, other.Shape) is { Distance: <= ContactMargin } gap)
                    touches.AddContact(own, other, gap);
        }
    }

    public void FindTriggerOverlaps(Body body)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var own = body.Colliders[i];
            CollectNearby(own, body, 0);
            foreach (var other in _nearby)
                if ((own.IsTrigger || other.IsTrigger) && Overlapped(own, body, other))
                    touches.AddOverlap(own, other);
        }
    }

    void CollectNearby(Collider own, Body body, float margin)
    {
        var region = ColliderIndex.RegionOf(own.Shape, -body.Travel, margin);
        world.Colliders.Collect(region, world.LayersMeeting(own.Object.Layer), _nearby);
        for (var i = _nearby.Count - 1; i >= 0; i--)
            if (_nearby[i].Body == body)
                _nearby.RemoveAt(i);
    }

    (Collider Other, Gap Gap)? FindWorstIntrusion(Collider own, Body body)
    {
        (Collider Other, Gap Gap)? worst = null;
        foreach (var other in _nearby)
        {
            var gap = Intrusion(own.Shape, body.Travel, other.Shape);
            if (gap.Distance < (worst?.Gap.Distance ?? -ShapeTests.Tolerance / 2) && Blocks(other, body, gap))
                worst = (other, gap);
        }
        return worst;
    }

    /// <summary>
    /// Deep inside a solid, or beyond a thin one, the nearest way out is not the way the shape came in; then the face
    /// that its inner half ran into decides. Leaving the outer half out of that sweep lets it brush past edges.
    /// </summary>
    static Gap Intrusion(in ConvexShape shape, Vector3 travel, in ConvexShape other)
    {
        var inner = shape with
        {
            Radius = shape.Radius / 2,
            HalfExtents = shape.Radius > 0 ? shape.HalfExtents : shape.HalfExtents / 2,
        };
        if (!MetOnTheWay(inner, travel, other, out var hit))
            return ShapeTests.Measure(shape, other);
        return hit with { Distance = Vector3.Dot(shape.Center - hit.Point, hit.Normal) - shape.ReachAlong(hit.Normal) };
    }

    static bool Blocks(Collider other, Body body, Gap gap)
    {
        if (!body.PassesThrough.Contains(other.Object.Layer))
            return true;
        var sunk = Math.Max(-body.Travel.Y, 0) + ContactMargin;
        return gap.Normal.Y > FloorNormalY && -gap.Distance <= sunk;
    }

    static void PushOut(Body body, Gap gap)
    {
        body.Displace(gap.Normal * -gap.Distance);
        body.AngularVelocity *= SpinKeptPerPush;
        var impact = -Vector3.Dot(body.Velocity, gap.Normal);
        if (impact > 0)
            body.Velocity = Maths.MoveTowards(body.Velocity + gap.Normal * impact, Vector3.Zero, impact * Friction);
    }

    static bool Overlapped(Collider own, Body body, Collider other) =>
        ShapeTests.Measure(own.Shape, other.Shape).Distance <= 0
        || MetOnTheWay(own.Shape, body.Travel - (other.Body?.Travel ?? Vector3.Zero), other.Shape, out _);

    static bool MetOnTheWay(in ConvexShape arrived, Vector3 travel, in ConvexShape other, out Gap hit)
    {
        hit = default;
        var direction = travel.Normalized;
        return direction != Vector3.Zero
            && ShapeTests.Cast(arrived.Moved(-travel), direction, travel.Length(), other, out hit);
    }
}
