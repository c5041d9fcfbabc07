using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;

namespace Orvane.Content.RunUI;

/// <summary>
/// Shows a key's name faint while its key waits for the screen to be read, and full, with a nudge, from the moment
/// that the key takes it: the name never promises a key that would do nothing.
/// </summary>
sealed class WaitingKeyName : Component
{
    const float FaintAlpha = 0.3f;

    public required CanvasGroup _group;
    public required Func<bool> _isReady;
    public required TweenPlayer _nudge;

    bool? _wasReady;

    protected override void OnLateFrame()
    {
        var isReady = _isReady();
        if (isReady == _wasReady)
            return;
        _group.Alpha = isReady ? 1 : FaintAlpha;
        if (isReady && _wasReady == false)
            _nudge.Restart();
        _wasReady = isReady;
    }
}

static class WaitingKeyNames
{
    public static SceneObject WaitingFor(this SceneObject keyName, Func<bool> isReady) =>
        keyName.With(
            new WaitingKeyName
            {
                _group = keyName.Get<CanvasGroup>() ?? keyName.Add(new CanvasGroup()),
                _isReady = isReady,
                _nudge = keyName.Add(
                    new TweenPlayer(Motions.Punch(0.3f, swings: 1), 0.3f) { AutoPlay = false, Unscaled = true }
                ),
            }
        );
}
