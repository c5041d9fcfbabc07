using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// Keeps its object's buttons from taking a press for a moment each time it is switched on, so that the taps meant
/// for whatever stood in their place a moment before do not land on them. The moment is counted once the buttons have
/// been drawn: the time of the frame that switches them on, and of the next, which began before they were first drawn,
/// may be long, spent making the screen, while nothing of it is seen. An object that makes an entrance makes it only
/// as the moment ends, so that no button is seen that would not take the click aimed at it.
/// </summary>
public sealed class PressGuard : Component
{
    public required CanvasGroup _group;
    public required float _seconds;

    /// <summary>Whether the taps of a moment ago could have been meant for something else here; without it, always.</summary>
    internal Func<bool>? _when;

    /// <summary>The seconds held where <see cref="_when"/> does not hold.</summary>
    internal float _otherwise;

    /// <summary>
    /// Holds the buttons for as long as it answers true, as while a popup that the screen itself raised stands over
    /// them or is on its way, and then for <see cref="_afterwards"/> more, so that a second tap on the popup's button
    /// lands on nothing. It holds them again whenever it answers true later on, as for a popup that comes up unasked
    /// over the screen some time after it opened.
    /// </summary>
    internal Func<bool>? _while;
    internal float _afterwards;

    /// <summary>
    /// While held, every press, of a key or the finger, keeps the hold for at least this long after it: a player still
    /// hammering on through what came before has not yet looked at what stands here now.
    /// </summary>
    internal float _quietAfterPress;

    /// <summary>The frames whose time was spent before the buttons were first shown.</summary>
    const int UnseenFrames = 2;

    float _left;
    int _frames;
    bool _holding;
    bool _holdsEntrance;

    /// <summary>Whether the buttons under it still take no press.</summary>
    public bool IsHolding => IsRunning && _holding;

    protected override void OnEnable()
    {
        _left = _when?.Invoke() == false ? _otherwise : _seconds;
        _frames = 0;
        _holding = _left > 0 || _while?.Invoke() == true;
        _group.Interactable = !_holding;
        _holdsEntrance = _holding && Object.Get<Entrance>() is not null;
        if (_holdsEntrance)
            Object.Require<Entrance>().Hold();
    }

    protected override void OnFrame()
    {
        if (!_holding && _while?.Invoke() == true)
        {
            // The buttons are in sight already, so they are held without an entrance.
            _holding = true;
            _frames = UnseenFrames;
            _group.Interactable = false;
        }
        if (!_holding)
            return;
        if (_quietAfterPress > 0 && IsPressed(PlayerInput.Current))
            _left = Math.Max(_left, _quietAfterPress);
        if (_frames++ < UnseenFrames)
            return;
        if (_while?.Invoke() == true)
            _left = Math.Max(_left, _afterwards);
        else
            _left -= GameTime.UnscaledDelta;
        if (_left > 0)
            return;
        _holding = false;
        _group.Interactable = true;
        if (_holdsEntrance)
            Object.Require<Entrance>().Release();
        _holdsEntrance = false;
    }

    static bool IsPressed(PlayerInput input) => input.IsKeyDown || input.Finger == FingerPhase.Began;
}
