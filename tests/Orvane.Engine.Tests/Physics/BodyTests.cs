/*
 * Checks how a body moves, touches and triggers, one physics step at a time. The constructor
 * spawns a body with a child capsule whose lowest point is the body's own origin, so a height of 0
 * means standing on a floor whose top is at 0. Box adds the surroundings, Step runs an action
 * before each tick, often to push the position on, and _heard logs what the physics reports.
 */
using Orvane.Engine.Physics;

namespace Orvane.Engine.Tests.Physics;

public class BodyTests
{
    readonly Body _body = new();
    readonly CapsuleCollider _capsule = new()
    {
        Radius = 0.4f,
        Height = 1.8f,
        Center = new(0, 0.9f, 0),
    };
    readonly Listener _heard = new();

    public BodyTests()
    {
        World.Reset();
        World.Spawn(new SceneObject("Body", new SceneObject("Capsule").With(_capsule)).With(_body, _heard));
    }

    [Fact]
    public void A_jump_peaks_at_its_height_and_comes_to_rest_in_one_contact()
    {
        Box("Floor", new(0, -0.5f, 0), new(10, 1, 10));
        _body.Teleport(new(0, 0.01f, 0));
        Step(5);
        Assert.Equal(["touch Floor"], _heard.Log);

        // A speed of sqrt(2 * g * h), about 6.26 for h = 2, peaks at h. The flight takes about 1.3
        // seconds and the 100 steps last 2, so landing and coming to rest are included and must
        // add just one touch.
        _body.Push(Vector3.Up * MathF.Sqrt(2 * 9.81f * 2), PushMode.Impulse);
        var peak = 0f;
        Step(100, () => peak = Math.Max(peak, _body.Position.Y));

        Assert.Equal(2, peak, 0.002f);
        Assert.Equal(0, _body.Position.Y, 0.002f);
        Assert.Equal(["touch Floor", "touch Floor"], _heard.Log);
    }

    [Fact]
    public void Seams_in_the_floor_do_not_deflect_a_body()
    {
        // The tiles meet at 2.5, 7.5 and so on. The body drops at speed right beside the first
        // seam, then crosses the others: 2.4 + 100 * 0.46 = 48.4, with nothing lost or lifted on
        // the way.
        for (var tile = 0; tile < 12; tile++)
            Box("Tile", new(0, -0.5f, tile * 5), new(10, 1, 5));
        _body.Teleport(new(0, 3, 2.4f));
        _body.Velocity = Vector3.Down * 30;
        Step(10);
        Step(100, () => _body.Position += Vector3.Forward * 0.46f);

        Assert.True(Vector3.Distance(new(0, 0, 48.4f), _body.Position) < 0.01f, $"Ended at {_body.Position}.");
    }

    /// <summary>
    /// Each step covers 0.92, far more than the gate's 0.01, and the three distances place gate and
    /// wall differently within a step. The body stops at z + 3 less half the wall (0.01) and its
    /// radius (0.4), which is z + 2.59.
    /// </summary>
    [Theory]
    [InlineData(3.0f)]
    [InlineData(3.25f)]
    [InlineData(3.6f)]
    public void A_fast_body_skips_no_thin_collider_and_hits_walls_above_its_feet(float z)
    {
        _body.UsesGravity = false;
        Box("Gate", new(0, 0, z), new(5, 5, 0.01f)).IsTrigger = true;
        Box("Wall", new(0, 0.4f, z + 3), new(5, 0.8f, 0.02f));

        Step(10, () => _body.Position += Vector3.Forward * 0.92f);

        Assert.Equal(["enter Gate", "exit Gate", "touch Wall"], _heard.Log);
        Assert.Equal(z + 2.59f, _body.Position.Z, 0.005f);
        // The wall ends at 0.8 and the capsule's straight side begins at 0.4, so they meet between
        // these heights and not at the feet.
        Assert.InRange(_heard.LastContact.Point.Y, 0.39f, 0.81f);
    }

    [Fact]
    public void A_passable_layer_carries_the_body_but_does_not_stop_it()
    {
        Box("Floor", new(0, -0.5f, 0), new(10, 1, 50));
        Box("Crate", new(0, 0.5f, 3), new(2, 1, 2));
        // The mask takes in the floor too, and still the body ends at height 0: passable colliders
        // go on holding it up. The crate is reported although it doesn't stop the body.
        _body.PassesThrough = LayerMask.All;

        Step(20, () => _body.Position += Vector3.Forward * 0.4f);

        Assert.True(Vector3.Distance(new(0, 0, 8), _body.Position) < 0.01f, $"Ended at {_body.Position}.");
        Assert.Contains("touch Crate", _heard.Log);
    }

