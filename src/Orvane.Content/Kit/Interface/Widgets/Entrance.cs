using Orvane.Engine.Animation;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>Fades and springs its object in each time it is switched on, also while the game stands still.</summary>
public sealed class Entrance : Component
{
    const float Duration = 0.24f;

    public required CanvasGroup _group;
    internal float _startScale = 1;
    internal float _delay;

    Tween? _tween;
    bool _isHeld;

    protected override void OnEnable()
    {
        if (_isHeld)
            return;
        Tween.Delay = _delay;
        Tween.Restart();
    }

    /// <summary>Keeps the object unseen, whenever it is switched on, until <see cref="Release"/>.</summary>
    internal void Hold()
    {
        _isHeld = true;
        Tween.Pause();
        _group.Alpha = 0;
    }

    /// <summary>Makes the entrance that was held back, at once: its delay has been waited out.</summary>
    internal void Release()
    {
        _isHeld = false;
        Tween.Delay = 0;
        Tween.Restart();
    }

    Tween Tween =>
        _tween ??= new Tween(Object, Duration, Show)
        {
            Ease = Ease.Linear,
            Delay = _delay,
            Unscaled = true,
        };

    void Show(float progress)
    {
        _group.Alpha = Maths.Clamp01(progress * 2.5f);
        if (_startScale != 1)
            Object.Scaled(float.Lerp(_startScale, 1, Ease.OutBack(progress)));
    }
}
