/*
 * Checks rays, sweeps, overlaps and penetration against distances and normals worked out by
 * geometry. Place spawns a collider in a world reset for each test; Ahead shoots a ray along +Z
 * from z = 0, so a hit's distance is also its depth. AssertHit and AssertNear compare within a few
 * thousandths, since the results are rounded floats.
 */
using Orvane.Engine.Physics;

namespace Orvane.Engine.Tests.Physics;

public class ProbeTests
{
    static readonly float Diagonal = MathF.Sqrt(0.5f);

    public ProbeTests() => World.Reset();

    [Fact]
    public void Rays_meet_each_shape_where_geometry_says()
    {
        Place(new BoxCollider { Size = new(2, 2, 2) }, 0, 0, 10).Object.Turned(0, 45, 0);
        Place(new SphereCollider { Radius = 1 }, 10, 0, 10);
        Place(new CapsuleCollider { Radius = 0.5f, Height = 3 }, 20, 0, 10);

        // The turned box points an edge at the ray's side, 10 - 1.414 away at x = 0; on a 45
        // degree face, 0.5 sideways adds 0.5 to the depth.
        AssertHit(Ahead(0.5f, 0), 10 - MathF.Sqrt(2) + 0.5f, new(Diagonal, 0, -Diagonal));
        // 0.6 off the centre of a unit sphere leaves a depth of 0.8, so the hit is at 10 - 0.8.
        AssertHit(Ahead(10.6f, 0), 9.2f, new(0.6f, 0, -0.8f));
        AssertHit(Ahead(20, 0.9f), 9.5f, new(0, 0, -1));
        // The straight part ends at 1, so this ray is 0.3 above the cap's centre: sqrt(0.25 -
        // 0.09) = 0.4 gives 9.6. The top is at 1.5, which the next ray just misses.
        AssertHit(Ahead(20, 1.3f), 9.6f, new(0, 0.6f, -0.8f));
        Assert.Null(Ahead(20, 1.51f).Collider);
    }