    [Fact]
    public void Triggers_tell_both_sides_once_through_resizing_and_shifts()
    {
        (_body.IsKinematic, _capsule.IsTrigger) = (true, true);
        var zone = Box("Zone", Vector3.Zero, new(4, 4, 4));
        zone.IsTrigger = true;
        var zoneHeard = zone.Object.Add(new Listener());
        // Lies between the old place and the new one. Shift must carry the body past without
        // sweeping the way, or this box would be logged.
        Box("Passed in the shift", new(0, 0, -50), new(4, 4, 4));
        Box("Other layer", Vector3.Zero, new(4, 4, 4)).Object.Layer = 3;
        PhysicsWorld.Current.SetLayersMeeting(3, LayerMask.None);

        Step(2);
        _capsule.Height = 0.8f;
        Step(2);
        zone.Transform.Position -= Vector3.Forward * 500;
        _body.Shift(Vector3.Forward * -500);
        Step(2);

        Assert.Equal(["enter Zone"], _heard.Log);
        Assert.Equal(["enter Capsule"], zoneHeard.Log);
        // Six steps are one entry and five stays; neither the resizing nor the shift may break the
        // contact and start it again.
        Assert.Equal(5, _heard.Stays);
    }

    [Fact]
    public void Nothing_is_delivered_for_a_collider_switched_off_earlier_in_the_step()
    {
        var first = Box("First", Vector3.Zero, Vector3.One);
        var second = Box("Second", Vector3.Zero, Vector3.One);
        first.IsTrigger = second.IsTrigger = true;
        // Works whichever of the two is reported first: its handler switches the other off before
        // that one's entry is delivered.
        _heard.Entered = other => (other == first ? second : first).Object.SetActive(false);

        Step(3);

        Assert.Single(_heard.Log);
    }

    /// <summary>
    /// Each step moves 0.2 along Z, and the frozen X ignores its speed. A quarter step after the
    /// second, the drawing is a quarter of the way from 0.2 to 0.4, at 0.25, while the body itself
    /// stays at 0.4.
    /// </summary>
    [Fact]
    public void Drawing_is_interpolated_without_disturbing_the_physics()
    {
        (_body.Interpolates, _body.UsesGravity, _body.Velocity) = (true, false, new(5, 0, 10));
        _body.FrozenPosition = Axes.X;
        Step(2);
        World.Tick(0.005f);
        Assert.Equal(0.25f, _body.Transform.Position.Z, 0.001f);
        Assert.Equal(new Vector3(0, 0, 0.4f), _body.Position, Near);

        // Setting the transform by hand moves the body as well. The next 0.015 completes a step,
        // which goes on from 1 to 1.2.
        _body.Transform.Position = new(0, 0, 1);
        World.Tick(0.015f);
        Assert.Equal(new Vector3(0, 0, 1.2f), _body.Position, Near);

        static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;
    }

    [Fact]
    public void Steps_and_queries_among_thousands_of_colliders_allocate_nothing()
    {
        // Keeps the listener's strings out of the count.
        _heard.Enabled = false;
        for (var tile = 0; tile < 3000; tile++)
            Box("Tile", new(0, -0.5f, tile), new(10, 1, 1)).IsTrigger = tile % 10 == 5;
        var found = new Collider[8];
        var hits = 0;
        var run = () =>
        {
            _body.Position += Vector3.Forward * 0.9f;
            hits += Probe.Overlap(ConvexShape.Box(_body.Position, Vector3.One), LayerMask.All, found);
            Probe.Sweep(_capsule.Shape.Moved(Vector3.Up), Vector3.Down, 3, LayerMask.All, out _);
        };
        // Warms up first, so that compilation and buffers that grow on first use fall before the
        // measurement. The delegate is built once for the same reason.
        Step(50, run);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(50, run);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(hits > 200);
    }

    static BoxCollider Box(string name, Vector3 center, Vector3 size) =>
        World.Spawn(new SceneObject(name).At(center)).Add(new BoxCollider { Size = size });

    static void Step(int count, Action? before = null)
    {
        for (var i = 0; i < count; i++)
        {
            before?.Invoke();
            // A tick exactly one step long gives one physics step, so counts of steps in the tests
            // are exact.
            World.Tick(GameTime.PhysicsStep);
        }
    }

    sealed class Listener : Component, IContactListener, ITriggerListener
    {
        public List<string> Log { get; } = [];
        public Contact LastContact { get; private set; }
        public int Stays { get; private set; }
        public Action<Collider>? Entered { get; set; }

        public void OnContactBegan(in Contact contact)
        {
            LastContact = contact;
            Log.Add($"touch {contact.Other.Object.Name}");
        }

        public void OnTriggerEntered(Collider other)
        {
            // Logged before the hook runs, so the entry stands even if the hook switches objects
            // off.
            Log.Add($"enter {other.Object.Name}");
            Entered?.Invoke(other);
        }

        public void OnTriggerStayed(Collider other) => Stays++;

        public void OnTriggerExited(Collider other) => Log.Add($"exit {other.Object.Name}");
    }
}
