namespace Orvane.Engine;

/// <summary>An object's pose. Space is left-handed: x right, y up, z forward.</summary>
public sealed class Transform
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _matrix;
    Quaternion _rotation;
    Vector3 _scale;
    bool _stale = true;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>
    /// Raised when the world pose changes, through this transform or an ancestor, and not again until the world pose
    /// has been read. A handler should only take a note.
    /// </summary>
    public event Action? Moved;

    public SceneObject Object { get; }
    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalEuler
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Conjugate(parent.Rotation) * value : value;
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the tree; exact unless an uneven scale lies above a rotation.</summary>
    public Vector3 WorldScale => Fresh()._scale;

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh()._matrix;

    public Vector3 Right => TransformDirection(Vector3.UnitX);
    public Vector3 Up => TransformDirection(Vector3.UnitY);
    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Matrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A point has no place in a space that is scaled to nothing; it then maps to the origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public void LookAt(Vector3 point) => Rotation = Rotations.LookAlong(point - Position);

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Rotations.Euler(degrees));

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        var above = Parent?.WorldScale ?? Vector3.One;
        if (above.X * above.Y * above.Z != 0)
            LocalScale = scale / above;
    }

    internal void Invalidate()
    {
        // Reading a pose refreshes every ancestor, so all descendants of a stale transform are stale too.
        if (_stale)
            return;
        _stale = true;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
        Moved?.Invoke();
    }

    void Change<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Invalidate();
    }

    Transform Fresh()
    {
        if (!_stale)
            return this;
        _stale = false;
        _matrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _matrix.Translation = _localPosition;
        _rotation = _localRotation;
        _scale = _localScale;
        if (Parent?.Fresh() is { } parent)
        {
            _matrix *= parent._matrix;
            _rotation = parent._rotation * _rotation;
            _scale *= parent._scale;
        }
        return this;
    }
}