    /// <summary>
    /// C# takes an int's shift count modulo 32, so unchecked, 32 would pass for layer 0 and -1 for
    /// layer 31. A refused call must also leave the layers' meetings unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_the_32_is_refused_rather_than_taken_for_another(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.All.Contains(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject("Stray") { Layer = layer });
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsWorld.Current.SetLayersMeeting(layer, LayerMask.None));
        Assert.Equal(LayerMask.All, PhysicsWorld.Current.LayersMeeting(0));
        Assert.Equal((true, false), (LayerMask.Of(31).Contains(31), LayerMask.Of(31).Contains(0)));
    }

    [Fact]
    public void Rays_honour_layers_triggers_length_and_keep_the_nearest_hits()
    {
        var far = Place(new BoxCollider(), 0, 0, 9);
        var trigger = Place(new BoxCollider { IsTrigger = true }, 0, 0, 3);
        var other = Place(new BoxCollider(), 0, 0, 6);
        other.Object.Layer = 5;
        // This box and the sphere after it enclose the ray's start, and a ray doesn't report what
        // it starts inside.
        Place(new BoxCollider(), 0, 0, 0);
        Place(new SphereCollider(), 0, 0, 0);

        Assert.Equal([trigger, other], Hits(20, LayerMask.All, Triggers.Include));
        Assert.Equal([other, far], Hits(float.PositiveInfinity, LayerMask.All, Triggers.Ignore));
        Assert.Equal([far], Hits(20, LayerMask.Of(0), Triggers.Ignore));
        Assert.Empty(Hits(2.4f, LayerMask.All, Triggers.Include));

        static Collider[] Hits(float length, LayerMask layers, Triggers triggers)
        {
            // Room for two of the possible hits: the nearest must be kept in order, although the
            // farthest box was placed first.
            var hits = new ProbeHit[2];
            // The direction is 7 long, but length counts in world units: 2.4 ends short of the
            // trigger's face at 2.5.
            var count = Probe.RayAll(Vector3.Zero, Vector3.Forward * 7, length, layers, hits, triggers);
            return [.. hits[..count].Select(hit => hit.Collider)];
        }
    }

    [Fact]
    public void A_capsule_sweep_slides_over_floors_and_stops_at_ramps_and_walls()
    {
        Place(new BoxCollider { Size = new(30, 1, 200) }, 100, -0.5f, 900);
        var ramp = Place(new BoxCollider { Size = new(2, 1, 10), Center = new(0, -0.5f, 5) }, 100, 0, 905);
        ramp.Object.Turned(-30, 0, 0);
        Place(new BoxCollider { Size = new(2, 4, 0.1f) }, 105, 2, 905.05f);

        // The lower cap meets the slope before its centre line does. For a radius of 0.5 and a
        // slope of 30 degrees it stops 0.5 * tan(15) = 0.134 ahead of the ramp's foot.
        AssertHit(Sweep(100, 900), 5 - 0.5f * MathF.Tan(15 * Maths.ToRadians), new(0, MathF.Sqrt(0.75f), -0.5f));
        AssertHit(Sweep(105, 900), 4.5f, new(0, 0, -1));
        // At 904.5 the capsule just touches the wall's face at 905, which counts as a hit at
        // distance 0. At 904.6 it already overlaps the wall, and the sweep leaves it out.
        AssertHit(Sweep(105, 904.5f), 0, new(0, 0, -1));
        Assert.Null(Sweep(105, 904.6f).Collider);
        Assert.Null(Sweep(95, 900).Collider);

        static ProbeHit Sweep(float x, float z)
        {
            // The lowest point is at height 0, on the floor from the start; sliding along it must
            // not count as a hit.
            var capsule = ConvexShape.Capsule(new(x, 1, z), Quaternion.Identity, 2, 0.5f);
            Probe.Sweep(capsule, Vector3.Forward, 20, LayerMask.All, out var hit);
            return hit;
        }
    }

    /// <summary>
    /// Half the box is 1 by 2, and the capsule reaches 0.5 sideways and 1 up. At x = 1.3 the
    /// overlap is 1 + 0.5 - 1.3 = 0.2. In the last case the lower cap's centre is (0.18, 0.24) off
    /// the corner, 0.3 away, so 0.5 - 0.3 = 0.2 remains along (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0, 0.2f, 1, 0)]
    [InlineData(-0.8f, 0, 0.7f, -1, 0)]
    [InlineData(0, 2.9f, 0.1f, 0, 1)]
    [InlineData(0, 2.2f, 0.8f, 0, 1)]
    [InlineData(1.18f, 2.74f, 0.2f, 0.6f, 0.8f)]
    public void Penetration_gives_the_shortest_way_out(float x, float y, float depth, float outX, float outY)
    {
        var box = Place(new BoxCollider { Size = new(2, 4, 10) }, 0, 0, 0);
        var capsule = ConvexShape.Capsule(new(x, y, 0), Quaternion.Identity, 2, 0.5f);

        Assert.True(Probe.Penetration(capsule, box, out var direction, out var found));
        Assert.Equal(depth, found, 0.002f);
        AssertNear(new(outX, outY, 0), direction);
    }

    [Fact]
    public void Overlaps_test_the_shape_and_not_its_bounds()
    {
        var diamond = Place(new BoxCollider { Size = new(2, 2, 2) }, 0, 0, 0);
        diamond.Object.Turned(0, 45, 0);
        var ball = Place(new SphereCollider(), 5, 0, 0);
        var found = new Collider[4];

        // Sizes here count from the centre: 0.4 puts the near corner at (0.8, 0.8), inside the
        // diamond's bounds but beyond its face, where x + z = 1.414. With 0.6 the corner's sum is
        // 1.2 and they overlap.
        Assert.False(Probe.IsOccupied(ConvexShape.Box(new(1.2f, 0, 1.2f), new(0.4f)), LayerMask.All));
        Assert.True(Probe.IsOccupied(ConvexShape.Box(new(1.2f, 0, 1.2f), new(0.6f)), LayerMask.All));
        Assert.True(Probe.IsOccupied(ball.Shape, LayerMask.All));
        Assert.Equal(2, Probe.Overlap(ConvexShape.Sphere(new(3, 0, 0), 1.6f), LayerMask.All, found));
        // The diamond's edge at 1.414 is 1.586 from the sphere's centre, so 1.6 reaches it and
        // 1.55 doesn't; the ball, 1.5 away, is found by both.
        Assert.Equal(1, Probe.Overlap(ConvexShape.Sphere(new(3, 0, 0), 1.55f), LayerMask.All, found));
        Assert.Same(ball, found[0]);
        AssertNear(new(MathF.Sqrt(2), 1, 0), diamond.ClosestPoint(new(9, 9, 0)));
        AssertNear(new(5, 0.5f, 0), ball.ClosestPoint(new(5, 9, 0)));
    }

    /// <summary>
    /// Queries follow without a tick between, so a moved parent, a new size, a turn, a mirroring
    /// and a switched-off parent each have to show at once.
    /// </summary>
    [Fact]
    public void Every_change_reaches_the_next_query()
    {
        var box = Place(new BoxCollider(), 3, 0, 10);
        var parent = World.Spawn(new SceneObject());
        box.Object.SetParent(parent);
        Assert.Equal(9.5f, Ahead(3, 0).Distance);

        parent.At(0, 0, -4);
        box.Size = new(1, 1, 3);
        Assert.Equal(4.5f, Ahead(3, 0).Distance);

        box.Size = new(2, 2, 2);
        box.Object.Turned(0, 30, 0);
        // Mirrors the box to x = -3 and flips its turn, which gives the normal a positive X. Along
        // the centre line a face 1 away, turned by 30 degrees, lies 1 / cos(30) = 1.155 ahead of
        // 6.
        parent.Scaled(-1, 1, 1);
        Assert.Null(Ahead(3, 0).Collider);
        AssertHit(Ahead(-3, 0), 6 - 1 / MathF.Sqrt(0.75f), new(0.5f, 0, -MathF.Sqrt(0.75f)));

        parent.SetActive(false);
        Assert.Null(Ahead(-3, 0).Collider);
    }

    [Fact]
    public void A_stretched_ramp_keeps_its_slope_from_floor_to_ledge()
    {
        // The centre is offset so that the top face starts at the object's origin; turned by 45
        // degrees it rises from (0, 0) to 1 up and 1 forward.
        var slope = new BoxCollider { Size = new(1, 0.1f, MathF.Sqrt(2)), Center = new(0, -0.05f, Diagonal) };
        // Scaling the parent of a turned child shears the box. The slope now climbs 2 over 8, so
        // at z = 4 it is 1 high, 4 below the ray's start, with a normal along (0, 4, -1).
        World.Spawn(new SceneObject("Ramp", new SceneObject().Turned(-45, 0, 0).With(slope)).Scaled(1, 2, 8));

        Assert.True(Probe.Ray(new(0, 5, 4), Vector3.Down, 9, LayerMask.All, out var hit));
        AssertHit(hit, 4, Vector3.Normalize(new(0, 4, -1)));
    }

    static T Place<T>(T collider, float x, float y, float z)
        where T : Collider
    {
        World.Spawn(new SceneObject().At(x, y, z).With(collider));
        return collider;
    }

    static ProbeHit Ahead(float x, float y)
    {
        Probe.Ray(new(x, y, 0), Vector3.Forward, 50, LayerMask.All, out var hit);
        return hit;
    }

    static void AssertHit(ProbeHit hit, float distance, Vector3 normal)
    {
        // Comes first, so a miss fails as a missing collider and not as a wrong distance.
        Assert.NotNull(hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.002f);
        AssertNear(normal, hit.Normal);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.003f, $"Expected {expected}, got {actual}.");
}
