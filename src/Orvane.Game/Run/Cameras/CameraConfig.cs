namespace Orvane.Data;

/// <summary>The tuning of the running camera and of the villains camera, which shows the perk choice.</summary>
public sealed class CameraConfig
{
    public Vector3 PositionDamping = Vector3.One;
    public Vector3 FollowOffset = new(0, 6, -3.46f);
    public Vector2 ScreenPosition;
    public Vector3 TargetOffset = Vector3.UnitY;
    public Vector2 TargetDamping = new(0.5f);

    /// <summary>The share of the way that a smooth follower covers in a frame, for each axis.</summary>
    public Vector3 SmoothSpeed = new(0.125f);

    public Vector3 VilliansCamFollowOffset = new(0, 6.69f, 7.5f);
    public Vector3 VilliansCamScreenPosition = new(0, 0.5f, 0);
    public Vector3 VilliansCamTargetOffset = new(0, -127, 0);
    public Vector2 VilliansCamDamping = new(0.5f);
}
