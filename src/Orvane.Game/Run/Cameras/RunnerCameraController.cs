using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Cameras;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;

namespace Orvane.Camera;

/// <summary>Keeps the virtual camera of its object behind the runner, from <see cref="Init"/> on.</summary>
public sealed partial class RunnerCameraController : Component
{
    /// <summary>The follow point's blend rate while its targets stay the same, which leaves next to no lag.</summary>
    const float SettledFollowRate = 60;

    /// <summary>A ceiling is looked for above this height over the follow point, so that the floor is never one.</summary>
    const float CeilingSearchHeight = 1;

    /// <summary>Metres a second at which the camera climbs back into its band after a ceiling has let it go.</summary>
    const float RiseOutSpeed = 6;

    /// <summary>About the time that the camera's height takes to settle, so a ceiling is seen that long before.</summary>
    const float CeilingWarningSeconds = 0.4f;

    const float MinCeilingLookAhead = 4;

    /// <summary>The share a second by which the camera goes over to the cramped bias, and back.</summary>
    const float CrampedLeanRate = 2.5f;

    static readonly Quaternion AlongTrack = Rotations.Euler(90, 0, 0);

    public required VirtualCamera _virtualCamera;
    internal Vector3 _followOffset = new(0, 2.6f, -6.15f);
    internal float _foV;
    internal float _nearClipDistance;
    internal float _farClipDistance;
    internal Vector2 _minMaxVerticalClamp;
    internal Vector2 _xClamp = new(-2.5f, 2.5f);

    /// <summary>The x of the track's middle. The camera leans toward it or away from it by the bias factor.</summary>
    internal float _horizontalBiasOffset;

    internal float _horizontalBiasFactor;

    /// <summary>The blend rate of the offset and the lens, per second.</summary>
    internal float _lerp;

    internal float _blockCheckRadius;
    internal float _blockCheckBuffer;
    internal LayerMask _blockCheckMask;

    /// <summary>What the camera may look past but must never be inside, besides what it keeps out of its view.</summary>
    internal LayerMask _solidMask;

    /// <summary>
    /// How far from an overhang the camera stays, beside it as well as beneath. Nearer than that a wide lens shows it
    /// filling a corner or an edge of the picture, even when the camera itself is clear of it.
    /// </summary>
    internal float _ceilingReach;

    /// <summary>
    /// How high over the follow point the camera must be to see him from above, over his crown. Where an overhang
    /// leaves less room than that at <see cref="_ceilingReach"/>, the camera comes nearer to it, as near as
    /// <see cref="_closestCeilingReach"/>, and over toward the track's middle by <see cref="_crampedBiasFactor"/>.
    /// </summary>
    internal float _headroom;

    internal float _closestCeilingReach;
    internal float _crampedBiasFactor;

    /// <summary>Smooths the height that the camera keeps through a jump, so a bump just before it does not count.</summary>
    internal float _yDampTime = 0.15f;

    internal float _yLerp = 15;
    internal float _zSpeed = 25;
    internal Vector3 _followOffsetWhileFlying;
    internal float _foVWhileFlying;
    internal float _followTargetsLerp;
    internal float _followTargetsLerpDuration;
    internal TransformEvent? _addTargetEvent;
    internal TransformEvent? _removeTargetEvent;

    readonly List<Transform> _followTarget = [];
    RunnerController? _runnerController;
    Vector3 _currentFollowOffset;
    Vector3 _followTargetsPosition;
    bool _isFollowTargetsLerp;
    bool _forceFollowPosition;

    /// <summary>A ceiling ahead holds the camera down, even while it keeps its height through a jump or a flight.</summary>
    bool _isDucking;

    /// <summary>The height held while the runner is off the ground in an ordinary jump.</summary>
    float _lockedY;

    /// <summary>Out from under a ceiling, below its band, and on its way back up.</summary>
    bool _isRisingOut;

