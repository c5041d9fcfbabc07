/*
 * Simulates the runner one physics step at a time, so that a planner can try moves before the real
 * one makes them. The constructor copies the real runner's position, speed and lane; TryMake then
 * changes the ghost's heading, rise or slide without letting time pass, and TryAdvance moves him
 * on by one step and tests him against the forecast's sections for that step. Being a struct, a
 * ghost branches into two futures by plain assignment, while the runner and the forecast stay
 * shared and are only read.
 */
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Generic;

namespace Orvane.Testing;

/// <summary>
/// An imagined runner, cheap enough to try thousands of futures with. He follows the real one's rules of movement
/// closely but not exactly, and has no perk to protect him.
/// </summary>
struct Ghost
{
    const float Dt = Forecast.StepSeconds;
    const float Radius = RunnerTuning.Radius;

    /// <summary>The runner counts as standing on what is this far below his feet.</summary>
    const float Footing = 0.3f;

    readonly RunnerController _runner;
    readonly Forecast _forecast;
    float _x;
    float _y;
    float _rise;
    /// <summary>
    /// Seconds of sliding still to come; above zero is what marks him as sliding.
    /// </summary>
    float _slideLeft;
    float _width;
    float _sidewaysSpeed;
    float _jumpFactor = 1;
    int _lane;
    int _laneCount;
    /// <summary>
    /// The side he is moving to, -1 or 1, and 0 once he has reached his lane.
    /// </summary>
    int _heading;
    bool _isGrounded;
    bool _isOnSlope;
    bool _isOnIce;
    bool _slidesOnLanding;
    bool _isRiding;
    bool _hasVanished;
    Component? _lastPush;

    public Ghost(RunnerController runner, Forecast forecast)
    {
        (_runner, _forecast) = (runner, forecast);
        var lanes = runner._laneRunner;
        (_x, _y, _rise) = (lanes.Transform.Position.X, runner._rb.Position.Y, runner._rb.Velocity.Y);
        (_lane, _laneCount, _width) = (lanes.Lane, lanes.LaneCount, lanes.Width);
        // LaneX reads the lane, count and width, so they must be set before this.
        _heading = lanes.Blend < 1 ? Math.Sign(LaneX - _x) : 0;
        _isGrounded = runner.IsGrounded && runner._jumpReady;
        // At least one step is left to a slide in progress, since zero would stand him up at once.
        _slideLeft = runner.IsSliding ? Math.Max(Dt, Config.SlideDuration - runner._slidingTimer) : 0;
        (_slidesOnLanding, _isRiding) = (runner._queuedSlide, runner.IsOnVehicle);
        // Sets the sideways speed and jump factor for the first move, and notes a push already
        // being touched.
        FeelZones();
    }

    /// <summary>How many physics steps he is ahead of the real runner.</summary>
    public int Step { get; private set; }

    /// <summary>He has outlasted the forecast, or stepped into a portal, beyond which nothing can be foreseen.</summary>
    public readonly bool IsThrough => Step >= Forecast.Steps || _hasVanished;

    /// <summary>Equal for two ghosts whose futures are as good as the same.</summary>
    public readonly int Likeness =>
        HashCode.Combine(
            Step,
            (int)(_x * 2),
            _lane,
            (int)MathF.Round(_y * 8),
            (int)_rise,
            (int)(_slideLeft * 12),
            (_slidesOnLanding, _isRiding),
            _isGrounded
        );

    readonly RunnerConfig Config => _runner.Config;
    readonly float LaneSpacing => _width / Math.Max(1, _laneCount - 1);
    /// <summary>
    /// Lanes count from 1 and lie evenly about TrackX: with three lanes and a width of 6 the
    /// spacing is 3, so lane 1 is at TrackX - 3 and lane 2 at TrackX.
    /// </summary>
    readonly float LaneX => RunnerTuning.TrackX + (_lane - (_laneCount + 1) / 2f) * LaneSpacing;
    readonly float Height =>
        _slideLeft > 0 ? Config.RunnerColliderHeightWhileSliding : Config.RunnerColliderHeightDefault;

    /// <returns>False for a move that would do nothing, or that needs finer timing than the berth allows.</returns>
    public bool TryMake(Move move, float berth) =>
        move switch
        {
            Move.Left => TryChangeLane(-1),
            Move.Right => TryChangeLane(1),
            Move.Up => TryJump(berth),
            _ => _isGrounded ? TrySlide() : TryDive(),
        };

