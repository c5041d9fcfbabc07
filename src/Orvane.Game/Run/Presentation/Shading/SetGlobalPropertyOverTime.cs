/*
 * Moves a global shader value from its start to its target over _transitionLength. The end of the
 * comic starts the fade, and an origin shift stops the running one and begins anew. The Fade
 * routine turns elapsed time into a share, and ApplyGlobalProperty mixes and writes the value.
 */
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.VFX;

/// <summary>Fades a global shader value when the comic is gone, and again after each origin shift.</summary>
public sealed class SetGlobalPropertyOverTime : Component
{
    internal string _globalPropertyName = "_MyGlobal";
    internal PropertyType _propertyType = PropertyType.Float;
    internal float _transitionLength = 1;
    internal float _startFloat = 0;
    internal Color _startColor = default;
    internal Vector4 _startVector = default;
    internal float _targetFloat = 0;
    internal Color _targetColor = default;
    internal Vector4 _targetVector = default;

    /// <summary>Off for a value whose jump back to the start would show in mid-run.</summary>
    internal bool _restartsOnOriginShift = true;

    GameManager? _gameManager;
    Routine? _applyGlobalPropertyCoroutine;

    public void ApplyGlobalPropertyOvertime() => _applyGlobalPropertyCoroutine = StartRoutine(Fade());

    public void ResetGlobalPropertyOvertime(Vector3 delta)
    {
        // Stopped first, so that two fades do not write the same global in turn. The delta is not
        // used; the parameter fits the event.
        _applyGlobalPropertyCoroutine?.Stop();
        ApplyGlobalPropertyOvertime();
    }

    public void ApplyGlobalProperty(float normalizedValue)
    {
        // Both ends become vectors, so one mix serves all the types. A float travels in X: from 0
        // to 2 at 0.25, X is 0.5.
        var start = _propertyType.Choose(_startFloat, _startColor, _startVector);
        var target = _propertyType.Choose(_targetFloat, _targetColor, _targetVector);
        ShaderGlobals.Set(_globalPropertyName, Vector4.Lerp(start, target, Maths.Clamp01(normalizedValue)));
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
        if (_restartsOnOriginShift)
            WorldOrigin.Shifted += ResetGlobalPropertyOvertime;
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        // Removing a handler that was not added does nothing, so the flag need not be checked.
        WorldOrigin.Shifted -= ResetGlobalPropertyOvertime;
    }

    void HandleStateChange(GameStates state)
    {
        if (state == GameStates.MemeDisplayEnd)
            ApplyGlobalPropertyOvertime();
    }

    IEnumerator<Wait> Fade()
    {
        // The first pass has elapsed at 0, which puts the start value back.
        for (var elapsed = 0f; elapsed < _transitionLength; elapsed += GameTime.Delta)
        {
            ApplyGlobalProperty(elapsed / _transitionLength);
            yield return Wait.EndOfFrame;
        }
    }
}