    /// <summary>Under an overhang that leaves too little room over his head at the usual reach.</summary>
    bool _isCramped;

    /// <summary>From 0 to 1, how far the camera has gone over from its usual bias to the cramped one.</summary>
    float _crampedShare;

    float _yVel;

    public Vector3 FollowOffset
    {
        get => _followOffset;
        set => _followOffset = value;
    }

    /// <summary>
    /// Added to the follow offset, whichever the zones have set or are blending to, for as long as it stands: the
    /// framing of a moment such as a death.
    /// </summary>
    public Vector3 FramingOffset { get; set; }

    public float FoV
    {
        get => _foV;
        set => _foV = value;
    }

    /// <summary>How far below (x) and above (y) the follow point the camera may be.</summary>
    public Vector2 MinMaxVerticalClamp
    {
        get => _minMaxVerticalClamp;
        set => _minMaxVerticalClamp = value;
    }

    public Vector2 XClamp
    {
        get => _xClamp;
        set => _xClamp = value;
    }

    public void Init(RunnerController target)
    {
        _runnerController = target;
        _followTarget.Clear();
        _followTarget.Add(target.Transform);
        _followTargetsPosition = MeanOfTargets();
        (_lockedY, _yVel) = (_followTargetsPosition.Y + _followOffset.Y, 0);
        Transform.Position = _followTargetsPosition + _followOffset;
    }

    public void AddFollowTarget(Transform target)
    {
        if (_followTarget.Contains(target))
            return;
        _followTarget.Add(target);
        BlendToNewTargets();
    }

    public void RemoveFollowTarget(Transform target)
    {
        if (_followTarget.Remove(target))
            BlendToNewTargets();
    }

    /// <summary>Jumps along with the world, where catching up would take seconds.</summary>
    public void ForcePositionFollow(Vector3 originResetDelta)
    {
        Transform.Position -= originResetDelta;
        _lockedY -= originResetDelta.Y;
        _virtualCamera.CancelDamping();
        _forceFollowPosition = true;
        SettleAfterOriginResetAsync().Forget();
    }

    protected override void OnCreate()
    {
        (_currentFollowOffset, _currentPitch) = (_followOffset, _pitch);
        BlendLens(_foV, 1);
        WorldOrigin.Shifted += ForcePositionFollow;
        _addTargetEvent?.Subscribe(AddFollowTarget);
        _removeTargetEvent?.Subscribe(RemoveFollowTarget);
    }

    /// <summary>
    /// Switched off while the perk choice's camera shows, it keeps the height that it had then. Coming back under an
    /// overhang, it takes the height that it was ducking to, so that the blend back starts from there and does not dip
    /// below both cameras.
    /// </summary>
    protected override void OnEnable()
    {
        if (_runnerController is not { } runner || _followTarget.Count == 0 || !_isDucking)
            return;
        var ducked = DesiredPosition(runner).Y;
        if (ducked < Transform.Position.Y)
            (Transform.Position, _lockedY, _yVel) = (Transform.Position with { Y = ducked }, ducked, 0);
    }

    protected override void OnLateFrame()
    {
        _followTarget.RemoveAll(static target => !target.IsAlive());
        if (_runnerController is { } runner && _followTarget.Count > 0)
            Follow(runner);
        TriggerZoneRotation.ApplyTo(Transform);
        TemporaryZoneRotation.ApplyTo(Transform);
    }

    protected override void OnDestroy()
    {
        WorldOrigin.Shifted -= ForcePositionFollow;
        _addTargetEvent?.Unsubscribe(AddFollowTarget);
        _removeTargetEvent?.Unsubscribe(RemoveFollowTarget);
    }