    /// <param name="berth">How many metres longer than it is to take each danger to be, at both ends.</param>
    /// <returns>Whether he has come through the step unharmed.</returns>
    public bool TryAdvance(float berth)
    {
        // Footing is judged where the last step ended, before Step moves on; everything after this
        // reads the new step's sections.
        FeelForGround();
        Step++;
        MoveSideways();
        MoveVertically();
        // The wish to slide outlives the landing and lapses only here, so a jump out of a slide
        // that lands before the slide has run out starts it afresh.
        if (_slideLeft > 0 && (_slideLeft -= Dt) <= 0)
            _slidesOnLanding = false;
        FeelZones();
        return !IsHit(_isOnSlope ? 0 : berth, mindsNuisances: berth > 0);
    }

    bool TryChangeLane(int side)
    {
        // A change under way blocks another, except that on ice he may turn back.
        var isBusy = _heading == side || (_heading != 0 && !_isOnIce);
        if (isBusy || !_runner.CanChangeLane || _lane + side < 1 || _lane + side > _laneCount)
            return false;
        // With wall running on, ground more than half a metre above his feet in the next lane bars
        // the change. Where there is no ground the height is negative infinity, which passes.
        if (Config.CanWallRun && HighestGround(Step, _x + side * LaneSpacing, float.MaxValue, out _) > _y + 0.5f)
            return false;
        (_lane, _heading) = (_lane + side, side);
        return true;
    }

    bool TryJump(float berth)
    {
        // A berth of 1.5 looks 3 steps ahead. Ground more than a metre below his feet there, or
        // none, means that the jump would come too late to be relied on.
        var isAtEdge = HighestGround(Step + (int)(berth * 2), _x, _y + 1, out _) < _y - 1;
        if (!_isGrounded || !_runner.CanJump || isAtEdge)
            return false;
        TakeOff(Config.JumpHeight);
        return true;
    }

    /// <summary>
    /// The speed that just reaches the height under gravity. The factor scales speed, so 1.2 gives
    /// 1.44 times the height.
    /// </summary>
    void TakeOff(float height) =>
        (_rise, _isGrounded) = (MathF.Sqrt(2 * RunnerTuning.Gravity * height) * _jumpFactor, false);

    bool TrySlide()
    {
        if (!Config.CanSlide || !_runner.CanSlide || _isRiding)
            return false;
        _slideLeft = Config.SlideDuration;
        return true;
    }

    bool TryDive()
    {
        if (!Config.CanFastFall || !_runner.CanFastFall)
            return false;
        (_rise, _slidesOnLanding) = (_rise - Config.FastFallForce, true);
        return true;
    }

    void FeelForGround()
    {
        var wasGrounded = _isGrounded;
        _isGrounded = _rise <= 0.01f && HighestGround(Step, _x, _y + Footing, out _) >= _y - Footing;
        if (_isGrounded && !wasGrounded && _slidesOnLanding)
            TrySlide();
    }

    void MoveSideways()
    {
        _x = Maths.MoveTowards(_x, LaneX, _sidewaysSpeed * Dt);
        if (_heading == 0 || _x != LaneX)
            return;
        // Cleared first, because TryChangeLane refuses the side he is already heading for. On ice
        // he glides on to the next lane, or back from the outermost: from lane 3 of 3, going
        // right, to lane 2.
        var came = _heading;
        _heading = 0;
        if (_isOnIce && !TryChangeLane(came))
            TryChangeLane(-came);
    }

    void MoveVertically()
    {
        var ground = HighestGround(Step, _x, _y + Config.SnapUpMax, out var isSlope);
        if (_isGrounded)
        {
            _rise = 0;

            // He is held to raised ground, so that a step down from one platform to another is no fall.
            if (_y - ground <= (ground > 0.1f ? 3 : Config.SnapUpMax))
                _y = ground;
        }
        // Subtracting half a step's gravity makes the path exact for constant gravity, whatever
        // the step. A grounded ghost sinks a hair here and is put back on the ground below.
        _y += (_rise - RunnerTuning.Gravity * Dt / 2) * Dt;
        _rise -= RunnerTuning.Gravity * Dt;
        if (_y <= ground)
            (_y, _rise) = (ground, Math.Max(0, _rise));
        _isOnSlope = isSlope && _y - ground < Footing;
    }

    /// <summary>
    /// Finds the highest ground top at that place which is not above the limit, or negative
    /// infinity if there is none, so callers can compare without a special case.
    /// </summary>
    readonly float HighestGround(int step, float x, float noHigherThan, out bool isSlope)
    {
        (var highest, isSlope) = (float.NegativeInfinity, false);
        foreach (ref readonly var each in _forecast[step])
            if (
                each is { Kind: FeatureKind.Ground, Gap: < 0.01f }
                && each.Top > highest
                && each.Top <= noHigherThan
                && each.Beside(x) < 0.01f
            )
                (highest, isSlope) = (each.Top, each.IsSlope);
        return highest;
    }

