/*
 * Starts a flight on the runner and animates the chain and the dangling model alongside it.
 * Activate starts Hook, which runs Carry until OnStartDescend sets _startDescend, then Release,
 * and at last restores the rest pose that OnFirstFrame recorded. Carry has no time limit of its
 * own, so without that call the dangling would go on.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;

namespace Orvane.Player.Perks;

/// <summary>A hook catches the falling runner by the hip and carries him to safe ground.</summary>
public sealed class PerkLifesaver() : PerkBase(PerkTypes.Lifesaver)
{
    const float ReleaseLift = 9;

    public required SceneObject _chain;
    public required Transform _vorgathVisuals;
    public required string _vorgathHipName;

    /// <summary>How he dangles, in degrees.</summary>
    public required Vector3 _visualsTargetRotation;

    /// <summary>Its last key ends the release.</summary>
    public required Curve LineDescendCurve;

    /// <summary>For any flight's descent, not only this perk's.</summary>
    public Action? OnChainDescendStarted;

    /// <summary>The length of the blends into and out of the dangling.</summary>
    internal float _hookTime = 0.5f;

    bool _startDescend;
    Quaternion _hookRotationAtStart;
    Quaternion _visualsRotationAtStart;
    Vector3 _chainAtStart;
    Transform? _vorgathHip;
    Routine? _hookCoroutine;

    RunnerController Runner => field ??= Object.GetInParents<RunnerController>()!;

    public override void Activate()
    {
        base.Activate();
        Runner.ReviveFlyForDuration(Duration);
        // A failed search leaves null, so the next activation searches again.
        _vorgathHip ??= FindHip();
        _hookCoroutine?.Stop();
        _hookCoroutine = StartRoutine(Hook());
    }

    public void OnStartDescend()
    {
        _startDescend = true;
        OnChainDescendStarted?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        (_chainAtStart, _hookRotationAtStart) = (_chain.Transform.LocalPosition, _chain.Transform.LocalRotation);
        // Must be recorded before the first Hook, whose blends start from it.
        _visualsRotationAtStart = _vorgathVisuals.LocalRotation;
    }

    Transform? FindHip()
    {
        var log = GameLog.Debug(GameLogCategory.Run);
        var hip = FindHip(_vorgathVisuals.Object, log);
        if (hip is not null)
            log.Log("hook: Hip Found...");
        return hip?.Transform;
    }

    /// <summary>Depth first, from the model's root, so that a hip of another name shows every bone it passed.</summary>
    SceneObject? FindHip(SceneObject bone, GameLog.LogEmitter log)
    {
        log.Log("hook: Finding Hip...");
        if (bone.Name == _vorgathHipName)
            return bone;
        for (var i = 0; i < bone.Children.Count; i++)
            if (FindHip(bone.Children[i], log) is { } hip)
                return hip;
        return null;
    }

    IEnumerator<Wait> Hook()
    {
        // OnStartDescend also comes from other flights and may have left this set, which would end
        // Carry at once.
        _startDescend = false;
        _chain.SetActive(true);
        yield return Wait.For(Carry());
        yield return Wait.For(Release());

        // Sets the exact rest pose, even when LineDescendCurve is shorter than _hookTime and the
        // release blend stopped part of the way.
        Dangle(0);
        (_chain.Transform.LocalPosition, _chain.Transform.LocalRotation) = (_chainAtStart, _hookRotationAtStart);
        _chain.SetActive(false);
    }

    IEnumerator<Wait> Carry()
    {
        for (var timer = 0f; !_startDescend; timer += GameTime.Delta)
        {
            var blend = Maths.Clamp01(timer / _hookTime);
            _chain.Transform.LocalRotation = Quaternion.Slerp(_hookRotationAtStart, Quaternion.Identity, blend);
            Dangle(blend);
            // Clamp01 yields exactly 1 once _hookTime has passed, so the comparison holds. Until
            // then the chain only turns; from then on it follows the hip, with its recorded local
            // position as the offset.
            if (blend == 1 && _vorgathHip is { } hip)
                _chain.Transform.Position = hip.Position + _chainAtStart;
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> Release()
    {
        var chainAtEnd = _chain.Transform.LocalPosition;
        for (var timer = 0f; timer < LineDescendCurve.Duration; timer += GameTime.Delta)
        {
            var blend = Maths.Clamp01(timer / _hookTime);
            Dangle(1 - blend);
            // Only the curve's length counts here, not its values; the height follows blend. With
            // a _hookTime of 0.5, the chain is 4.5 up after 0.25 s.
            _chain.Transform.LocalPosition = chainAtEnd + Vector3.Up * (ReleaseLift * blend);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Blends from the recorded rotation, not the present one, so repeated calls do not add up: 0
    /// is rest, 1 is full dangling.
    /// </summary>
    void Dangle(float blend) =>
        _vorgathVisuals.LocalRotation = Quaternion.Slerp(
            _visualsRotationAtStart,
            Rotations.Euler(_visualsTargetRotation),
            blend
        );
}
