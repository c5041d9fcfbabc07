using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// Keeps a prompt's picture on Vorgath, so that a hand showing a gesture starts from him rather than from the middle
/// of the screen, where it would stand over the obstacle that the gesture gets him past.
/// </summary>
public sealed class UIFollowRunner : Component
{
    /// <summary>How far above his feet the picture's anchor sits, in metres.</summary>
    internal float _height = 0.8f;

    GameManager? _gameManager;

    protected override void OnCreate() => _gameManager = Manager.Get<GameManager>();

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        if (
            SceneCamera.Main is not { } camera
            || _gameManager?.CurrentRunner is not { } runner
            || Object.Get<RectTransform>() is not { } rect
        )
            return;
        var seen = camera.WorldToScreen(runner.Position + Vector3.UnitY * _height);
        if (seen.Z <= 0)
            return;
        rect.AnchoredPosition = Canvas.FromPixels(new Vector2(seen.X, seen.Y));
    }
}