    void Follow(RunnerController runner)
    {
        var (isFlying, share) = (runner.IsInFlyMode, _lerp * GameTime.Delta);
        _currentFollowOffset = Maths.Lerp(
            _currentFollowOffset,
            (isFlying ? _followOffsetWhileFlying : _followOffset) + FramingOffset,
            share
        );
        BlendLens(isFlying ? _foVWhileFlying : _foV, share);

        var mean = MeanOfTargets();
        var rate = _isFollowTargetsLerp ? _followTargetsLerp : SettledFollowRate;
        _followTargetsPosition = Maths.Lerp(_followTargetsPosition, mean, rate * GameTime.Delta) with { Z = mean.Z };
        _crampedShare = Maths.MoveTowards(_crampedShare, _isCramped ? 1 : 0, CrampedLeanRate * GameTime.Delta);
        var bias = Maths.Lerp(_horizontalBiasFactor, _crampedBiasFactor, _crampedShare);
        _currentFollowOffset.X = (_followTargetsPosition.X - _horizontalBiasOffset) * bias;

        var desired = DesiredPosition(runner);
        var z = Maths.MoveTowards(Transform.Position.Z, desired.Z, CatchUpSpeed * GameTime.Delta);
        Transform.Position = OutOfSolids(
            new Vector3(
                Math.Min(Math.Max(desired.X, _xClamp.X), _xClamp.Y),
                NextHeight(runner, desired.Y),
                _forceFollowPosition ? desired.Z : z
            )
        );
    }

    /// <summary>
    /// The smoothing and the limits can still leave the camera inside something, which fills the screen with its
    /// inside for a frame. Then it comes forward along its line of sight, to just in front of what it was in.
    /// </summary>
    Vector3 OutOfSolids(Vector3 place)
    {
        var solids = _blockCheckMask | _solidMask;
        if (!Probe.IsOccupied(ConvexShape.Sphere(place, _blockCheckRadius), solids, Triggers.Ignore))
            return place;
        var sight = place - _followTargetsPosition;
        var length = sight.Length();
        var probe = ConvexShape.Sphere(_followTargetsPosition, _blockCheckRadius);
        return length > 1e-4f && Probe.Sweep(probe, sight / length, length, solids, out var wall, Triggers.Ignore)
            ? wall.Point + wall.Normal * _blockCheckBuffer
            : place;
    }

    void BlendLens(float fieldOfView, float share)
    {
        _virtualCamera.FieldOfView = Maths.Lerp(_virtualCamera.FieldOfView, fieldOfView, share);
        _virtualCamera.NearClip = Maths.Lerp(_virtualCamera.NearClip, _nearClipDistance, share);
        _virtualCamera.FarClip = Maths.Lerp(_virtualCamera.FarClip, _farClipDistance, share);
    }

    /// <summary>Only the first target decides how far along the track the camera is.</summary>
    Vector3 MeanOfTargets()
    {
        var sum = Vector3.Zero;
        foreach (var target in _followTarget)
            sum += target.Position;
        return (sum / _followTarget.Count) with { Z = _followTarget[0].Position.Z };
    }

    /// <summary>The sight line is checked where the camera would really be: turned, and ducked under ceilings.</summary>
    Vector3 DesiredPosition(RunnerController runner)
    {
        var place = UnderCeilings(
            _followTargetsPosition + Rotations.Euler(_additiveRotation).Rotate(_currentFollowOffset),
            runner._laneRunner.FollowSpeed
        );
        var (probe, sight) = (
            ConvexShape.Sphere(_followTargetsPosition, _blockCheckRadius),
            place - _followTargetsPosition
        );
        return Probe.Sweep(probe, sight, sight.Length(), _blockCheckMask, out var wall, Triggers.Ignore)
            ? wall.Point + wall.Normal * _blockCheckBuffer
            : place;
    }