    /// <summary>
    /// Surface effects are reset at each step and last only while touched, whereas riding and
    /// vanishing, once set, stay set.
    /// </summary>
    void FeelZones()
    {
        (var laneFactor, _jumpFactor, _isOnIce) = (1f, 1, false);
        foreach (ref readonly var each in _forecast[Step])
        {
            if (each.Kind != FeatureKind.Zone || !Touches(each, 0, Height))
                continue;
            if (each.Rule is RunnerMetricsTrigger surface)
                (laneFactor, _jumpFactor, _isOnIce) = (
                    surface._laneSwitchModifier,
                    1 + surface._jumpModifier,
                    surface._isSlipperySurface
                );
            else if (each.Rule is Vehicle vehicle)
                _isRiding |= vehicle.CanBeUsed;
            else if (each.Rule is PlayerTeleporter)
                _hasVanished |= Step > 0;
            else if (each.Rule is LaneRunnerSetParameter { _mask: var mask } layout && mask.Contains(Layers.Player))
                AdoptLanes(layout._lane, layout._width);
            else if (each.Rule is ForcePlayerAction push && push != _lastPush)
                Obey(push);
        }
        // Comes after the loop because a zone may have changed the lane spacing, which turns lanes
        // per second into metres per second.
        _sidewaysSpeed = _runner._defaultLaneSwitchSpeed * laneFactor * LaneSpacing;
    }

    void AdoptLanes(int count, float width)
    {
        // A zone is touched for many steps; without this return each would snap him to his lane
        // and end his lane change.
        if (count == _laneCount && width == _width)
            return;
        (_lane, _laneCount, _width) = (Math.Clamp(_lane + (count - _laneCount) / 2, 1, count), count, width);
        (_x, _heading) = (LaneX, 0);
    }

    void Obey(ForcePlayerAction push)
    {
        // Noted even at step 0, so that a push touched for several steps running acts only once.
        // An overriding _jumpForce is passed on as a height, not a speed.
        _lastPush = push;

        // What he touches at the outset has already pushed the real runner.
        if (Step == 0)
            return;
        if (push._action == PlayerActionType.Jump)
            TakeOff(push._jumpOverride ? push._jumpForce : Config.JumpHeight);
        else if (push._action == PlayerActionType.Slide)
            TrySlide();
        else if (push._action is PlayerActionType.GoLeft or PlayerActionType.GoRight)
            TryChangeLane(push._action == PlayerActionType.GoLeft ? -1 : 1);
    }

    readonly bool IsHit(float berth, bool mindsNuisances)
    {
        foreach (ref readonly var each in _forecast[Step])
        {
            // Ground is a wall only above what he can snap up to, and is tested at standing height
            // even while he slides. The berth widens dangers and nuisances, never ground.
            var isHit = each.Kind switch
            {
                FeatureKind.Ground => each.Top > _y + Config.SnapUpMax
                    && Touches(each, 0, Config.RunnerColliderHeightDefault),
                FeatureKind.Lava when _isRiding => false,
                FeatureKind.Deadly or FeatureKind.Lava => Touches(each, berth, Height) || LandsOn(each, berth),
                FeatureKind.Nuisance => mindsNuisances && Touches(each, berth, Height),
                _ => false,
            };
            if (isHit)
                return true;
        }
        return _y < -1;
    }

    /// <summary>
    /// Catches a danger directly beneath him while he is not rising, up to Footing below his feet,
    /// which is further than Touches reaches.
    /// </summary>
    readonly bool LandsOn(in Section thing, float berth) =>
        _rise <= 0 && thing.Gap <= berth && thing.Beside(_x) == 0 && thing.Top <= _y && thing.Top >= _y - Footing;

    readonly bool Touches(in Section thing, float berth, float height)
    {
        // A contact begins a little before the shapes meet.
        const float reach = Radius + 0.03f;
        var across = thing.Beside(_x);
        var along = Math.Max(0, thing.Gap - berth);
        // He is a capsule, measured from the core between its two end centres. With feet at 0 and
        // a height of 1, a bar whose underside is at 1.2 is Radius + 0.2 from the core, beyond
        // reach, so he passes under.
        var above = Math.Max(0, Math.Max(thing.Bottom - (_y + height - Radius), _y + Radius - thing.Top));
        return across * across + along * along + above * above < reach * reach;
    }
}
