using Orvane.Engine.Animation;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>Shows how much of a perk is left as the fill and the colour of one image, which is off while it rests.</summary>
public abstract class PerkMeter : Component
{
    public required Image _meter;
    public required Gradient _fillColor;

    /// <summary>The fill of a full meter.</summary>
    internal float _fillMultiplier = 1;

    /// <summary>Seconds between two redraws.</summary>
    internal float _updateDelay = 0.03f;

    protected bool _isEnabled;
    protected float _updateTimer;

    public virtual void DeactivateMeter() => _isEnabled = _meter.Enabled = false;

    /// <summary>The first redraw is due at once.</summary>
    protected void Begin() => (_isEnabled, _meter.Enabled, _updateTimer) = (true, true, _updateDelay);

    /// <summary>Counts this frame's time, and says whether a redraw is due.</summary>
    protected bool Tick() => (_updateTimer += GameTime.Delta) >= _updateDelay;

    protected void Redraw(float ratio)
    {
        _updateTimer -= _updateDelay;
        Show(ratio);
    }

    protected void Show(float ratio) =>
        (_meter.Color, _meter.FillAmount) = (_fillColor.Evaluate(ratio), ratio * _fillMultiplier);
}
