/*
 * Eases the time scale down while a forward ray meets something within range, and back to 1 when
 * none does. On each frame that is neither paused nor under the PCM menu, OnFrame runs the check,
 * whose TimeScale setter steps _timeScale through Apply. ShowTimeScale then copies the stepped
 * value to the engine, frame rate, vignette and volume. _timeAffected and _oldTimeAffected hold
 * the state after the latest step and the one before, which allows one closing write at 1. Death,
 * fly mode and destruction skip the easing and use RestoreTime.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Player.Perks;

/// <summary>
/// Slows the game down the nearer an obstacle in his lane comes. It writes the time scale itself, and so keeps its
/// hands off while the game is paused.
/// </summary>
public sealed class PerkSlowmotion() : PerkBase(PerkTypes.Slowmotion)
{
    public required float _range;
    public required LayerMask _mask;

    /// <summary>The heights at which it looks ahead. While he slides, only the lower counts.</summary>
    public required float _raycastOffsetNormal;
    public required float _raycastOffsetSliding;

    /// <summary>The time scale, by the obstacle's distance as a fraction of the range.</summary>
    public required Curve _timeScaleCurve;

    /// <summary>The most that the time scale changes in a scaled second.</summary>
    public required float _variation;

    /// <summary>Marks the obstacle.</summary>
    public required SceneObject _visibleWarning;
    public required Image _vignette;

    /// <summary>By the time scale, as is the volume's weight.</summary>
    public required Curve _vignetteAlphaCurve;
    public required GameEvent _PCMStartEvent;
    public required GameEvent _PCMEndEvent;
    public required FloatEvent _musicPitchEvent;
    internal PostEffect? _slowmoVolume;
    internal Curve _slowmoVolumeWeightCurve = Curve.Constant(0);

    /// <summary>At normal speed.</summary>
    internal float _targetFrameRate = 60;
    internal Action? _onSlowdownStart;
    internal Action? _onSlowdownEnd;

    bool _enabled;
    bool _timeAffected;
    bool _oldTimeAffected;
    bool _isPCMMenuShown;
    float _timeScale = 1;

    /// <summary>Moves one frame's worth towards the value.</summary>
    public float TimeScale
    {
        // Assigning gives a target, not the new scale: with a variation of 2 and a delta of 0.02,
        // a target of 0.5 takes 1 to 0.96.
        set => Apply(Maths.MoveTowards(_timeScale, value, _variation * GameTime.Delta));
    }

    RunnerController Runner => field ??= Object.GetInParents<RunnerController>()!;

    int NormalFrameRate => (int)MathF.Round(_targetFrameRate);

    public override void SetPerkStateBasedOnActivationCount(int count)
    {
        base.SetPerkStateBasedOnActivationCount(count);
        _enabled = Activations > 0;
    }

    public void DoSlowmotionCheck()
    {
        // On his feet the upper ray is tried first and its hit is used; the lower ray runs only if
        // that one misses. The order also decides which ray filled in the hit that is read below.
        if (
            (Runner.IsSliding || !SeesObstacle(_raycastOffsetNormal, out var hit))
            && !SeesObstacle(_raycastOffsetSliding, out hit)
        )
        {
            TimeScale = 1;
            return;
        }
        _visibleWarning.Transform.Position = hit.Point;
        // An obstacle 5 away with a range of 20 reads the curve at 0.25.
        TimeScale = _timeScaleCurve.Evaluate(hit.Distance / _range);
    }

    /// <summary>Snaps back to normal speed.</summary>
    public void RestoreTime()
    {
        Apply(1);
        // Apply has just left this set if time was slowed. The lines below write the closing
        // values themselves, so OnFrame needs no further pass.
        _oldTimeAffected = false;
        GameTime.Scale = 1;
        Application.TargetFrameRate = NormalFrameRate;
        SetVignetteAlpha(_vignetteAlphaCurve.Evaluate(1));
        _slowmoVolume?.Weight = 0;
    }

    public void SetVignetteAlpha(float alpha) => _vignette.Color = _vignette.Color.WithAlpha(alpha);

    public void UpdateSlowmoVolume() =>
        _slowmoVolume?.Weight = Maths.Clamp01(_slowmoVolumeWeightCurve.Evaluate(_timeScale));

    public void OnPCMAppear()
    {
        _isPCMMenuShown = true;
        // OnFrame does nothing while the menu is up, so this rate stands until ShowTimeScale next
        // runs.
        Application.TargetFrameRate = NormalFrameRate;
    }

    public void OnPCMDisappear() => _isPCMMenuShown = false;

    protected override void OnFirstFrame()
    {
        _PCMStartEvent.Subscribe(OnPCMAppear);
        _PCMEndEvent.Subscribe(OnPCMDisappear);
        _visibleWarning.SetActive(false);
        _visibleWarning.SetParent(Object.Root);
        SetVignetteAlpha(0);
        _slowmoVolume?.Weight = 0;
    }

    protected override void OnFrame()
    {
        if (_isPCMMenuShown || GameTime.Scale <= float.Epsilon)
            return;
        if (Runner.IsDead || Runner.IsInFlyMode)
        {
            if (_timeAffected)
                RestoreTime();
            return;
        }

        // With no activations left, the scale still eases back instead of jumping. The step that
        // reaches 1 leaves _oldTimeAffected set, and one more step clears it, which ends the calls
        // to ShowTimeScale.
        if (_enabled)
            DoSlowmotionCheck();
        else if (_timeAffected || _oldTimeAffected)
            TimeScale = 1;
        if (_timeAffected || _oldTimeAffected)
            ShowTimeScale();
    }

    protected override void OnDestroy()
    {
        _PCMStartEvent.Unsubscribe(OnPCMAppear);
        _PCMEndEvent.Unsubscribe(OnPCMDisappear);
        // The time scale and frame rate belong to the whole application and would stay slowed
        // after this component is gone.
        if (_timeAffected)
            RestoreTime();
    }

    bool SeesObstacle(float height, out ProbeHit hit) =>
        Probe.Ray(Transform.Position + Vector3.Up * height, Vector3.Forward, _range, _mask, out hit);

    void Apply(float timeScale)
    {
        _timeScale = timeScale;
        _musicPitchEvent.Raise(timeScale);
        (_oldTimeAffected, _timeAffected) = (_timeAffected, timeScale < 1);
        // Only crossing 1 in either direction goes further: 1 to 0.96 shows the warning and starts
        // the slowdown, 0.96 to 0.92 changes nothing here. The music pitch above is raised on
        // every step.
        if (_timeAffected == _oldTimeAffected)
            return;
        _visibleWarning.SetActive(_timeAffected);
        if (!_timeAffected)
            SetVignetteAlpha(0);
        (_timeAffected ? _onSlowdownStart : _onSlowdownEnd)?.Invoke();
    }

    void ShowTimeScale()
    {
        GameTime.Scale = _timeScale;
        // The rate rises as the scale falls: from 60, a scale of 0.5 gives 120, and 0.7 rounds
        // 85.7 up to 86.
        Application.TargetFrameRate = (int)MathF.Ceiling(_targetFrameRate / _timeScale);
        SetVignetteAlpha(_vignetteAlphaCurve.Evaluate(_timeScale));
        UpdateSlowmoVolume();
    }
}
