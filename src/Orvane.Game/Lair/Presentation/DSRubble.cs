namespace Orvane.UI;

/// <summary>A piece of the rubble that blocks a locked room. Once told to fall, it flies off under its own gravity.</summary>
public sealed class DSRubble : Component
{
    internal bool startDisabled = true;

    /// <summary>What moves; its own object when unset.</summary>
    internal SceneObject? target;
    internal float gravity = -9.81f;
    internal float horizontalSpeedRange = 0.5f;

    /// <summary>Degrees a second.</summary>
    internal float rotationSpeedRange = 30;
    internal float verticalSpeedShootingRange = 5;

    /// <summary>Seconds of flight, after which the piece stays where it is.</summary>
    internal float lifetime = 2;

    float _horizontalSpeed;
    float _verticalSpeed;
    float _rotationSpeed;
    float _age;
    Transform _moved = null!;

    public bool IsFalling => Enabled;

    public void Fall()
    {
        _moved.LocalPosition = Vector3.Zero;
        _moved.LocalRotation = Quaternion.Identity;
        _horizontalSpeed = Rng.Range(-horizontalSpeedRange, horizontalSpeedRange);
        _rotationSpeed = Rng.Range(-rotationSpeedRange, rotationSpeedRange);
        _verticalSpeed = Rng.Range(0, verticalSpeedShootingRange);
        _age = 0;
        Enabled = true;
    }

    protected override void OnCreate() => _moved = (target ?? Object).Transform;

    protected override void OnFirstFrame()
    {
        if (startDisabled)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        var dt = GameTime.Delta;
        _age += dt;
        if (_age >= lifetime)
        {
            Enabled = false;
            return;
        }
        _verticalSpeed += dt * gravity;
        _moved.LocalPosition += new Vector3(dt * _horizontalSpeed, dt * _verticalSpeed, 0);
        _moved.LocalRotation *= Rotations.Euler(new Vector3(0, 0, dt * _rotationSpeed));
    }
}
