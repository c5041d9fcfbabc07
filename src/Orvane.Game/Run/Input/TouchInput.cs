using Orvane.Engine.UI;

namespace Orvane.Controllers;

/// <summary>Recognises swipes and double taps that do not begin on the interface. One touch gives at most one swipe.</summary>
public sealed class TouchInput : Component
{
    internal TouchInputEvents _touchInputEvents = new();

    bool _inputBlocked;
    float _swipeThreshold;
    float _doubleTapMinDelay = 0.3f;
    float _doubleTapTimer = float.PositiveInfinity;

    /// <summary>Where the touch that may still become a swipe began.</summary>
    Vector2? _startPos;

    /// <summary>In canvas units, so that a swipe is the same share of the picture in a window of any size.</summary>
    public void SetSwipeThreshold(float swipeThreshold) => _swipeThreshold = swipeThreshold;

    /// <summary>The longest gap between the two taps, in unscaled seconds.</summary>
    public void SetDoubleTapMinDelay(float delay) => _doubleTapMinDelay = delay;

    /// <summary>A touch under way when it is switched off is dropped, so that it cannot end as a swipe afterwards.</summary>
    public void DisableInput() => _inputBlocked = true;

    public void EnableInput() => _inputBlocked = false;

    protected override void OnFrame()
    {
        if (_inputBlocked || GameTime.Scale == 0)
        {
            _startPos = null;
            return;
        }

        _doubleTapTimer += GameTime.UnscaledDelta;
        var input = PlayerInput.Current;
        if (input.Finger == FingerPhase.Began)
            Touch(input.Position);
        else if (input.Finger != FingerPhase.Held)
            _startPos = null;
        else if (_startPos is { } start)
            Drag((input.Position - start) / Canvas.PixelsPerUnit);
    }

    void Touch(Vector2 position)
    {
        var isOnTrack = !UiSystem.Current.IsPointerOverUi;
        _startPos = isOnTrack ? position : null;
        if (isOnTrack && _doubleTapTimer < _doubleTapMinDelay)
            Raise(_touchInputEvents.OnDoubleTap);
        _doubleTapTimer = 0;
    }

    void Drag(Vector2 travel)
    {
        if (travel == Vector2.Zero || travel.Length() < _swipeThreshold)
            return;
        (_startPos, _doubleTapTimer) = (null, float.PositiveInfinity);
        if (Math.Abs(travel.X) > Math.Abs(travel.Y))
            Raise(travel.X > 0 ? _touchInputEvents.OnSwipeRight : _touchInputEvents.OnSwipeLeft);
        else
            Raise(travel.Y > 0 ? _touchInputEvents.OnSwipeUp : _touchInputEvents.OnSwipeDown);
    }

    void Raise(Action? gesture)
    {
        gesture?.Invoke();
        _touchInputEvents.OnAnyInput?.Invoke();
    }
}
