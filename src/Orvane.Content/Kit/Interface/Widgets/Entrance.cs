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

    protected override void OnEnable()
    {
        _tween ??= new Tween(Object, Duration, Show)
        {
            Ease = Ease.Linear,
            Delay = _delay,
            Unscaled = true,
        };
        _tween.Restart();
    }

    void Show(float progress)
    {
        _group.Alpha = Maths.Clamp01(progress * 2.5f);
        if (_startScale != 1)
            Object.Scaled(float.Lerp(_startScale, 1, Ease.OutBack(progress)));
    }
}
