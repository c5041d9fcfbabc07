namespace Orvane.Engine.Physics;

/// <summary>A shape in the physical world, on its object's layer. It follows every change of its transform.</summary>
public abstract class Collider : Component
{
    static int _made;
    PhysicsWorld? _world;
    ConvexShape _shape;
    Body? _body;
    bool _isStale;

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Resize(ref field, value);
    }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Where the collider is now, whether or not it is switched on.</summary>
    public ConvexShape Shape => IsRunning && !_isStale ? _shape : BuildShape();

    public Bounds Bounds => Shape.Bounds;

    /// <summary>The nearest body on this object or above it, while the collider is switched on.</summary>
    public Body? Body
    {
        get
        {
            _world?.Colliders.Update();
            return _body;
        }
    }

    internal int Id { get; } = _made++;

    /// <summary>The collider's place in the <see cref="ColliderIndex"/>.</summary>
    internal int Slot { get; set; }

    /// <summary>The point itself when it lies inside the collider.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    internal void MarkStale()
    {
        if (_isStale || _world is null)
            return;
        _isStale = true;
        _world.Colliders.NoteStale(this);
    }

    internal void CatchUp()
    {
        _isStale = false;
        _shape = BuildShape();
        AttachTo(IsRunning ? Object.GetInParents<Body>() : null);
    }

    protected sealed override void OnEnable()
    {
        _world = World.System<PhysicsWorld>();
        _world.Colliders.Add(this);
        Transform.Moved += MarkStale;
        MarkStale();
    }

    protected sealed override void OnDisable()
    {
        Transform.Moved -= MarkStale;
        _world?.Colliders.Remove(this);
        _world = null;
        AttachTo(null);
    }

    /// <summary>The scale has no negative component: a mirror image has the same shape.</summary>
    private protected abstract ConvexShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected void Resize<T>(ref T size, T value)
    {
        size = value;
        MarkStale();
    }

    /// <summary>
    /// Works from the matrix, which alone knows how a turned child of a mirrored or stretched parent lies. Of a
    /// sheared box it keeps the top face in place, so that a stretched ramp still meets the floor and the ledge.
    /// </summary>
    ConvexShape BuildShape()
    {
        ref readonly var matrix = ref Transform.Matrix;
        var center = Vector3.Transform(Center, matrix);
        var (right, up, forward) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        var top = Vector3.Cross(forward, right).Normalized;
        if (top == Vector3.Zero)
            return BuildShape(center, Transform.Rotation, Vector3.Abs(Transform.WorldScale));

        var ahead = Vector3.Normalize(forward);
        var rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -ahead, top));
        var scale = new Vector3(Vector3.Dot(right, Vector3.Cross(top, ahead)), Vector3.Dot(up, top), forward.Length());
        return BuildShape(center, rotation, Vector3.Abs(scale));
    }

    void AttachTo(Body? body)
    {
        if (body == _body)
            return;
        _body?.Colliders.Remove(this);
        _body = body;
        body?.Colliders.Add(this);
    }
}
