namespace Orvane.Engine.Physics;

/// <summary>
/// Questions about the physical world as it stands now. None allocates. Directions need not be unit vectors, and a
/// cast ignores a collider that it starts inside.
/// </summary>
public static class Probe
{
    public static bool Ray(
        Vector3 origin,
        Vector3 direction,
        float length,
        LayerMask layers,
        out ProbeHit hit,
        Triggers triggers = Triggers.Include
    ) => Sweep(ConvexShape.Sphere(origin, 0), direction, length, layers, out hit, triggers);

    /// <summary>A ray that passes through triggers.</summary>
    public static bool SolidRay(Vector3 origin, Vector3 direction, float length, LayerMask layers, out ProbeHit hit) =>
        Ray(origin, direction, length, layers, out hit, Triggers.Ignore);

    /// <summary>Fills the buffer with the nearest hits, nearest first, and returns their number.</summary>
    public static int RayAll(
        Vector3 origin,
        Vector3 direction,
        float length,
        LayerMask layers,
        Span<ProbeHit> hits,
        Triggers triggers = Triggers.Include
    ) => Cast(ConvexShape.Sphere(origin, 0), direction, length, layers, hits, triggers);

    /// <summary>Finds the first collider that the shape meets on a straight move.</summary>
    public static bool Sweep(
        in ConvexShape shape,
        Vector3 direction,
        float length,
        LayerMask layers,
        out ProbeHit hit,
        Triggers triggers = Triggers.Include
    )
    {
        hit = default;
        return Cast(shape, direction, length, layers, new Span<ProbeHit>(ref hit), triggers) > 0;
    }

    /// <summary>Fills the buffer, as far as it goes, with the colliders in the shape and returns their number.</summary>
    public static int Overlap(
        in ConvexShape shape,
        LayerMask layers,
        Span<Collider> found,
        Triggers triggers = Triggers.Include
    )
    {
        var count = 0;
        foreach (var collider in Nearby(shape, Vector3.Zero, layers))
            if (count < found.Length && Sees(collider, triggers) && Penetration(shape, collider, out _, out _))
                found[count++] = collider;
        return count;
    }

    public static bool IsOccupied(in ConvexShape shape, LayerMask layers, Triggers triggers = Triggers.Include)
    {
        Collider any = null!;
        return Overlap(shape, layers, new Span<Collider>(ref any), triggers) > 0;
    }

    /// <summary>The shortest move that takes the shape out of the collider. Mere touching is no penetration.</summary>
    public static bool Penetration(in ConvexShape shape, Collider collider, out Vector3 direction, out float depth)
    {
        var gap = ShapeTests.Measure(shape, collider.Shape);
        (direction, depth) = (gap.Normal, -gap.Distance);
        return depth > ShapeTests.Tolerance;
    }

    static int Cast(
        in ConvexShape shape,
        Vector3 direction,
        float length,
        LayerMask layers,
        Span<ProbeHit> hits,
        Triggers triggers
    )
    {
        direction = direction.Normalized;
        if (direction == Vector3.Zero)
            return 0;

        // An endless cast needs a finite region to search.
        length = Math.Min(length, 1e6f);
        var count = 0;
        foreach (var collider in Nearby(shape, direction * length, layers))
            if (Sees(collider, triggers) && ShapeTests.Cast(shape, direction, length, collider.Shape, out var gap))
                count = InsertByDistance(hits, count, new ProbeHit(collider, gap.Point, gap.Normal, gap.Distance));
        return count;
    }

    static int InsertByDistance(Span<ProbeHit> hits, int count, ProbeHit hit)
    {
        var place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        if (place == hits.Length)
            return count;
        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
        return count;
    }

    static List<Collider> Nearby(in ConvexShape shape, Vector3 move, LayerMask layers)
    {
        var world = World.System<PhysicsWorld>();
        world.Colliders.Collect(ColliderIndex.RegionOf(shape, move, ShapeTests.Tolerance), layers, world.ProbeScratch);
        return world.ProbeScratch;
    }

    static bool Sees(Collider collider, Triggers triggers) => triggers == Triggers.Include || !collider.IsTrigger;
}
