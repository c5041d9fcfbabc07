using Orvane.Engine.Animation;
using Orvane.Player.Perks;

namespace Orvane.UI;

/// <summary>A blinking warning of the hazard walk's last seconds, shown while they are being spent.</summary>
public sealed class UIHazardWalkMeter : PerkMeter
{
    public required PerkBase _hazardWalkPerk;

    /// <summary>The count of a full meter. With more, there is nothing to warn of.</summary>
    public required int _topPerkActivations;

    /// <summary>Seconds of a blink's hidden phase.</summary>
    public required float _blinkDuration;

    /// <summary>Seconds of the visible phase, by how full the meter is.</summary>
    public required Curve _blinkFrequence;

    float _ratio;

    /// <summary>The next phase is the visible one.</summary>
    bool _isBlink;

    bool IsRunningLow => _hazardWalkPerk.Activations <= _topPerkActivations;

    public void ActivateMeter()
    {
        Begin();
        _isBlink = true;
        OnFrame();
        Show(_ratio);
    }

    protected override void OnFirstFrame()
    {
        DeactivateMeter();
        _hazardWalkPerk.OnPerkTimerStart += ActivateMeter;
        _hazardWalkPerk.OnPerkTimerStop += DeactivateMeter;
        StartRoutine(Blink());
    }

    protected override void OnFrame()
    {
        if (!_isEnabled)
            return;
        if (!IsRunningLow)
        {
            _meter.Enabled = false;
            return;
        }
        _ratio = Maths.Clamp01((float)_hazardWalkPerk.Activations / _topPerkActivations);
        if (Tick() && !_isBlink)
            Redraw(_ratio);
    }

    protected override void OnDestroy()
    {
        _hazardWalkPerk.OnPerkTimerStart -= ActivateMeter;
        _hazardWalkPerk.OnPerkTimerStop -= DeactivateMeter;
    }

    IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(_isBlink ? _blinkDuration : _blinkFrequence.Evaluate(_ratio));
            if (_isEnabled && IsRunningLow)
                (_meter.Enabled, _isBlink) = (_isBlink, !_isBlink);
            else
                _meter.Enabled = false;
        }
    }
}
