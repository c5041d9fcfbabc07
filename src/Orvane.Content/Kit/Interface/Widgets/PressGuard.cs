using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// Keeps its object's buttons from taking a press for a moment each time it is switched on, so that the taps meant
/// for whatever stood in their place a moment before do not land on them.
/// </summary>
public sealed class PressGuard : Component
{
    public required CanvasGroup _group;
    public required float _seconds;

    float _left;

    protected override void OnEnable()
    {
        _left = _seconds;
        _group.Interactable = _left <= 0;
    }

    protected override void OnFrame()
    {
        if (_left <= 0)
            return;
        _left -= GameTime.UnscaledDelta;
        if (_left <= 0)
            _group.Interactable = true;
    }
}
