namespace Orvane.Engine.Physics;

/// <summary>The laws of the physical world, and its step: move the bodies, part the solids, report the touches.</summary>
public sealed class PhysicsWorld : WorldSystem
{
    readonly LayerMask[] _meets = [.. Enumerable.Repeat(LayerMask.All, LayerMask.LayerCount)];
    readonly Touches _touches = new();
    readonly TouchFinder _finder;

    public PhysicsWorld() => _finder = new TouchFinder(this, _touches);

    public static PhysicsWorld Current => World.System<PhysicsWorld>();

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal ColliderIndex Colliders { get; } = new();
    internal List<Body> Bodies { get; } = [];
    internal List<Collider> ProbeScratch { get; } = [];

    /// <summary>The layers whose colliders touch those of a layer; at first all of them. Queries ignore this.</summary>
    public LayerMask LayersMeeting(int layer) => _meets[layer];

    /// <summary>Lets a layer touch these layers and no others. The rule holds in both directions.</summary>
    public void SetLayersMeeting(int layer, LayerMask others)
    {
        var self = LayerMask.Of(layer);
        for (var other = 0; other < LayerMask.LayerCount; other++)
            _meets[other] = others.Contains(other) ? _meets[other] | self : _meets[other] & ~self;
        _meets[layer] = others;
    }

    protected internal override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Physics)
            return;

        foreach (var body in Bodies)
            if (!body.IsKinematic)
                body.Integrate(Gravity, GameTime.PhysicsStep);
        Colliders.Update();
        foreach (var body in Bodies)
            if (!body.IsKinematic)
                _finder.SettleAgainstSolids(body);
        foreach (var body in Bodies)
            _finder.FindTriggerOverlaps(body);
        foreach (var body in Bodies)
            body.EndSweep();

        // Only now does game code run, so nothing above has to cope with objects coming and going.
        _touches.Deliver();
    }
}