    /// <summary>
    /// Ducks beneath whatever keeps the camera out and hangs over where it is about to be, such as an arch's lintel in a
    /// flight, in time to glide under it instead of coming up against it. It keeps over his head while there is room.
    /// </summary>
    Vector3 UnderCeilings(Vector3 place, float speed)
    {
        var lowest = _followTargetsPosition.Y + CeilingSearchHeight;
        (_isDucking, _isCramped) = (false, false);
        var ahead = Math.Max(speed * CeilingWarningSeconds, MinCeilingLookAhead);
        if (
            place.Y <= lowest
            || HeightUnderCeilings(place, lowest, ahead, Math.Max(_blockCheckRadius, _ceilingReach)) is not { } height
        )
            return place;

        _isDucking = true;
        var overHead = Math.Min(_followTargetsPosition.Y + _headroom, place.Y);
        if (_isCramped = height < overHead)
        {
            var closer = HeightUnderCeilings(place, lowest, ahead, _closestCeilingReach) ?? place.Y;
            height = Math.Max(height, Math.Min(closer, overHead));
        }
        return place with { Y = height };
    }

    /// <summary>
    /// How high the camera may go toward a place and keep a reach from every overhang over the stretch ahead of it;
    /// none when no overhang comes within that reach.
    /// </summary>
    float? HeightUnderCeilings(Vector3 place, float lowest, float ahead, float radius)
    {
        var reach = ConvexShape.Capsule(
            place with
            {
                Y = lowest,
                Z = place.Z + ahead / 2,
            },
            AlongTrack,
            ahead + 2 * radius,
            radius
        );

        // A sweep passes through what it starts in, so an overhang already within reach keeps the camera down.
        if (Probe.IsOccupied(reach, _blockCheckMask, Triggers.Ignore))
            return lowest;
        // It keeps the whole reach from the overhang, above as well as beside it.
        return Probe.Sweep(reach, Vector3.Up, place.Y - lowest, _blockCheckMask, out var ceiling, Triggers.Ignore)
            ? lowest + ceiling.Distance
            : null;
    }

    /// <summary>
    /// Follows the height while the runner is on his feet, and remembers a damped copy of it. Through a jump the
    /// camera holds that copy, so it comes back to where it was once a high jump has pushed it up within its band.
    /// </summary>
    float NextHeight(RunnerController runner, float desired)
    {
        var follows = runner.ShouldUpdateCameraY;
        var height = Transform.Position.Y;
        var damped = Maths.SmoothDamp(
            height,
            follows ? desired : _lockedY,
            ref _yVel,
            follows ? _yDampTime : 0,
            GameTime.Delta
        );
        if (follows)
            (height, _lockedY) = (Maths.Lerp(height, desired, Maths.Clamp01(_yLerp * GameTime.Delta)), damped);
        else if (_isDucking && desired < height)
            // A ceiling ahead wins over the held height, which then stays down until he lands.
            height = _lockedY = Maths.Lerp(height, desired, Maths.Clamp01(_yLerp * GameTime.Delta));
        else
            height = _lockedY;

        // It does not follow a dead runner down a pit, from where it would show the underside of the world.
        if (!runner.IsDead)
            height = Math.Min(height, _followTargetsPosition.Y + _minMaxVerticalClamp.Y);

        // Under a ceiling it may come closer to him than it otherwise would, and from there it climbs back, not at once.
        var lowest = _followTargetsPosition.Y - _minMaxVerticalClamp.X;
        var floor = Math.Max(height, _isDucking ? Math.Min(lowest, desired) : lowest);
        _isRisingOut |= _isDucking;
        if (!_isRisingOut)
            return floor;
        var risen = Math.Min(floor, Transform.Position.Y + RiseOutSpeed * GameTime.Delta);
        _isRisingOut = _isDucking || risen < lowest;
        return risen;
    }

    void BlendToNewTargets()
    {
        _isFollowTargetsLerp = true;
        MainLoop.After(Wait.Seconds(_followTargetsLerpDuration), () => _isFollowTargetsLerp = false);
    }

    async Task SettleAfterOriginResetAsync()
    {
        await MainLoop.NextFrame(Destroyed);
        await MainLoop.WaitAsync(Wait.PhysicsStep, Destroyed);
        _virtualCamera.CancelDamping();
        _forceFollowPosition = false;
    }
}
