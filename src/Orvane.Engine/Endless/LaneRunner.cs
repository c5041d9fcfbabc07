namespace Orvane.Engine.Endless;

/// <summary>
/// A point that runs along +z and slides between numbered lanes, once per physics step. The lanes are centred on the
/// x at which it is created.
/// </summary>
public sealed class LaneRunner : Component
{
    int _lane = 2;
    float _blend = 1;
    float? _centerX;

    /// <summary>Where the switch began, if that was between two lanes.</summary>
    float? _leftFrom;

    /// <summary>
    /// The lane it is on or heading for, from 1 (leftmost) to <see cref="LaneCount"/>. A change makes the old lane
    /// <see cref="LastLane"/> and sets <see cref="Blend"/> to 0.
    /// </summary>
    public int Lane
    {
        get => Math.Min(_lane, LaneCount);
        set
        {
            var lane = Math.Clamp(value, 1, LaneCount);
            if (lane == _lane)
                return;
            _leftFrom = _blend < 1 ? Offset : null;
            (LastLane, _lane, _blend) = (_lane, lane, 0);
        }
    }

    public int LastLane { get; set; } = 2;

    public int LaneCount
    {
        get;
        set => field = Math.Max(1, value);
    } = 3;

    /// <summary>The distance between the centres of the two outer lanes.</summary>
    public float Width { get; set; } = 5;

    /// <summary>How far it is on its way from <see cref="LastLane"/> to <see cref="Lane"/>; exactly 1 once there.</summary>
    public float Blend
    {
        get => _blend;
        set
        {
            (_blend, _leftFrom) = (Maths.Clamp01(value), null);
            if (_centerX is not null)
                Advance(0);
        }
    }

    /// <summary>Lane switches per second.</summary>
    public float SwitchSpeed { get; set; } = 7;

    public bool IsFollowing { get; set; }
    public float FollowSpeed { get; set; }

    /// <summary>Before whatever chases it.</summary>
    protected internal override int Order => -100;

    float CenterX => _centerX ??= Transform.Position.X;
    float Offset => float.Lerp(_leftFrom ?? OffsetOf(LastLane), OffsetOf(Lane), _blend);

    /// <summary>The world x of a lane's centre.</summary>
    public float LaneX(int lane) => CenterX + OffsetOf(lane);

    protected override void OnCreate() => Advance(0);

    protected override void OnPhysicsStep()
    {
        _blend = Maths.MoveTowards(_blend, 1, SwitchSpeed * GameTime.Delta);
        Advance(IsFollowing ? FollowSpeed * GameTime.Delta : 0);
    }

    float OffsetOf(int lane) => LaneCount == 1 ? 0 : Width * (lane - 1) / (LaneCount - 1) - Width / 2;

    void Advance(float distance)
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(CenterX + Offset, position.Y, position.Z + distance);
    }
}
