namespace Orvane.Engine.Cameras;

/// <summary>
/// A viewpoint for the <see cref="CameraDirector"/>, which shows the one that was enabled last. Without a target it
/// stays wherever its transform is put.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>A damping time is how long it takes to close all but this much of a gap.</summary>
    const float Remainder = 0.01f;

    bool _snaps;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 400;

    /// <summary>How long the view takes to arrive here from another camera, in unscaled seconds.</summary>
    public float BlendSeconds { get; set; }

    public Transform? Follow { get; set; }

    /// <summary>From <see cref="Follow"/>, along the world's axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>In seconds, for each axis.</summary>
    public Vector3 FollowDamping { get; set; }

    public Transform? LookAt { get; set; }
    public Vector3 LookOffset { get; set; }

    /// <summary>Where the target sits in the picture: (0, 0) is the middle and (0.5, 0.5) the top right corner.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>In seconds, for turning sideways and for turning up and down.</summary>
    public Vector2 LookDamping { get; set; }

    /// <summary>The next update jumps to its goal, as is needed after the target has been teleported.</summary>
    public void CancelDamping() => _snaps = true;

    internal void Track(float aspect)
    {
        if (Follow.IsAlive())
        {
            var share = new Vector3(Share(FollowDamping.X), Share(FollowDamping.Y), Share(FollowDamping.Z));
            Transform.Position = Vector3.Lerp(Transform.Position, Follow.Position + FollowOffset, share);
        }
        if (LookAt.IsAlive())
            Aim(LookAt.Position + LookOffset, aspect);
        _snaps = false;
    }

    protected override void OnEnable()
    {
        CancelDamping();
        World.System<VirtualCameras>().Enabled.Add(this);
    }

    protected override void OnDisable() => World.System<VirtualCameras>().Enabled.Remove(this);

    void Aim(Vector3 point, float aspect)
    {
        var height = 2 * MathF.Tan(FieldOfView * Maths.ToRadians / 2);
        var inView = new Vector3(ScreenPosition.X * height * aspect, ScreenPosition.Y * height, 1);
        var goal = Rotations.LookAlong(point - Transform.Position).ToEuler() - Rotations.LookAlong(inView).ToEuler();
        var now = Transform.Euler;
        Transform.Euler = new Vector3(
            Maths.LerpAngle(now.X, goal.X, Share(LookDamping.Y)),
            Maths.LerpAngle(now.Y, goal.Y, Share(LookDamping.X)),
            0
        );
    }

    float Share(float damping) => _snaps || damping <= 0 ? 1 : 1 - MathF.Pow(Remainder, GameTime.Delta / damping);
}
