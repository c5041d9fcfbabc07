namespace Orvane.Engine.Physics;

/// <summary>
/// Makes the colliders on and beneath its object take part in contacts and triggers. Unless it is kinematic, it also
/// falls, keeps its velocity and is pushed out of solids.
/// </summary>
/// <remarks>
/// However the object is moved, the way from one physics step to the next is swept, so thin colliders are not skipped.
/// A move longer than <see cref="LongestSweep"/> is a teleport.
/// </remarks>
public sealed class Body : Component
{
    public const float LongestSweep = 3;

    Vector3 _sweptFrom;

    // Local positions, so that a parent that moves carries both along.
    Vector3 _beforeStep;
    Vector3 _afterStep;
    Vector3? _drawn;

    public bool IsKinematic { get; set; }
    public bool UsesGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }

    /// <summary>In radians per second, about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Neither velocity nor a push-out moves the body along these axes.</summary>
    public Axes FrozenPosition { get; set; }

    public Axes FrozenRotation { get; set; }

    /// <summary>Solids on these layers still carry the body and report contacts, but it passes through their sides.</summary>
    public LayerMask PassesThrough { get; set; }

    /// <summary>
    /// Outside the physics step, puts the transform between its last two physical positions, for smooth drawing.
    /// Leave it off for a body whose transform is written every frame.
    /// </summary>
    public bool Interpolates { get; set; }

    /// <summary>The physical position, which an interpolated transform trails. A write shows at once.</summary>
    public Vector3 Position
    {
        get => IsDrawnAside ? Transform.Parent?.TransformPoint(_afterStep) ?? _afterStep : Transform.Position;
        set
        {
            ReturnFromDrawing();
            Transform.Position = value;
        }
    }

    internal List<Collider> Colliders { get; } = [];

    /// <summary>The way covered since contacts were last looked for; nothing after a teleport.</summary>
    internal Vector3 Travel => IsTeleport(_sweptFrom, Position) ? Vector3.Zero : Position - _sweptFrom;

    /// <summary>Before all other components, which must see the physical position in a step and the drawn one after.</summary>
    protected internal override int Order => int.MinValue;

    bool IsDrawnAside => _drawn == Transform.LocalPosition;

    /// <summary>Puts the body somewhere without it having travelled there.</summary>
    public void Teleport(Vector3 position)
    {
        Position = position;
        ForgetPast();
    }

    /// <summary>Moves the body together with its past, so that its motion carries on undisturbed.</summary>
    public void Shift(Vector3 offset)
    {
        var (wasDrawnAside, before) = (IsDrawnAside, Transform.LocalPosition);
        Transform.Position += offset;
        var moved = Transform.LocalPosition - before;
        (_beforeStep, _afterStep, _sweptFrom) = (_beforeStep + moved, _afterStep + moved, _sweptFrom + offset);
        if (wasDrawnAside)
            _drawn = Transform.LocalPosition;
    }

    public void Push(Vector3 amount, PushMode mode) => Velocity += VelocityChange(amount, mode);

    public void Spin(Vector3 amount, PushMode mode) => AngularVelocity += VelocityChange(amount, mode);

    internal void Integrate(Vector3 gravity, float step)
    {
        var before = Without(FrozenPosition, Velocity);
        Velocity = UsesGravity ? Without(FrozenPosition, before + gravity * step) : before;

        // The mean of the two velocities puts every step on the exact parabola, so a jump peaks where it should.
        Displace((before + Velocity) / 2 * step);

        AngularVelocity = Without(FrozenRotation, AngularVelocity);
        if (AngularVelocity == Vector3.Zero)
            return;
        var turn = Rotations.About(AngularVelocity, AngularVelocity.Length() * step * Maths.ToDegrees);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }

    internal void Displace(Vector3 offset)
    {
        if (offset != Vector3.Zero)
            Position += Without(FrozenPosition, offset);
    }

    internal void EndSweep() => _sweptFrom = Position;

    protected override void OnEnable()
    {
        World.System<PhysicsWorld>().Bodies.Add(this);
        ForgetPast();
    }

    protected override void OnCreate()
    {
        foreach (var collider in Object.GetAllInChildren<Collider>())
            collider.MarkStale();
    }

    protected override void OnDisable()
    {
        ReturnFromDrawing();
        World.System<PhysicsWorld>().Bodies.Remove(this);
    }

    protected override void OnPhysicsStep()
    {
        ReturnFromDrawing();
        _beforeStep = Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (!Interpolates)
            return;
        if (!IsDrawnAside)
        {
            ReturnFromDrawing();
            _afterStep = Transform.LocalPosition;
        }
        if (IsTeleport(_beforeStep, _afterStep))
            _beforeStep = _afterStep;
        _drawn = Transform.LocalPosition = _beforeStep + (_afterStep - _beforeStep) * GameTime.PhysicsBlend;
    }

    /// <summary>A transform that someone has written since it was interpolated stays where they put it.</summary>
    void ReturnFromDrawing()
    {
        if (IsDrawnAside)
            Transform.LocalPosition = _afterStep;
        else if (_drawn is not null)
            _beforeStep = Transform.LocalPosition;
        _drawn = null;
    }

    void ForgetPast() => (_sweptFrom, _beforeStep) = (Transform.Position, Transform.LocalPosition);

    Vector3 VelocityChange(Vector3 amount, PushMode mode) =>
        IsKinematic ? Vector3.Zero : amount * (mode == PushMode.Force ? GameTime.PhysicsStep : 1);

    static bool IsTeleport(Vector3 from, Vector3 to) => Vector3.Distance(from, to) > LongestSweep;

    static Vector3 Without(Axes axes, Vector3 vector) =>
        new(
            (axes & Axes.X) == 0 ? vector.X : 0,
            (axes & Axes.Y) == 0 ? vector.Y : 0,
            (axes & Axes.Z) == 0 ? vector.Z : 0
        );
}
