using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>How near the next hero is. In a hero's run it is full and shows who has come; with no hero to come, it hides.</summary>
public sealed class UIHeroMeter : Component
{
    public required SceneObject _content;
    public required Slider _slider;
    public required Image _face;
    public required GameEventWithData<float> _onMeterPercentageUpdate;

    /// <summary>The meter has filled in this run.</summary>
    internal Action? _onFilled;

    /// <summary>The kind of run is settled only after the display has opened, so this waits for the first frame.</summary>
    protected override void OnFirstFrame()
    {
        var game = Manager.Require<GameManager>();
        if (game.HeroConfig is { } hero)
        {
            (_face.Sprite, _slider.Value) = (hero.PortraitImage, 1);
            _content.SetActive(true);
        }
        else if (game.AreHeroRunsAvailable)
        {
            _slider.Value = game.CurrentRunMeterValue;
            _content.SetActive(true);
            _onMeterPercentageUpdate.Subscribe(Show);
        }
    }

    protected override void OnDestroy() => _onMeterPercentageUpdate.Unsubscribe(Show);

    void Show(float fill)
    {
        if (fill >= 1 && _slider.Value < 1)
            _onFilled?.Invoke();
        _slider.Value = fill;
    }
}
