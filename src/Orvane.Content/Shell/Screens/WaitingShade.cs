using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

/// <summary>
/// Shows its object only while the game has waited on work in the background, such as a server's answer, for a moment
/// without a break, and hides it again once nothing is waited on. A screen that is merely held still, while a
/// presentation plays, stays clear. The moment is counted once the object has been drawn: the frame that switches it on,
/// and the next, may be long ones spent making what it stands over.
/// </summary>
public sealed class WaitingShade : Component
{
    public required CanvasGroup _group;
    public required float _seconds;

    /// <summary>The frames whose time was spent before the shade was first drawn.</summary>
    const int UnseenFrames = 2;

    const float FadeSeconds = 0.1f;

    float _waited;
    int _frames;

    protected override void OnEnable()
    {
        (_waited, _frames) = (0, 0);
        _group.Alpha = 0;
    }

    protected override void OnFrame()
    {
        if (_frames++ < UnseenFrames)
            return;
        _waited = MainLoop.UnfinishedWork > 0 ? _waited + GameTime.UnscaledDelta : 0;
        var step = GameTime.UnscaledDelta / FadeSeconds;
        _group.Alpha = Maths.Clamp01(_group.Alpha + (_waited >= _seconds ? step : -step));
    }
}
