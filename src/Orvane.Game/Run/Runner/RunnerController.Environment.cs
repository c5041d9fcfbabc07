/*
 * Turns the surfaces acting on the runner into factors for his speed, jump and lane switching.
 * ApplyEnvironmentModifiers adds to a list and RestoreEnvironmentModifiers takes from it;
 * CalculateEnvironmentalModifiers then works everything out afresh from what is left, so no single
 * effect has to be undone by hand. A first ice-block trap goes through Freeze instead, whose zeros
 * hold until the next recalculation. The slippery and lava states raise their events only when
 * they change.
 */
using Orvane.Data;

namespace Orvane.Controllers;

// What mud, ice and lava do to him.
public sealed partial class RunnerController
{
    /// <summary>
    /// Holds one entry per application, so equal modifiers from two overlapping patches count twice
    /// and are removed one at a time.
    /// </summary>
    readonly List<EnvironmentModifier> _environmentModifiers = [];
    float _environmentSpeedModifier = 1;
    float _environmentJumpModifier = 1;
    /// <summary>
    /// Read from the lane runner at creation. Lane factors multiply this base, not the current
    /// speed, so repeated recalculations do not compound.
    /// </summary>
    internal float _defaultLaneSwitchSpeed;
    internal bool _isOnSlipperySurface;
    internal bool _isIceBlockTrapped;
    bool _isInLava;

    /// <summary>Modifiers that apply together are averaged.</summary>
    public void ApplyEnvironmentModifiers(EnvironmentModifier modifier)
    {
        if (IsDead || (modifier.IsHarmful && TryWalkOverHazard()))
            return;
        _environmentModifiers.Add(modifier);
        if (modifier.IsIceBlockTrap && !_isIceBlockTrapped)
            Freeze(modifier);
        else
            CalculateEnvironmentalModifiers();
    }

    /// <summary>Removes every modifier, or every ice-block trap, or else the last one that equals the one given.</summary>
    public void RestoreEnvironmentModifiers(bool reset, EnvironmentModifier? modifier, bool unfreeze)
    {
        if (reset)
            _environmentModifiers.Clear();
        else if (unfreeze)
            BreakTraps();
        else if (modifier is not null && _environmentModifiers.LastIndexOf(modifier) is >= 0 and var last)
            _environmentModifiers.RemoveAt(last);
        CalculateEnvironmentalModifiers();
    }

    void ResetEnvironment() => RestoreEnvironmentModifiers(reset: true, modifier: null, unfreeze: false);

    /// <summary>
    /// More than a question: with the perk active it also clears every modifier already on him, and
    /// callers then skip the harm.
    /// </summary>
    bool TryWalkOverHazard()
    {
        if (!HasPerk(PerkTypes.HazardWalk))
            return false;
        _localEvents.OnStartHazardWalk?.Invoke();
        ResetEnvironment();
        return true;
    }

    /// <summary>
    /// The speed factor goes to zero along with the lane runner's speed, because SetPace multiplies
    /// by it and would otherwise set him moving again while GatherSpeed still runs.
    /// </summary>
    void Freeze(EnvironmentModifier trap)
    {
        if (trap.IsSlipperySurface)
            SetSlipperySurfaceState(true);
        (_environmentSpeedModifier, _environmentJumpModifier) = (0, 0);
        (_laneRunner.SwitchSpeed, _laneRunner.FollowSpeed, _rb.Velocity) = (0, 0, Vector3.Zero);
        _frozenEffects?.SetActive(true);
        _isIceBlockTrapped = true;
        _localEvents.OnIceFrozen?.Invoke();
        SetAnimatorsEnabled(false);
    }

    void BreakTraps()
    {
        // RemoveAll runs once and gives the count, so two broken traps raise OnIceUnfrozen twice.
        // The animators and speeds return only in the recalculation that follows.
        for (var traps = _environmentModifiers.RemoveAll(static each => each.IsIceBlockTrap); traps > 0; traps--)
        {
            (_jumpReady, IsGrounded, _rb.Velocity) = (true, true, Vector3.Zero);
            _localEvents.OnIceUnfrozen?.Invoke();
        }
    }

    void CalculateEnvironmentalModifiers()
    {
        var wasTrapped = _isIceBlockTrapped;
        _isIceBlockTrapped = _environmentModifiers.Exists(static each => each.IsIceBlockTrap);

        // First, because animators that are switched off do not hear that the ice has gone.
        if (wasTrapped && !_isIceBlockTrapped)
            SetAnimatorsEnabled(true);
        SetSlipperySurfaceState(_environmentModifiers.Exists(static each => each.IsSlipperySurface));
        _frozenEffects?.SetActive(_isOnSlipperySurface);

        var any = _environmentModifiers.Count > 0;
        // Speed and Jump are offsets from 1, while Lane is itself a factor: speeds of -0.5 and
        // -0.1 average -0.3 and give 0.7. An empty list is kept out because Average throws on it.
        _environmentSpeedModifier = 1 + (any ? _environmentModifiers.Average(static each => each.Speed) : 0);
        _environmentJumpModifier = 1 + (any ? _environmentModifiers.Average(static each => each.Jump) : 0);
        var laneFactor = any ? _environmentModifiers.Average(static each => each.Lane) : 1;
        _laneRunner.SwitchSpeed = _defaultLaneSwitchSpeed * laneFactor;
        // While GatherSpeed is building up his pace, it overwrites this on its next running frame.
        _laneRunner.FollowSpeed = TopSpeed * _environmentSpeedModifier;
    }

    void SetSlipperySurfaceState(bool isOnSlipperySurface)
    {
        if (isOnSlipperySurface == _isOnSlipperySurface)
            return;
        _isOnSlipperySurface = isOnSlipperySurface;
        // In flight he does not skate, so a surface that turns slippery then raises
        // OnIceSlideEnded and keeps the run variant at 0.
        var skates = isOnSlipperySurface && !IsInFlyMode;
        SetAnimatorsFloat(RunnerAnimation.RunVariant, skates ? Rng.Pick(Config.AlternateRunSliding) : 0);
        (skates ? _localEvents.OnIceSlideStarted : _localEvents.OnIceSlideEnded)?.Invoke();
    }

    void SetLavaEventState(bool isInLava)
    {
        if (isInLava == _isInLava)
            return;
        _isInLava = isInLava;
        (isInLava ? _localEvents.OnEnterLava : _localEvents.OnExitLava)?.Invoke();
    }

    static bool IsLava(SceneObject? surface) => surface?.Tag == Tags.Lava;
}
